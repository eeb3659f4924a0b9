using Brambleward.Engine;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>Scene loading for binding to a button.</summary>
public class SceneUtils : Behaviour
{
    public void loadScene(int sceneId) => SceneManager.LoadScene(sceneId);
}
