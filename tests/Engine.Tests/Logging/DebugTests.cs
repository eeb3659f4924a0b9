/*
 * Checks that a line given to the static Debug logger reaches LogEmitted listeners and the open
 * log file alike, and that trouble in a listener, a message or the file does not get back to the
 * caller. Both tests take their paths from a ScratchFolder, disposed after each test.
 */
namespace Brambleward.Engine.Tests;

public sealed class DebugTests : IDisposable
{
    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException();
    }

    [Fact]
    public void LinesReachListenersAndTheLogFileAcrossReopening()
    {
        var lines = new List<(LogLevel, string)>();
        Debug.LogEmitted += (level, text) => lines.Add((level, text));
        var path = folder.File("logs/game.log");

        Debug.OpenLogFile(path);
        Debug.Log("one");
        Debug.LogWarning(2);
        Debug.CloseLogFile();
        // Opening the same path again must append: the lines written before the close are expected
        // first in the file.
        Debug.OpenLogFile(path);
        Debug.LogError(null);
        Debug.LogException(new InvalidOperationException("boom"));
        Debug.CloseLogFile();

        Assert.Equal([(LogLevel.Info, "one"), (LogLevel.Warning, "2"), (LogLevel.Error, "Null")], lines[..3]);
        Assert.Equal(LogLevel.Exception, lines[3].Item1);
        Assert.Contains("InvalidOperationException: boom", lines[3].Item2);
        var file = File.ReadAllLines(path);
        Assert.EndsWith("[Info] one", file[0]);
        Assert.EndsWith("[Warning] 2", file[1]);
        Assert.EndsWith("[Error] Null", file[2]);
        Assert.Contains("[Exception] System.InvalidOperationException: boom", file[3]);
    }

    [Fact]
    public void LoggingNeverThrows()
    {
        var reached = false;
        // The throwing listener is subscribed first, so the second is reached only if listeners
        // are called one by one with failures caught for each.
        Debug.LogEmitted += (_, _) => throw new InvalidOperationException();
        Debug.LogEmitted += (_, _) => reached = true;
        Debug.EchoToConsole = true;
        var (output, error) = (Console.Out, Console.Error);
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        File.WriteAllText(folder.File("a-file"), "");
        try
        {
            // A folder that is a file cannot hold the log; the game goes on without one.
            Debug.OpenLogFile(folder.File("a-file/game.log"));
            // The message's own ToString throws here, while the console echo is on and the log
            // file could not be opened.
            Debug.Log(new Unprintable());
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(error);
        }

        Assert.True(reached);
    }
}
