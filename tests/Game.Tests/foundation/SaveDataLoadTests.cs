using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

public class SaveDataLoadTests : GameFixture
{
    static string Tree(string? maxStage, string who) =>
        (maxStage == null ? new SaveBuilder() : new SaveBuilder().Set("gameData", "maxStage", maxStage)).Set("who", "name", who).ToString();

    [Fact]
    public void First_start_writes_the_empty_tree_at_once_and_the_copy_at_the_first_autosave()
    {
        var store = LoadStore();

        Assert.True(store.dataReady);
        Assert.Equal("{}", SaveData.data.ToString());
        Assert.Equal(AES.Encrypt("{}", AES.aesKey), File.ReadAllText(SavePath));
        Assert.Contains("saveData :file not exist", Logs);
        Assert.False(Preferences.HasKey(FileSystem.BackUp_Key));

        Host.StepGameSeconds(4.9);
        Assert.False(Preferences.HasKey(FileSystem.BackUp_Key));
        Host.StepGameSeconds(0.2);
        Assert.Equal("{}", FileSystem.GetPreferenceCopy());
        Assert.Empty(SideFiles());
        // The autosave flushed the copy to the preference file too, so a killed game keeps it.
        Assert.Contains(Preferences.GetString(FileSystem.BackUp_Key), File.ReadAllText(Path.Combine(DataFolder, Host.PreferencesFileName)));
    }

    [Theory]
    [InlineData("3", "3", "file")]
    [InlineData("7", "2", "file")]
    [InlineData("2", "5", "copy")]
    [InlineData("9", "10", "copy")]
    [InlineData(null, "1", "copy")]
    [InlineData(null, null, "file")]
    public void The_copy_with_the_higher_max_stage_wins_and_a_tie_goes_to_the_file(string? fileStage, string? copyStage, string winner)
    {
        WriteSaveFile(Tree(fileStage, "file"));
        if (copyStage != null) StoreCopy(Tree(copyStage, "copy"));
        var fileBefore = File.ReadAllText(SavePath);
        var copyBefore = Preferences.GetString(FileSystem.BackUp_Key);

        LoadStore();

        Assert.Equal(winner, SaveData.data["who"]["name"].Value);
        // The file is rewritten only when the copy won; the copy is never written by the load.
        if (winner == "file") Assert.Equal(fileBefore, File.ReadAllText(SavePath));
        else Assert.Equal(Tree(copyStage, "copy"), ReadSaveFile());
        Assert.Equal(copyBefore, Preferences.GetString(FileSystem.BackUp_Key));
        Assert.True(SaveData.current!.dataReady);
    }

    public static TheoryData<string, string?> DamagedFiles => new()
    {
        { "missing", null },
        { "empty", "" },
        { "another key", AES.Encrypt(Tree("8", "file"), TestKey) },
        { "not base64", "this is no base64 text!" },
        { "truncated", AES.Encrypt(Tree("8", "file"), AES.aesKey)[..20] },
        { "not JSON", AES.Encrypt("not a tree", AES.aesKey) },
        { "a JSON array", AES.Encrypt("[1,2]", AES.aesKey) },
        { "a category that is no object", AES.Encrypt("{\"gameData\":\"x\",\"who\":{\"name\":\"file\"}}", AES.aesKey) },
        { "invalid UTF-8 in a text", EncryptBytes([.. "{\"who\":{\"name\":\""u8, 0xC3, 0x28, .. "\"}}"u8]) },
        { "a control character in a text", AES.Encrypt("{\"who\":{\"name\":\"a\\u0007b\"}}", AES.aesKey) },
        { "a lone surrogate in a key", AES.Encrypt("{\"who\":{\"\\ud800\":\"file\"}}", AES.aesKey) },
    };

    // Enciphers bytes that are no UTF-8 text, as a damaged block deciphers.
    static string EncryptBytes(byte[] plain)
    {
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = System.Text.Encoding.UTF8.GetBytes(AES.aesKey);
        return Convert.ToBase64String(aes.EncryptEcb(plain, System.Security.Cryptography.PaddingMode.PKCS7));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void An_unusable_file_is_kept_aside_and_replaced_by_the_copy(string damage, string? content)
    {
        if (content != null) File.WriteAllText(SavePath, content);
        StoreCopy(Tree("4", "copy"));

        LoadStore();

        Assert.Equal("copy", SaveData.data["who"]["name"].Value);
        Assert.Equal(Tree("4", "copy"), ReadSaveFile());
        var aside = SideFiles();
        if (content == null)
        {
            Assert.Empty(aside);
        }
        else
        {
            var kept = Assert.Single(aside);
            Assert.StartsWith("saveData.txt.20260314-", kept);
            Assert.True(content == File.ReadAllText(Path.Combine(DataFolder, kept)), damage);
        }
    }

    [Fact]
    public void With_no_usable_copy_either_the_game_starts_empty_and_keeps_both_aside()
    {
        File.WriteAllText(SavePath, "damaged save");
        Preferences.SetString(FileSystem.BackUp_Key, "damaged copy");
        Preferences.Save();

        LoadStore();

        Assert.Equal("{}", SaveData.data.ToString());
        Assert.Equal("{}", ReadSaveFile());
        var kept = SideFiles().Select(name => File.ReadAllText(Path.Combine(DataFolder, name))).Order().ToArray();
        Assert.Equal(["damaged copy", "damaged save"], kept);
    }

    [Fact]
    public void An_undecipherable_copy_is_kept_in_a_side_file_and_the_file_is_left_alone()
    {
        WriteSaveFile(Tree("3", "file"));
        var fileBefore = File.ReadAllText(SavePath);
        Preferences.SetString(FileSystem.BackUp_Key, "not a cipher text");
        Preferences.Save();

        LoadStore();

        Assert.Equal("file", SaveData.data["who"]["name"].Value);
        Assert.Equal(fileBefore, File.ReadAllText(SavePath));
        var kept = Assert.Single(SideFiles());
        Assert.StartsWith("BackUp.txt.", kept);
        Assert.Equal("not a cipher text", File.ReadAllText(Path.Combine(DataFolder, kept)));

        // The next save brings the copy in line with the tree.
        Host.StepGameSeconds(5.1);
        Assert.Equal(Tree("3", "file"), FileSystem.GetPreferenceCopy());
    }

    [Fact]
    public void An_undecipherable_copy_that_cannot_be_kept_aside_yet_is_not_written_over()
    {
        WriteSaveFile(Tree("3", "file"));
        Preferences.SetString(FileSystem.BackUp_Key, "damaged copy");
        Preferences.Save();
        AtomicFile.WrapTempStream = s => new FailingStream(s, 0, failsAtFlush: false);

        LoadStore();
        SaveData.SaveActucal();

        Assert.Empty(SideFiles());
        Assert.Equal("damaged copy", Preferences.GetString(FileSystem.BackUp_Key));

        AtomicFile.WrapTempStream = null;
        SaveData.SaveActucal();

        Assert.Equal("damaged copy", File.ReadAllText(Path.Combine(DataFolder, Assert.Single(SideFiles()))));
        Assert.Equal(Tree("3", "file"), FileSystem.GetPreferenceCopy());
    }

    [Fact]
    public void A_copy_that_deciphers_to_no_tree_counts_as_absent()
    {
        WriteSaveFile(Tree(null, "file"));
        StoreCopy("""{"gameData":""");

        LoadStore();

        Assert.Equal("file", SaveData.data["who"]["name"].Value);
        Assert.Single(SideFiles());
    }

    [Fact]
    public void What_one_launch_saves_at_quit_the_next_launch_loads()
    {
        LoadStore();
        SaveData.setString("gameData", "maxStage", "21");
        SaveData.setLong("itemData", "gold", "value", 123_456_789_012L);
        SaveData.setString("tutorial", "name", "勇者 Ünïcödé");
        Host.Quit();

        Restart();
        LoadStore();

        Assert.Equal(21, SaveData.getInt("gameData", "maxStage"));
        Assert.Equal(123_456_789_012L, SaveData.getLong("itemData", "gold", "value"));
        Assert.Equal("勇者 Ünïcödé", SaveData.getString("tutorial", "name"));
        Assert.Equal(SaveData.data.ToString(), FileSystem.GetPreferenceCopy());
    }
}
