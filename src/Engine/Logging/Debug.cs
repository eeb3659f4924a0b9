using System.Globalization;
using System.Text;

namespace Brambleward.Engine;

/// <summary>
/// The game's log: every line goes to the console (unless turned off), to the log file once one
/// is open, and to <see cref="LogEmitted"/>. Logging never throws; a log that fails is lost, not fatal.
/// </summary>
public static class Debug
{
    // Crash handlers may log from another thread; this keeps lines in the file whole.
    static readonly object FileGate = new();
    static StreamWriter? logFile;

    public static bool EchoToConsole { get; set; } = true;

    /// <summary>Raised for every line, after it is written.</summary>
    public static event Action<LogLevel, string>? LogEmitted;

    public static void Log(object? message) => Emit(LogLevel.Info, message);

    public static void LogWarning(object? message) => Emit(LogLevel.Warning, message);

    public static void LogError(object? message) => Emit(LogLevel.Error, message);

    public static void LogException(Exception exception) => Emit(LogLevel.Exception, exception);

    /// <summary>Starts appending every line to the file at <paramref name="path"/>, closing any earlier log file.</summary>
    public static void OpenLogFile(string path)
    {
        CloseLogFile();
        try
        {
            var fullPath = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.Read);
            lock (FileGate) logFile = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            LogWarning($"Log file {path} could not be opened: {e.Message}");
        }
    }

    public static void CloseLogFile()
    {
        lock (FileGate)
        {
            try
            {
                logFile?.Dispose();
            }
            catch (Exception)
            {
                // Closing is best effort: the lines already flushed are on disk.
            }
            logFile = null;
        }
    }

    static void Emit(LogLevel level, object? message)
    {
        var text = Describe(message);
        if (EchoToConsole) WriteConsole(level, text);
        WriteFile(level, text);
        RaiseEmitted(level, text);
    }

    static string Describe(object? message)
    {
        if (message == null) return "Null";
        try
        {
            return message.ToString() ?? "Null";
        }
        catch (Exception e)
        {
            return $"{message.GetType().FullName} (its text failed: {e.GetType().Name})";
        }
    }

    static void WriteConsole(LogLevel level, string text)
    {
        try
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(text);
            else Console.Error.WriteLine(text);
        }
        catch (Exception)
        {
            // A closed console must not stop the game.
        }
    }

    static void WriteFile(LogLevel level, string text)
    {
        lock (FileGate)
        {
            if (logFile == null) return;
            try
            {
                logFile.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {text}");
            }
            catch (Exception)
            {
                // A full disk loses log lines, never the game.
            }
        }
    }

    static void RaiseEmitted(LogLevel level, string text)
    {
        var handlers = LogEmitted;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogLevel, string>)handler)(level, text);
            }
            catch (Exception)
            {
                // One failing listener must not silence the others or the caller.
            }
        }
    }

    [StaticReset]
    static void ResetStatics()
    {
        CloseLogFile();
        EchoToConsole = true;
        LogEmitted = null;
    }
}
