using Brambleward.Engine;

namespace Brambleward.Engine.Tests;

/// <summary>A fresh world for one test: temporary data folder, scripted clock, frames stepped on demand.</summary>
public abstract class WorldFixture : IDisposable
{
    protected WorldFixture()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "bw-test-" + Guid.NewGuid().ToString("N"));
        Clock = new ScriptedDeviceClock(new DateTime(2026, 3, 14, 12, 0, 0));
        Host = new Host(new HostOptions
        {
            DataFolder = DataFolder,
            Clock = Clock,
            EchoLogToConsole = false,
            ThrowScriptExceptions = true,
        });
    }

    protected string DataFolder { get; }
    protected ScriptedDeviceClock Clock { get; }
    protected Host Host { get; }

    /// <summary>Loads a scene built by <paramref name="build"/>, as a scene switch does.</summary>
    protected static void LoadScene(Action build, string name = "Test")
    {
        SceneManager.Register(SceneManager.sceneCountInBuildSettings, name, build);
        SceneManager.LoadScene(name);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

/// <summary>Records its callbacks into a shared log, named by its object.</summary>
public class Probe : Behaviour
{
    public List<string>? Log;
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;

    void Write(string what) => Log?.Add($"{name}.{what}");

    protected override void Awake() { Write("Awake"); OnAwake?.Invoke(this); }
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() { Write("Start"); OnStart?.Invoke(this); }
    protected override void Update() { Write("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Write(paused ? "Paused" : "Running");
    protected override void OnApplicationQuit() => Write("Quit");
}
