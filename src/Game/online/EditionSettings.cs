using Brambleward.Game.Foundation;

namespace Brambleward.Game.Online;

/// <summary>Addresses and ids of the edition, kept as "name=value" lines in a shipped settings text, never in code.</summary>
public static class EditionSettings
{
    /// <summary>The value of that name in the settings text; null when the text or the name is missing.</summary>
    public static string? Read(string resource, string name)
    {
        foreach (var line in FileSystem.ReadResourceTextFile(resource).Split('\n'))
        {
            var equals = line.IndexOf('=');
            if (equals > 0 && line[..equals].Trim() == name) return line[(equals + 1)..].Trim();
        }
        return null;
    }
}
