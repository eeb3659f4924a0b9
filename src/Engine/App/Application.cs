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
    public static bool isQuitRequested { get; private set; }

    /// <summary>The per-user folder everything the game writes goes under.</summary>
    public static string DataFolder => dataFolder;

    /// <summary>The application's persistent data folder: "files" under the data folder, as on Android.</summary>
    public static string persistentDataPath => Path.Combine(dataFolder, "files");

    /// <summary>The application's own data folder, one level under the data folder.</summary>
    public static string dataPath => Path.Combine(dataFolder, "Data");

    public static string operatingSystem { get; set; } = RuntimeInformation.OSDescription;

    public static ILinkOpener LinkOpener { get; set; } = new RecordingLinkOpener();

    /// <summary>How often the game asked to release unused memory.</summary>
    public static int MemoryReleaseRequests { get; private set; }

    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Brambleward");

    /// <summary>Chooses the data folder and makes its sub-folders.</summary>
    public static void UseDataFolder(string folder)
    {
        dataFolder = Path.GetFullPath(folder);
        Directory.CreateDirectory(persistentDataPath);
        Directory.CreateDirectory(dataPath);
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

    /// <summary>Asks to quit; the host runs the quit notifications after the current frame.</summary>
    public static void Quit() => isQuitRequested = true;

    [StaticReset]
    static void ResetStatics()
    {
        platform = RuntimePlatform.Android;
        targetFrameRate = -1;
        sleepTimeout = 0;
        isPaused = false;
        isDevModeRequested = false;
        isQuitRequested = false;
        operatingSystem = RuntimeInformation.OSDescription;
        LinkOpener = new RecordingLinkOpener();
        MemoryReleaseRequests = 0;
    }
}
