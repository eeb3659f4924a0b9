using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Tests.foundation;

/// <summary>The game harness reading the test's own tables instead of the shipped ones, with every log line kept.</summary>
public abstract class TableFixture : GameFixture
{
    protected TableFixture()
    {
        // The key is read from the shipped resources before they are swapped for the test's own.
        _ = AES.aesKey;
        TablesFolder = Path.Combine(DataFolder, "resources");
        Directory.CreateDirectory(TablesFolder);
        ResourceTexts.Root = TablesFolder;
        Debug.LogEmitted += (level, text) => LevelledLogs.Add((level, text));
    }

    protected string TablesFolder { get; }

    /// <summary>Every log line with its level.</summary>
    protected List<(LogLevel level, string text)> LevelledLogs { get; } = [];

    /// <summary>A plain resource, as the text tables ship.</summary>
    protected void Ship(string name, string text)
    {
        File.WriteAllText(Path.Combine(TablesFolder, name + ".txt"), text);
        ResourceTexts.Forget();
    }

    /// <summary>A resource enciphered with the local key, as the balance and mission tables ship.</summary>
    protected void ShipCiphered(string name, string text) => Ship(name, AES.Encrypt(text, AES.aesKey));

    protected void Unship(string name)
    {
        File.Delete(Path.Combine(TablesFolder, name + ".txt"));
        ResourceTexts.Forget();
    }
}
