using Brambleward.Engine;
using Brambleward.Testing;

namespace Brambleward.Engine.Tests;

/// <summary>A fresh world for one test: temporary data folder, scripted clock, frames stepped on demand.</summary>
public abstract class WorldFixture : IDisposable
{
    readonly TestWorld world = new("bw-test-", scriptedClock: true);

    protected string DataFolder => world.DataFolder;
    protected ScriptedDeviceClock Clock => world.Clock!;
    protected Host Host => world.Host;

    /// <summary>Loads a scene built by <paramref name="build"/>, as a scene switch does.</summary>
    protected static void LoadScene(Action build, string name = "Test") => TestWorld.LoadScene(build, name);

    public void Dispose()
    {
        world.Dispose();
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
