using System.Collections;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>The first scene's script: the frame rate, then the main scene loaded in the background.</summary>
public class Logo : Behaviour
{
    // The battery-saving rate applies only from the main scene on.
    const int FrameRate = 50;

    AsyncOperation? async;

    protected override void Awake() => Application.targetFrameRate = FrameRate;

    protected override void Start() => StartCoroutine(LoadLevelWithBar());

    /// <summary>Loads the main scene in the background, checking once a frame until it is in.</summary>
    public IEnumerator LoadLevelWithBar()
    {
        async = SceneManager.LoadSceneAsync(GameScenes.MainView);
        while (!async.isDone) yield return null;
    }
}
