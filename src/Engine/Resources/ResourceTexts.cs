using System.Text;

namespace Brambleward.Engine;

/// <summary>Texts shipped with the build in the resources folder, read by name.</summary>
public static class ResourceTexts
{
    static readonly string DefaultRoot = Path.Combine(AppContext.BaseDirectory, "resources");
    static readonly char[] Separators = ['/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar, Path.VolumeSeparatorChar, '\0'];

    static string root = DefaultRoot;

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
        var path = Path.HasExtension(name) && File.Exists(exact) ? exact : exact + ".txt";
        if (!File.Exists(path)) return null;
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Resource \"{name}\" could not be read: {e.Message}");
            return null;
        }
    }

    // One file name inside the root: no folders, no drive, no way up.
    static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name != "." && name != ".." && name.IndexOfAny(Separators) < 0 && !Path.IsPathRooted(name);

    [StaticReset]
    static void ResetStatics() => root = DefaultRoot;
}
