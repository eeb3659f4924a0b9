using System.Globalization;
using System.Text;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation;

/// <summary>
/// The game's only access to files: enciphered whole-text files "{0}.txt" in the documents folder,
/// the enciphered save copy in the stored preferences, and the texts shipped with the build.
/// </summary>
public static class FileSystem
{
    public const string BackUp_Key = "BackUp";

    const string FileNamePattern = "{0}.txt";

    public static string pathForDocumentsFile(string filename) => Path.Combine(DocumentsFolder(), filename);

    /// <summary>Enciphers the contents and replaces the file with them atomically; a failed write, whatever its cause, is logged and leaves the old file whole.</summary>
    public static void WriteFile(string fileName, string fileContents) => WriteEncipheredFile(fileName, AES.Encrypt(fileContents, AES.aesKey));

    /// <summary>Replaces the file atomically with text already enciphered, so one cipher text can go to the file and the preference copy alike.</summary>
    public static void WriteEncipheredFile(string fileName, string cipherText)
    {
        var path = SaveFilePath(fileName);
        try
        {
            AtomicFile.WriteAllText(path, cipherText);
        }
        catch (Exception e)
        {
            Debug.LogError($"{fileName} could not be written: {e.Message}");
        }
    }

    /// <summary>"null" for a missing or empty file, "error" for one the cipher rejects or that cannot be read, else the plain text.</summary>
    public static string ReadFile(string fileName)
    {
        var path = SaveFilePath(fileName);
        string text;
        try
        {
            if (File.Exists(path))
            {
                text = File.ReadAllText(path, Encoding.UTF8);
            }
            else
            {
                Debug.Log(fileName + " :file not exist");
                text = "";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{fileName} could not be read: {e.Message}");
            return AES._error;
        }
        return text.Length == 0 ? "null" : AES.Decrypt(text, AES.aesKey);
    }

    /// <summary>
    /// Renames the file "{0}.txt" of that name to a timestamped side name so it is never written over.
    /// True when it is out of the way (or there was none).
    /// </summary>
    public static bool MoveFileAside(string fileName)
    {
        var path = SaveFilePath(fileName);
        if (!File.Exists(path)) return true;
        try
        {
            var sidePath = AtomicFile.MoveAside(path);
            Debug.LogWarning($"{fileName} could not be used; kept as {Path.GetFileName(sidePath)}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{fileName} could not be used nor moved aside: {e.Message}");
            return false;
        }
    }

    public static void SavePreferenceCopy(string text) => SaveEncipheredPreferenceCopy(AES.Encrypt(text, AES.aesKey));

    public static void SaveEncipheredPreferenceCopy(string cipherText) => Preferences.SetString(BackUp_Key, cipherText);

    public static string GetPreferenceCopy()
    {
        var stored = Preferences.GetString(BackUp_Key);
        return stored.Length == 0 ? "" : AES.Decrypt(stored, AES.aesKey);
    }

    /// <summary>
    /// Writes the stored preference copy, as it is, to a timestamped side file beside the save file,
    /// so a copy that cannot be deciphered survives being overwritten. True when it is kept (or there was none).
    /// </summary>
    public static bool KeepPreferenceCopyAside()
    {
        var stored = Preferences.GetString(BackUp_Key);
        if (stored.Length == 0) return true;
        try
        {
            var sidePath = FreeSidePath(SaveFilePath(BackUp_Key));
            AtomicFile.WriteAllText(sidePath, stored);
            Debug.LogWarning($"The preference copy could not be used; kept as {Path.GetFileName(sidePath)}.");
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"The preference copy could not be used nor kept aside: {e.Message}");
            return false;
        }
    }

    /// <summary>A shipped table, deciphered with the local key.</summary>
    public static string ReadResourceFile(string resourceName) => AES.Decrypt(Resource(resourceName), AES.aesKey);

    /// <summary>A shipped mission table or balance data, deciphered with the local key.</summary>
    public static string ReadResourceEncryptTextFile(string resourceName) => AES.Decrypt(Resource(resourceName), AES.aesKey);

    /// <summary>A shipped text table as it is.</summary>
    public static string ReadResourceOriginalFile(string resourceName) => Resource(resourceName);

    public static string ReadResourceTextFile(string resourceName) => Resource(resourceName).Replace("\r", "").Trim();

    public static string resourcesPath(string fileName) => Path.Combine(Parent(Application.dataPath), fileName);

    static string SaveFilePath(string fileName) => pathForDocumentsFile(string.Format(CultureInfo.InvariantCulture, FileNamePattern, fileName));

    // A table a later build authors may not ship yet: it reads as empty, so its texts are absent, with one warning a run.
    static string Resource(string resourceName)
    {
        var text = ResourceTexts.Load(resourceName);
        if (text != null) return text;
        if (missingResources.Add(resourceName)) Debug.LogWarning($"The resource \"{resourceName}\" is not shipped; it reads as empty.");
        return "";
    }

    static readonly HashSet<string> missingResources = [];

    [StaticReset]
    static void ResetStatics() => missingResources.Clear();

    static string DocumentsFolder()
    {
        switch (Application.platform)
        {
            case RuntimePlatform.IPhonePlayer:
                if (IosMajorVersion() >= 8)
                {
                    Debug.Log("ios 8 FilePath : " + Application.persistentDataPath);
                    return Application.persistentDataPath;
                }
                // Before iOS 8 the documents folder sat beside the application bundle's folder.
                var dataPath = Application.dataPath;
                return Path.Combine(Parent(dataPath[..Math.Max(0, dataPath.Length - 5)]), "Documents");
            case RuntimePlatform.Android:
                return Parent(Application.persistentDataPath);
            default:
                return Parent(Application.dataPath);
        }
    }

    static int IosMajorVersion()
    {
        var words = Application.operatingSystem.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var version = words.Length == 0 ? "" : words[^1];
        var dot = version.IndexOf('.');
        return int.TryParse(dot < 0 ? version : version[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out var major) ? major : 0;
    }

    static string Parent(string path)
    {
        var cut = path.LastIndexOfAny(['/', '\\']);
        return cut < 0 ? "" : path[..cut];
    }

    static string FreeSidePath(string path)
    {
        var stamp = DeviceClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var sidePath = attempt == 1 ? $"{path}.{stamp}.bad" : $"{path}.{stamp}-{attempt}.bad";
            if (!File.Exists(sidePath) && !Directory.Exists(sidePath)) return sidePath;
        }
    }
}
