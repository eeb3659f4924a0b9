using System.Text;

namespace Brambleward.Engine;

/// <summary>
/// Texts shipped with the build in the resources folder, read by name. They do not change while the game runs,
/// so each file is read once: the text tables are looked up label by label, and each lookup asks for its table.
/// </summary>
public static class ResourceTexts
{
    static readonly string DefaultRoot = Path.Combine(AppContext.BaseDirectory, "resources");
    static readonly char[] Separators = ['/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar, Path.VolumeSeparatorChar, '\0'];

    static string root = DefaultRoot;
    // By full path, missing files too (as null); painting and sound may ask from worker threads.
    static readonly Dictionary<string, string?> read = [];

    public static string Root
    {
        get => root;
        set => root = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The text of "&lt;name&gt;.txt", or of the file named exactly <paramref name="name"/> when it has an
    /// extension and exists; null when there is neither. Names that would reach outside the root are refused.
    /// </summary>
    public static string? Load(string name)
    {
        if (!IsPlainName(name))
        {
            Debug.LogWarning($"Resource name refused: \"{name}\"");
            return null;
        }
        var exact = Path.Combine(root, name);
        lock (read)
        {
            if (read.TryGetValue(exact, out var known)) return known;
        }
        var path = Path.HasExtension(name) && File.Exists(exact) ? exact : exact + ".txt";
        string? text = null;
        try
        {
            if (File.Exists(path)) text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not kept: a later ask tries the file again.
            Debug.LogError($"Resource \"{name}\" could not be read: {e.Message}");
            return null;
        }
        lock (read) read[exact] = text;
        return text;
    }

    /// <summary>Forgets what was read, for a folder whose files were changed (tests ship tables of their own).</summary>
    internal static void Forget()
    {
        lock (read) read.Clear();
    }

    // One file name inside the root: no folders, no drive, no way up.
    static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name != "." && name != ".." && name.IndexOfAny(Separators) < 0 && !Path.IsPathRooted(name);

    [StaticReset]
    static void ResetStatics()
    {
        root = DefaultRoot;
        Forget();
    }
}
