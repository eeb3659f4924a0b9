/*
 * Plays the game as a separate process on a throwaway data folder and checks from outside what it
 * prints, how it exits and what it leaves on disk. InFreshFolder gives each test body its own path
 * and removes the folder afterwards. StartLongRun supplies a game that already holds that folder;
 * the test ends it with Signal and collects code and output with Finish. Saves are decrypted only
 * once the process writing them has ended, so no comparison meets a half-written file.
 */
using System.Text.Json;
using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Desktop.Tests;

/// <summary>The data folder as a player's machine treats it: held by one game, refused when unusable, saved into when the session ends.</summary>
public class DataFolderRunTests
{
    /// <summary>
    /// These go unchanged to libc's kill through RunningGame.Signal, so the numbers must match the
    /// platform's own.
    /// </summary>
    const int SIGHUP = 1;
    const int SIGINT = 2;
    const int SIGKILL = 9;
    const int SIGTERM = 15;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    static string SavePath(string data) => Path.Combine(data, "saveData.txt");

    static string PreferencesPath(string data) => Path.Combine(data, "preferences.json");

    static JsonNode SaveFile(string data) => JsonNode.Parse(AES.Decrypt(File.ReadAllText(SavePath(data)), AES.aesKey));

    /// <summary>
    /// Two layers of JSON: preferences.json holds the encrypted save as a string value, which
    /// decrypts with the same key as saveData.txt into a tree of its own. Both trees can therefore
    /// be compared through ToString.
    /// </summary>
    static JsonNode PreferenceCopy(string data)
    {
        using var preferences = JsonDocument.Parse(File.ReadAllText(PreferencesPath(data)));
        var copy = preferences.RootElement.GetProperty("string").GetProperty(FileSystem.BackUp_Key).GetString()!;
        return JsonNode.Parse(AES.Decrypt(copy, AES.aesKey));
    }

    // A run far longer than any test waits, so only a signal ends it.
    static RunningGame StartLongRun(string data)
    {
        var game = GameProcess.Start("--headless", "--seconds", "100000", "--data-dir", data);
        // A killed run writes nothing more, so both files have to be there before a test sends its
        // signal.
        game.WaitFor(() => File.Exists(PreferencesPath(data)) && File.Exists(SavePath(data)), Patience);
        return game;
    }

    static void InFreshFolder(Action<string> test)
    {
        // Only a path is made up here, and the folder appears when the game or the test creates
        // it; a skipped test leaves none, hence the check before deleting. Games declared with
        // using inside the body are disposed before this cleanup runs.
        var data = GameProcess.NewDataFolder();
        try
        {
            test(data);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [Fact]
    public void A_second_copy_on_a_held_folder_exits_at_once_and_writes_nothing_and_the_first_saves_intact() => InFreshFolder(data =>
    {
        using var first = StartLongRun(data);
        // Taken while the first game is running. That game may still append lines of its own, so
        // the later check asks for the same beginning, not the same text.
        var log = File.ReadAllText(Path.Combine(data, "log.txt"));

        var (code, output) = GameProcess.Run(Patience, "--headless", "--seconds", "30", "--data-dir", data);

        Assert.Equal(3, code);
        // Equality on the whole trimmed output, standard error included, also proves that nothing
        // else was printed.
        Assert.Equal($"The data folder \"{data}\" cannot be used: another copy of the game is running on it.", output.Trim());
        Assert.StartsWith(log, File.ReadAllText(Path.Combine(data, "log.txt")));
        Assert.DoesNotContain("another copy", File.ReadAllText(Path.Combine(data, "log.txt")));

        first.Signal(SIGTERM);
        var (firstCode, firstOutput) = first.Finish(Patience);
        Assert.True(firstCode == 0, firstOutput);
        var saved = SaveFile(data);
        Assert.Equal(MainScene.BuildVersion.ToString(System.Globalization.CultureInfo.InvariantCulture), saved["gameData"]["CurrentVer"].Value);
        Assert.Equal(saved.ToString(), PreferenceCopy(data).ToString());
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    });

    [SkippableFact]
    public void In_a_window_a_second_copy_says_so_in_a_dialog_and_exits_without_writing() => InFreshFolder(data =>
    {
        Skip.IfNot(GameProcess.HasDisplay, "No display to open a window on.");
        using var first = StartLongRun(data);
        // The picture lies outside the data folder, where InFreshFolder's cleanup does not reach,
        // so this test deletes it itself.
        var shot = Path.Combine(Path.GetTempPath(), $"bw-in-use-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output) = GameProcess.Run(Patience, "--frames", "10", "--screenshot", shot, "--data-dir", data);

            Assert.Equal(3, code);
            Assert.Contains("another copy of the game is running on it", output);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(shot)[..4]);
            Assert.DoesNotContain("another copy", File.ReadAllText(Path.Combine(data, "log.txt")));
        }
        finally
        {
            File.Delete(shot);
        }
    });

    [Fact]
    public void A_killed_run_keeps_its_autosaved_preference_copy_and_lets_go_of_the_folder() => InFreshFolder(data =>
    {
        using (var killed = StartLongRun(data))
        {
            killed.Signal(SIGKILL);
            // A child ended by a signal reports 128 plus its number: 128 + 9 = 137.
            Assert.Equal(137, killed.Finish(Patience).exitCode);
        }
        // SIGKILL cannot be caught, so no quit save ran and this copy was written while the game
        // was still playing.
        Assert.Equal(JsonKind.Object, PreferenceCopy(data)["gameData"].Kind);

        // Exit code 0 shows the folder is free again; a folder still held would give 3.
        var (code, output) = GameProcess.Run(Patience, "--headless", "--seconds", "10", "--data-dir", data);
        Assert.True(code == 0, output);
    });

    [Theory]
    [InlineData(SIGTERM)]
    [InlineData(SIGINT)]
    [InlineData(SIGHUP)]
    public void A_signal_ends_the_run_through_the_quit_save_and_a_second_one_waits_for_it(int signal) => InFreshFolder(data =>
    {
        using var game = StartLongRun(data);

        game.Signal(signal);
        // Sent without waiting, so it can arrive while the first signal's save is still under way.
        game.Signal(signal);
        var (code, output) = game.Finish(Patience);

        // Zero means the game ended by itself; death by SIGTERM would show as 128 + 15 = 143.
        Assert.True(code == 0, output);
        Assert.Contains("quit save", output);
        Assert.Equal(SaveFile(data).ToString(), PreferenceCopy(data).ToString());
    });

    [SkippableFact]
    public void In_a_window_a_signal_ends_the_game_through_the_quit_save_too() => InFreshFolder(data =>
    {
        Skip.IfNot(GameProcess.HasDisplay, "No display to open a window on.");
        // The two waits below give up after a minute each, so the 600 seconds cannot run out
        // before the signal.
        using var game = GameProcess.Start("--seconds", "600", "--data-dir", data);
        game.WaitFor(() => File.Exists(SavePath(data)), Patience);

        game.Signal(SIGTERM);
        var (code, output) = game.Finish(Patience);

        Assert.True(code == 0, output);
        Assert.Contains("quit save", output);
        Assert.Equal(SaveFile(data).ToString(), PreferenceCopy(data).ToString());
    });

    /// <summary>
    /// Each row is a label that only shows in the test's name, then a path relative to the scratch
    /// folder.
    /// </summary>
    public static TheoryData<string, string> BadFolders => new()
    {
        { "an empty path", "" },
        { "a file", "file" },
        { "a folder whose files folder is a file", "withFile" },
        { "a folder below a file", "file/below" },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_folder_that_cannot_be_used_gives_one_line_and_exit_2_and_nothing_is_written_elsewhere(string _, string name) => InFreshFolder(scratch =>
    {
        var home = Path.Combine(scratch, "home");
        // Creates the scratch folder too, as the parent of home.
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(scratch, "file"), "");
        Directory.CreateDirectory(Path.Combine(scratch, "withFile"));
        File.WriteAllText(Path.Combine(scratch, "withFile", "files"), "");
        // The empty name is passed on as it is, because Path.Combine(scratch, "") would return the
        // scratch folder, which is usable.
        var folder = name.Length == 0 ? "" : Path.Combine(scratch, name);
        // The default data folder lies under these; it must stay untouched.
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, "data") };

        var (code, output) = GameProcess.Run(Patience, environment, "--headless", "--frames", "5", "--data-dir", folder);

        Assert.Equal(2, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The data folder \"{folder}\" cannot be used: ", line);
        Assert.Empty(Directory.GetFileSystemEntries(home));
        // Sorted because the file system promises no order. The exact list shows that the refused
        // run added nothing beside the prepared entries.
        Assert.Equal(["file", "home", "withFile"], Directory.GetFileSystemEntries(scratch).Select(Path.GetFileName).Order());
        Assert.Equal(["files"], Directory.GetFileSystemEntries(Path.Combine(scratch, "withFile")).Select(Path.GetFileName));
    });
}
