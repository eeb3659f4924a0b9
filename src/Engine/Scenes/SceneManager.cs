namespace Brambleward.Engine;

/// <summary>Scenes registered by index and name, each built in code; loads now or in the background.</summary>
public static class SceneManager
{
    /// <summary>Frames a background load takes before the scene is ready to switch in.</summary>
    internal const int BackgroundLoadFrames = 2;

    static readonly List<(Scene scene, Action build)> registered = [];
    static readonly List<AsyncOperation> loading = [];
    static Scene? pendingLoad;

    public static Scene activeScene { get; private set; }
    public static int sceneCountInBuildSettings => registered.Count;

    public static void Register(int buildIndex, string name, Action build)
    {
        registered.RemoveAll(r => r.scene.buildIndex == buildIndex || r.scene.name == name);
        registered.Add((new Scene(buildIndex, name), build));
    }

    public static Scene GetActiveScene() => activeScene;

    public static void LoadScene(int buildIndex) => RequestLoad(Lookup(s => s.buildIndex == buildIndex, buildIndex.ToString()));
    public static void LoadScene(string name) => RequestLoad(Lookup(s => s.name == name, name));

    public static AsyncOperation LoadSceneAsync(int buildIndex) => StartBackground(Lookup(s => s.buildIndex == buildIndex, buildIndex.ToString()));
    public static AsyncOperation LoadSceneAsync(string name) => StartBackground(Lookup(s => s.name == name, name));

    static Scene Lookup(Func<Scene, bool> match, string what)
    {
        foreach (var r in registered)
            if (match(r.scene)) return r.scene;
        throw new ArgumentException($"No scene {what} is registered.");
    }

    /// <summary>Inside a frame the load waits for the frame's end, so no object is built halfway through an update.</summary>
    static void RequestLoad(Scene scene)
    {
        if (World.InFrame) pendingLoad = scene;
        else Load(scene);
    }

    static AsyncOperation StartBackground(Scene scene)
    {
        var op = new AsyncOperation(scene);
        loading.Add(op);
        return op;
    }

    /// <summary>Moves background loads on by one frame; called at the end of each frame.</summary>
    internal static void EndOfFrame()
    {
        for (var i = 0; i < loading.Count; i++)
        {
            var op = loading[i];
            op.progress = Math.Min(0.9f, op.progress + 0.9f / BackgroundLoadFrames);
            if (op.progress < 0.9f || !op.allowSceneActivation) continue;
            loading.RemoveAt(i);
            Load(op.Scene);
            op.progress = 1f;
            op.isDone = true;
            return;
        }
        if (pendingLoad is { } scene)
        {
            pendingLoad = null;
            Load(scene);
        }
    }

    static void Load(Scene scene)
    {
        Action? build = null;
        foreach (var r in registered)
            if (r.scene == scene) build = r.build;
        World.UnloadSceneObjects();
        activeScene = scene;
        World.BuildScene(scene, build!);
    }

    [StaticReset]
    static void ResetStatics()
    {
        registered.Clear();
        loading.Clear();
        pendingLoad = null;
        activeScene = default;
    }
}
