using Brambleward.Engine;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Tests.foundation;
using Brambleward.Testing;

namespace Brambleward.Game.Tests;

/// <summary>
/// The one harness of the game tests: a fresh data folder, fresh preferences, every static of the
/// engine and the game reset, a scripted device clock and frames stepped on demand; the save store's
/// files at hand and every log line kept. Fixtures of a subsystem derive from it and compose the rest.
/// </summary>
public abstract class GameFixture : IDisposable
{
    // A key of the test's own, so cipher checks do not depend on the one the build ships.
    protected const string TestKey = "0123456789abcdef";

    readonly TestWorld world = new("bw-game-", scriptedClock: true, typeof(GameScenes).Assembly);

    protected GameFixture()
    {
        Saves = new SaveFiles(DataFolder);
        ListenToLog();
    }

    protected string DataFolder => world.DataFolder;
    protected ScriptedDeviceClock Clock => world.Clock!;
    protected Host Host => world.Host;
    protected SaveFiles Saves { get; }

    /// <summary>Every log line since the last launch.</summary>
    protected List<string> Logs { get; } = [];

    protected string SavePath => Saves.SavePath;

    /// <summary>A new launch on the same data folder and clock, as after the player closed the game.</summary>
    protected void Restart(bool devMode = false)
    {
        world.DevMode = devMode;
        world.Restart();
        ListenToLog();
    }

    /// <summary>A scene holding the save store, built now: the store has loaded when this returns.</summary>
    protected static SaveData LoadStore(Action? more = null) => SaveFiles.LoadStore(more);

    protected void WriteSaveFile(string plainText) => Saves.Write(plainText);

    protected void WriteSaveFile(SaveBuilder save) => Saves.Write(save.ToString());

    protected string ReadSaveFile() => Saves.Read();

    /// <summary>Stores the enciphered copy as a previous run left it on disk.</summary>
    protected static void StoreCopy(string plainText) => SaveFiles.StoreCopy(plainText);

    protected string[] SideFiles() => Saves.SideFiles();

    void ListenToLog() => Debug.LogEmitted += (_, text) => Logs.Add(text);

    /// <summary>Builds a scene from code and loads it, as a scene switch does.</summary>
    protected static void LoadScene(Action build, string name = "Test") => TestWorld.LoadScene(build, name);

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
