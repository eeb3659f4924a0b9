/*
 * Checks when the save tree reaches disk and what survives if writing fails. Each test loads the
 * store, changes the tree, and drives the host by stepping, pausing, resuming or quitting; it then
 * looks at the save file, the preference copy or the log. Failures are injected through the static
 * hook AtomicFile.WrapTempStream, which both writers go through. Reading after Restart shows what
 * was really stored and not just held in memory.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

public class SaveDataWriteTests : GameFixture
{
    /// <summary>
    /// Saves come every 5 seconds of game time, so at speed 2 they are 2.5 real seconds apart and
    /// at speed 0 none come. The 760 frames must run past 15 real seconds but end before 17.5, or
    /// the counts would differ.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 5.0, 10.0, 15.0 })]
    [InlineData(2f, new[] { 2.5, 5.0, 7.5, 10.0, 12.5, 15.0 })]
    [InlineData(0f, new double[0])]
    public void The_autosave_follows_game_time(float speed, double[] expectedRealTimes)
    {
        LoadStore();
        Time.timeScale = speed;
        var saves = new List<double>();
        // Loading has already written a file; taking its text as the baseline keeps that write out
        // of the count.
        var last = File.ReadAllText(SavePath);
        for (var frame = 0; frame < 760; frame++)
        {
            // A save is noticed only by a changed file text, so the tree has to differ in every
            // frame.
            SaveData.setInt("c", "frame", frame);
            Host.Step();
            var now = File.ReadAllText(SavePath);
            if (now == last) continue;
            saves.Add(Time.realtimeSinceStartupAsDouble);
            last = now;
        }

        Assert.Equal(expectedRealTimes.Length, saves.Count);
        // A save may come up to 0.05 seconds late, because it waits for a frame, but never early.
        for (var i = 0; i < saves.Count; i++) Assert.InRange(saves[i], expectedRealTimes[i], expectedRealTimes[i] + 0.05);
        if (saves.Count > 0) Assert.Equal(ReadSaveFile(), FileSystem.GetPreferenceCopy());
    }

    [Fact]
    public void Pausing_saves_both_copies_and_flushes_the_preferences_even_at_speed_0()
    {
        LoadStore();
        Host.Step();
        // With game time stopped the autosave cannot run, so only the pause can have written the
        // value.
        Time.timeScale = 0;
        SaveData.setString("c", "k", "paused");

        Host.Pause();

        Assert.Contains("pause save", Logs);
        Assert.Equal("paused", JsonNode.Parse(ReadSaveFile())["c"]["k"].Value);
        // The preference copy is read after a restart, so a value that was set but not flushed
        // would fail here.
        Restart();
        Assert.Equal("paused", JsonNode.Parse(FileSystem.GetPreferenceCopy())["c"]["k"].Value);
    }

    [Fact]
    public void The_running_report_logs_pause_save_and_saves_nothing()
    {
        LoadStore();
        Assert.Equal(["saveData :file not exist", "pause save"], Logs);
        Host.Pause();
        // This change is unsaved, so a save made on resume would alter both texts compared below.
        SaveData.setString("c", "k", "after the pause");
        var file = File.ReadAllText(SavePath);
        var copy = Preferences.GetString(FileSystem.BackUp_Key);
        Logs.Clear();

        Host.Resume();

        // The resume logs the same line as a real pause save, so that line alone does not prove
        // that anything was written.
        Assert.Equal(["pause save"], Logs);
        Assert.Equal(file, File.ReadAllText(SavePath));
        Assert.Equal(copy, Preferences.GetString(FileSystem.BackUp_Key));
    }

    [Fact]
    public void Quitting_saves_both_copies()
    {
        LoadStore();
        Host.Step();
        SaveData.setString("c", "k", "quit");

        Host.Quit();

        Assert.Contains("quit save", Logs);
        // Both copies are read in a new run, so they must have been complete when the quit ended.
        Restart();
        Assert.Equal("quit", JsonNode.Parse(ReadSaveFile())["c"]["k"].Value);
        Assert.Equal("quit", JsonNode.Parse(FileSystem.GetPreferenceCopy())["c"]["k"].Value);
    }

    /// <summary>
    /// Each row gives the case's name, the byte count handed to the failing stream, and whether it
    /// fails at the flush.
    /// </summary>
    public static TheoryData<string, int, bool> Failures => new()
    {
        { "interrupted half-way", 10, false },
        { "disk full", 4096, true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_save_that_fails_leaves_both_copies_as_they_were(string failure, int bytesWritten, bool failsAtFlush)
    {
        LoadStore();
        // The value 5 is saved to both copies by a pause that works. The 9 set later meets the
        // failing stream, so both copies must still hold 5.
        SaveData.setString("gameData", "maxStage", "5");
        Host.Pause();
        Host.Resume();
        var fileBefore = File.ReadAllText(SavePath);

        SaveData.setString("gameData", "maxStage", "9");
        AtomicFile.WrapTempStream = s => new FailingStream(s, bytesWritten, failsAtFlush);
        Host.Pause();

        Assert.Equal(fileBefore, File.ReadAllText(SavePath));
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
        Assert.Contains(Logs, line => line.StartsWith("saveData could not be written"));
        // Each writer logs its own failure, so the first one failing must not keep the second from
        // being tried.
        Assert.Contains(Logs, line => line.StartsWith("Preferences could not be saved"));

        Restart();
        LoadStore();
        // The case name is passed as the message, so a failure shows which kind of interruption
        // broke the save.
        Assert.True(SaveData.getInt("gameData", "maxStage") == 5, failure);
        Assert.Equal("5", JsonNode.Parse(FileSystem.GetPreferenceCopy())["gameData"]["maxStage"].Value);
    }

    [Fact]
    public void A_quit_whose_writes_fail_for_any_reason_still_completes_and_logs_each_failure()
    {
        LoadStore();
        SaveData.setString("c", "k", "v");
        var fileBefore = File.ReadAllText(SavePath);
        // Not a disk error: what a writer throws for a value too large to write.
        AtomicFile.WrapTempStream = _ => throw new ArgumentException("The value is too large to write.");

        // The exception is not an I/O error, so the writers must catch more than disk failures for
        // the quit to finish.
        Host.Quit();

        Assert.True(Host.HasQuit);
        Assert.Equal(fileBefore, File.ReadAllText(SavePath));
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
        Assert.Contains(Logs, line => line.StartsWith("saveData could not be written"));
        Assert.Contains(Logs, line => line.StartsWith("Preferences could not be saved"));
    }

    [Fact]
    public void After_a_failed_autosave_the_next_one_lands()
    {
        LoadStore();
        SaveData.setString("c", "k", "v");
        AtomicFile.WrapTempStream = s => new FailingStream(s, 10, failsAtFlush: false);
        // This passes the first autosave at 5 game seconds, whose write fails, and the file keeps
        // the "{}" written at load.
        Host.StepGameSeconds(5.1);
        Assert.Equal("{}", ReadSaveFile());

        AtomicFile.WrapTempStream = null;
        // Game time reaches 10.1 seconds, just past the second autosave, so a failure must not
        // stop the timer.
        Host.StepGameSeconds(5);
        Assert.Equal("""{"c":{"k":"v"}}""", ReadSaveFile());
    }

    [Fact]
    public void The_key_and_the_save_text_never_reach_the_log()
    {
        // This text is not a valid save, so loading takes its refusal path and logs from there
        // too.
        File.WriteAllText(SavePath, "damaged");
        LoadStore();
        SaveData.setString("c", "k", "secret progress");
        AtomicFile.WrapTempStream = s => new FailingStream(s, 10, failsAtFlush: false);
        Host.Pause();
        Host.Resume();
        // With the hook gone the quit writes a real file, which supplies the cipher text searched
        // for below.
        AtomicFile.WrapTempStream = null;
        Host.Quit();

        var key = AES.aesKey;
        var cipher = File.ReadAllText(SavePath);
        Assert.DoesNotContain(Logs, line => line.Contains(key) || line.Contains("secret progress") || line.Contains(cipher));
    }
}
