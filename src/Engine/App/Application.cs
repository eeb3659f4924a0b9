using System.Runtime.InteropServices;

namespace Brambleward.Engine;

/// <summary>The application as the game sees it: platform, folders, frame rate, links and quitting.</summary>
public static class Application
{
    public const int NeverSleep = -1;

    static string dataFolder = "";

    /// <summary>The platform whose rules the game follows; this edition plays as Android.</summary>
    public static RuntimePlatform platform { get; set; } = RuntimePlatform.Android;

    public static int targetFrameRate { get; set; } = -1;

    /// <summary>Screen sleep time-out in seconds, or <see cref="NeverSleep"/>.</summary>
    public static int sleepTimeout { get; set; } = 0;

    public static bool isPaused { get; internal set; }

    /// <summary>Developer mode was asked for at start (the --dev-mode option); the game decides what it turns on.</summary>
    public static bool isDevModeRequested { get; internal set; }

    /// <summary>The data folder could not be written at start: the game plays, but saves nothing.</summary>
    public static bool isDataFolderReadOnly { get; internal set; }

    // Written by signal handlers on other threads, read by the frame loop.
    static volatile bool quitRequested;

    public static bool isQuitRequested => quitRequested;

    /// <summary>The per-user folder everything the game writes goes under.</summary>
    public static string DataFolder => dataFolder;

    /// <summary>The application's persistent data folder: "files" under the data folder, as on Android.</summary>
    public static string persistentDataPath => Path.Combine(dataFolder, "files");

    /// <summary>The application's own data folder, one level under the data folder.</summary>
    public static string dataPath => Path.Combine(dataFolder, "Data");

    public static string operatingSystem { get; set; } = RuntimeInformation.OSDescription;

    public static ILinkOpener LinkOpener { get; set; } = new RecordingLinkOpener();

    public static IClipboard Clipboard { get; set; } = new RecordingClipboard();

    /// <summary>How often the game asked to release unused memory.</summary>
    public static int MemoryReleaseRequests { get; private set; }

    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Brambleward");

    /// <summary>
    /// Chooses the data folder and makes its sub-folders. Throws <see cref="DataFolderException"/> naming the
    /// folder and the reason when it cannot be used; a folder that exists but cannot be written still can.
    /// </summary>
    public static void UseDataFolder(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new DataFolderException(folder, "the path is empty");
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderException(folder, e.Message);
        }
        MakeFolder(fullPath, fullPath, readOnlyParent: false);
        dataFolder = fullPath;
        MakeFolder(fullPath, persistentDataPath, readOnlyParent: true);
        MakeFolder(fullPath, dataPath, readOnlyParent: true);
    }

    // Inside a read-only data folder the sub-folders may be missing: nothing is written there anyway.
    static void MakeFolder(string dataFolderPath, string path, bool readOnlyParent)
    {
        if (File.Exists(path)) throw new DataFolderException(dataFolderPath, path == dataFolderPath ? "it is a file" : $"{path} is a file");
        if (Directory.Exists(path)) return;
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (UnauthorizedAccessException) when (readOnlyParent)
        {
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(dataFolderPath, FileOnTheWay(path) is { } file ? $"{file} is a file" : $"{path} cannot be made ({e.Message})");
        }
    }

    static string? FileOnTheWay(string path)
    {
        for (var above = Path.GetDirectoryName(path); above != null; above = Path.GetDirectoryName(above))
            if (File.Exists(above)) return above;
        return null;
    }

    /// <summary>Opens an absolute http, https or mailto address; anything else is refused.</summary>
    public static bool OpenURL(string? url)
    {
        if (!IsOpenableLink(url))
        {
            Debug.LogWarning("Refused to open a link that is not an http, https or mailto address.");
            return false;
        }
        LinkOpener.Open(url!);
        return true;
    }

    public static bool IsOpenableLink(string? url) =>
        url != null
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

    /// <summary>Asks the runtime to give back memory no longer in use.</summary>
    public static void ReleaseUnusedMemory()
    {
        MemoryReleaseRequests++;
        GC.Collect();
    }

    /// <summary>Asks to quit; the host runs the quit notifications after the current frame. Safe from any thread.</summary>
    public static void Quit() => quitRequested = true;

    [StaticReset]
    static void ResetStatics()
    {
        dataFolder = "";
        platform = RuntimePlatform.Android;
        targetFrameRate = -1;
        sleepTimeout = 0;
        isPaused = false;
        isDevModeRequested = false;
        isDataFolderReadOnly = false;
        quitRequested = false;
        operatingSystem = RuntimeInformation.OSDescription;
        LinkOpener = new RecordingLinkOpener();
        Clipboard = new RecordingClipboard();
        MemoryReleaseRequests = 0;
    }
}
