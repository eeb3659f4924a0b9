/*
 * Drives two whole runs of the game against one data folder, so the second run starts from what
 * the first one saved. Play opens a window host, starts at stage 5 and goes through nickname,
 * restore, save and load, sharing, mailbox, invitations and leaderboard in that order. Dialog and
 * Close step the host around each pop-up, so a window left open would show up in the next check.
 * Each run returns the links it opened.
 */
using Brambleward.Engine;
using Brambleward.Engine.RaylibBackend;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Testing;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Tests.online;

/// <summary>
/// A player on the desktop (no game-service id, no nickname) presses every online entry in the window of a
/// fresh game, then again in a second run of the game on the same data folder.
/// </summary>
public sealed class OnlineEndToEndTests : GameShotFixture
{
    const int Stage = 5;

    static string Text(Key key) => LocalizedString.val(key)!;

    [SkippableFact]
    public void Every_entry_takes_its_own_path_and_the_rewards_are_paid_once_across_runs()
    {
        Skip.IfNot(HasDisplay, "No display to open a window on.");

        // The Facebook post, the Twitter post and the like bring 150 fairy stones together. Their
        // flags are in the save by the second run, so the same presses bring 0.
        var first = Play("online-first-run.png", expectedGain: 150);
        Restart();
        var second = Play("online-second-run.png", expectedGain: 0);

        Assert.Equal(["https://brambleward.example/community", "https://brambleward.example/googleplay/paid"], first);
        // A reward that has been paid does not stop its link: the second run opens the same two
        // pages in the same order.
        Assert.Equal(first, second);
    }

    // One run of the game: every entry pressed, the leaderboard left open for the photograph, then quit.
    List<string> Play(string shot, int expectedGain)
    {
        var h = host;
        var window = new WindowHost(h, new RunLimits(null, 30), Fonts);
        // A new recorder for each run keeps the links of the first run out of the second list.
        var links = new RecordingLinkOpener();
        Application.LinkOpener = links;
        Preferences.SetInt(GameStartControl._policyKey, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MainView);
        h.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameData.CurrentStage = Stage;
        GameStartControl.current!.StartBtnClicked();
        h.StepGameSeconds(3);
        // Read after the three seconds of play, so whatever the start itself grants stays out of
        // the expected gain.
        var stones = ItemData.CurrentFairyStone;

        BackupData.Instance.SendNickName("Bram");
        Assert.Equal(Text(Key.GooglePlayLoginWarnnig), Dialog(h));
        Close(h);
        Assert.Equal("", GameData.nickName);

        // Neither restore call may open a dialog here; the empty string is Dialog's answer when no
        // pop-up is up.
        BackupData.RestoreData();
        BackupData.RestoreDataOldServer();
        Assert.Equal("", Dialog(h));

        foreach (var menu in new Action[] { GameCenterControl.current!.SaveFile, GameCenterControl.current.ReadFile })
        {
            menu();
            Assert.Equal(Text(Key.GooglePlayLoginWarnnig), Dialog(h));
            Close(h);
            Assert.True(Time.timeScale > 0, "the warning's OK closes the settings view and the game runs on");
        }

        SocialControl.FacebookPost();
        SocialControl.TwitterPost();
        var sheet = (ShareSheet)SocialControl.ShareSheet!;
        Assert.Equal(Text(Key.GameTitle), sheet.TitleText!.text);
        sheet.Close();
        SocialControl.Like();
        SocialControl.GoReview();
        Assert.Equal(stones + expectedGain, ItemData.CurrentFairyStone);

        var mail = MailBoxControl.current!;
        mail.Show();
        // A player without mails sees the title and no active row.
        Assert.Equal((Text(Key.mailBox), 0), (mail.TitleText!.text, mail.cells.Count(c => c.gameObject.activeSelf)));
        mail.Close();

        var invite = InviteControl.current!;
        invite.GetInviteCard();
        invite.Show(true);
        Assert.Equal((string.Format(Text(Key.leftInviteCard), 0), Text(Key.sendInviteCard), Text(Key.inviteCardNotReceive)),
            (invite.LeftCardCountText!.text, invite.OwnCardMessage!.text, invite.RecieveMessageText!.text));
        Assert.False(invite.RecieveBtnObject!.activeSelf);
        invite.Show(false);

        GameCenterControl.ShowLeaderBoard();
        var board = (LocalGameService)GameCenterControl.Service!;
        // The local board's best stage is the one set above, so its label reads 5.
        Assert.Equal(Stage.ToString(), board.StageBest!.text);

        var path = Path.Combine(ShotFolder, shot);
        window.Run(path);
        Assert.True(new Screenshot(path).DistinctColours() > 100);
        return [.. links.Opened];
    }

    static string Dialog(Host h)
    {
        // Stepping by real seconds gives the pop-up time to appear whatever the game speed is.
        h.StepRealSeconds(0.35);
        return PopUpControl.Instance.nowPopUpShow ? PopUpControl.Instance.ContextLabel!.text : "";
    }

    static void Close(Host h)
    {
        PopUpControl.Instance.CancelBtnClicked();
        h.StepRealSeconds(0.25);
    }
}
