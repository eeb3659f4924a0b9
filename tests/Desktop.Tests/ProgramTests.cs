/*
 * Starts the built program with various command lines and judges it by exit code, printed text and
 * the files it leaves. Runs that should succeed get a data folder of their own, deleted at the
 * end.
 */
namespace Brambleward.Desktop.Tests;

public class ProgramTests
{
    [Fact]
    public void Headless_run_of_a_minute_of_game_time_exits_cleanly_and_writes_its_data_folder()
    {
        var data = GameProcess.NewDataFolder();
        try
        {
            var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--seconds", "60", "--data-dir", data);
            Assert.True(code == 0, output);
            Assert.True(File.Exists(Path.Combine(data, "log.txt")));
            Assert.True(Directory.Exists(Path.Combine(data, "files")));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The first row lacks its value and the second is an unknown option; the others carry values
    /// that are negative, not finite, too large or, for frames, not whole.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--bogus")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--frame-ms", "NaN")]
    [InlineData("--frame-ms", "1e300")]
    [InlineData("--frames", "NaN")]
    [InlineData("--frames", "1e30")]
    [InlineData("--frames", "2.5")]
    public void Bad_options_are_refused_with_the_usage(params string[] args)
    {
        // Add only rows that are refused: no --data-dir is passed, so an accepted one would run on
        // the default data folder.
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(1), args);
        Assert.Equal(2, code);
        // An unusable data folder also exits with 2, so the usage text tells the two refusals
        // apart.
        Assert.Contains("Usage:", output);
    }

    [SkippableFact]
    public void Window_run_writes_a_screenshot_of_its_last_frame()
    {
        Skip.IfNot(GameProcess.HasDisplay, "No display to open a window on.");
        var data = GameProcess.NewDataFolder();
        // Inside the data folder, so the cleanup removes it as well.
        var shot = Path.Combine(data, "out.png");
        try
        {
            var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), "--frames", "60", "--screenshot", shot, "--data-dir", data);
            Assert.True(code == 0, output);
            var bytes = File.ReadAllBytes(shot);
            Assert.True(bytes.Length > 100);
            // The first four bytes of the PNG signature.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
