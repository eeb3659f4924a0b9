/*
 * Runs the server-backed features against scripted replies: restoring a save, registering a
 * nickname, checking the save file and checking the internet connection. A test starts a request,
 * hands a reply to Server.Last through Reply, then looks at the dialog, the game state and the
 * callbacks. Restore prepares a known local save of stage 12, while ServerSave carries stage 77,
 * so a value tells which save won. The file check also has a time limit, which the tests reach by
 * stepping the Host clock.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.online;

public class BackupDataTests : OnlineFixture
{
    static readonly string ServerSave = new SaveBuilder().Set("gameData", "CurrentStage", 77).Set("gameData", "nickName", "Server").ToString();

    static BackupData Backup => BackupData.Instance;

    /// <summary>
    /// Stage 12 is written to disk before the request, so a kept save can be recognised both in
    /// memory and in the file. The speed is paused first so that a later timeScale above 0 proves a
    /// release.
    /// </summary>
    void Restore(string reply)
    {
        GameData.CurrentStage = 12;
        SaveData.SaveActucal();
        SpeedUpData.current!.SpeedUpPause();
        Backup.RestoreFromQFServer();
        Assert.True(ActivityIndicator.isRunning);
        Reply(Server.Last, reply);
    }

    /// <summary>
    /// Columns are the reply, the expected notice and whether the game speed runs again once the
    /// notice is up. Only the reply with a message field leaves it paused. The last three rows fail
    /// at successive stages: text that does not decrypt, decrypted text that is not JSON, and valid
    /// JSON whose stage sits under "other" instead of gameData.
    /// </summary>
    public static TheoryData<string, Key, bool> KeptRestores => new()
    {
        { "NODATA", Key.NoData, true },
        { "ERROR", Key.RestoreError, true },
        { """{"message":"banned"}""", Key.RestoreError, false },
        { """[{"save_data":""}]""", Key.NoData, true },
        { """{"result":1}""", Key.NoData, true },
        { "[1,2]", Key.NoData, true },
        { "", Key.RestoreError, true },
        { "<html>down</html>", Key.RestoreError, true },
        { """[{"save_data":"not a cipher text"}]""", Key.RestoreError, true },
        { "[{\"save_data\":\"" + AES.Encrypt("no json", AES.aesKey) + "\"}]", Key.RestoreError, true },
        { "[{\"save_data\":\"" + AES.Encrypt(new SaveBuilder().Set("other", "CurrentStage", 77).ToString(), AES.aesKey) + "\"}]", Key.RestoreError, true },
    };

    [Theory]
    [MemberData(nameof(KeptRestores))]
    public void A_restore_reply_without_a_readable_save_keeps_the_old_one(string reply, Key notice, bool speedReleased)
    {
        Restore(reply);

        Assert.Equal(Text(notice), OpenDialog());
        Assert.Equal(speedReleased, Time.timeScale > 0);
        Assert.Equal(12, GameData.CurrentStage);
        // The file is checked apart from the memory value, since a restore could overwrite one and
        // leave the other.
        Assert.Contains("\"12\"", ReadSaveFile());
        Assert.False(Application.isQuitRequested);
        Answer(ok: false);
        // The indicator has to be stopped by the time the dialog has been answered.
        Assert.False(ActivityIndicator.isRunning);
    }

    [Fact]
    public void A_restore_reply_with_a_save_writes_it_with_an_hour_to_wait_and_quits()
    {
        Restore("[{\"save_data\":\"" + AES.Encrypt(ServerSave, AES.aesKey) + "\"}]");

        var file = JsonNode.Parse(ReadSaveFile());
        // ServerSave holds no restore time, so the 3600 seconds are added while the save is being
        // written.
        Assert.Equal(("77", "3600"), (file["gameData"]["CurrentStage"].Value, file["gameData"][GameData.restoreTime_key].Value));
        // The encrypted copy in Preferences has to hold the restored stage as well; if it kept the
        // old one, the two stores would disagree after the quit.
        var copy = JsonNode.Parse(AES.Decrypt(Preferences.GetString(FileSystem.BackUp_Key), AES.aesKey));
        Assert.Equal("77", copy["gameData"]["CurrentStage"].Value);
        Assert.True(Application.isQuitRequested);
        // "Server" is the nickname inside the save, so this catches log lines that would reveal
        // its content.
        Assert.DoesNotContain(Logs, l => l.Contains("Server", StringComparison.Ordinal) || l.Contains("save_data", StringComparison.Ordinal));
    }

    [Fact]
    public void A_restore_without_a_game_service_id_asks_nothing()
    {
        GameData.gamecenter_id = "";
        // The request count is taken as a baseline, because the fixture may already have sent
        // requests of its own.
        var sent = Server.Requests.Count;

        Backup.RestoreFromQFServer();

        Assert.Equal(sent, Server.Requests.Count);
        Assert.Equal(Text(Key.NoData), OpenDialog());
        Answer(ok: false);
        Assert.False(ActivityIndicator.isRunning);
    }

    /// <summary>
    /// "Someone" is a well-formed name but not the one sent, so it counts as an error. Only EXIST
    /// raises the exist event, and in none of the rows is a nickname stored.
    /// </summary>
    [Theory]
    [InlineData("EXIST", Key.NickExist, "", 1)]
    [InlineData("ERROR", Key.InternetError, "", 0)]
    [InlineData("Someone", Key.InternetError, "", 0)]
    [InlineData("", Key.InternetError, "", 0)]
    [InlineData("{\"nickName\":\"Bram\"}", Key.InternetError, "", 0)]
    public void A_nickname_reply_other_than_the_name_sent_changes_nothing(string reply, Key notice, string nickName, int existEvents)
    {
        var exists = 0;
        BackupData.nickNameExistEvent += _ => exists++;
        BackupData.nickNameOkEvent += _ => Assert.Fail("no name was accepted");

        Backup.SendNickName("Bram");
        Reply(Server.Last, reply);

        Assert.Equal(Text(notice), OpenDialog());
        Assert.Equal((nickName, existEvents), (GameData.nickName, exists));
    }

    [Fact]
    public void The_name_sent_coming_back_is_the_accepted_nickname()
    {
        var accepted = "";
        BackupData.nickNameOkEvent += name => accepted = name;

        Backup.SendNickName("Bram");
        Reply(Server.Last, "Bram");

        Assert.Equal(("Bram", "Bram"), (GameData.nickName, accepted));
        Assert.Equal("", OpenDialog());
        // Contains on a collection looks for an equal element, so the log line has to be exactly
        // this text with no id after it.
        Assert.Contains("ID : ", Logs);
        Assert.DoesNotContain(Logs, l => l.Contains(PlayerId, StringComparison.Ordinal));
    }

    [Fact]
    public void The_file_check_gives_up_after_ten_game_seconds_waiting_while_the_game_is_paused()
    {
        var check = CheckWebConnection.current!;
        var fails = 0;
        check.failCallBack = () => fails++;
        check.CheckSaveFile(() => Assert.Fail("no reply came"), null);
        Assert.True(check.Loading!.activeSelf);

        // The limit counts game time: 15 real seconds at timeScale 0 use up none of it. Afterwards
        // 9.5 seconds stay below the limit and 0.6 more reach 10.1.
        Time.timeScale = 0;
        Host.StepRealSeconds(15);
        Assert.Equal("", OpenDialog());
        Time.timeScale = 1;
        Host.StepGameSeconds(9.5);
        Assert.Equal("", OpenDialog());
        Host.StepGameSeconds(0.6);

        Assert.Equal(Text(Key.SeverError), OpenDialog());
        Assert.False(check.Loading.activeSelf);
        Answer(ok: false);
        // After the dialog has been answered, the failure callback has run exactly once.
        Assert.Equal(1, fails);
    }

    [Fact]
    public void A_new_file_check_waits_its_own_ten_seconds_and_a_late_FILEOK_still_runs()
    {
        var check = CheckWebConnection.current!;
        var accepted = 0;
        check.CheckSaveFile(null, null);
        // The second check starts at second 6. At second 12 the first check's limit has passed
        // without a dialog, so the new check replaced it; at 16.5 the second limit, due at 16, has
        // passed.
        Host.StepGameSeconds(6);
        check.CheckSaveFile(() => accepted++, null);
        Host.StepGameSeconds(6);
        Assert.Equal("", OpenDialog());
        Host.StepGameSeconds(4.5);
        Assert.Equal(Text(Key.SeverError), OpenDialog());
        Answer(ok: false);

        // Giving up does not detach the request: a FILEOK after the dialog still runs the accept
        // action and opens no further dialog.
        Reply(Server.Last, "FILEOK");

        Assert.Equal(1, accepted);
        Assert.Equal("", OpenDialog());
    }

    /// <summary>
    /// Only whether the notice column is empty matters; a row with text expects the SeverError
    /// dialog.
    /// </summary>
    [Theory]
    [InlineData("FILEOK", 1, 0, "")]
    [InlineData("DATA_INVAIL", 0, 1, "")]
    [InlineData("ERROR", 0, 0, "SeverError")]
    [InlineData("", 0, 0, "SeverError")]
    public void The_file_check_reply_picks_its_action(string reply, int accepted, int refused, string notice)
    {
        var (yes, no) = (0, 0);
        CheckWebConnection.current!.CheckSaveFile(() => yes++, () => no++);
        Reply(Server.Last, reply);
        // Eleven seconds exceed the limit of ten, so a FILEOK or DATA_INVAIL row also proves that
        // its reply disarmed the timeout.
        Host.StepGameSeconds(11);

        Assert.Equal((accepted, refused), (yes, no));
        Assert.Equal(notice.Length == 0 ? "" : Text(Key.SeverError), OpenDialog());
        Assert.False(CheckWebConnection.current.Loading!.activeSelf);
    }

    [Fact]
    public void The_internet_check_runs_its_action_once_before_returning()
    {
        var runs = 0;
        CheckWebConnection.current!.CheckInternet(() => runs++, () => Assert.Fail("never refused"));
        Assert.Equal(1, runs);
        // Three more frames would expose a second, delayed run of the action.
        Host.StepFrames(3);
        Assert.Equal(1, runs);
    }
}
