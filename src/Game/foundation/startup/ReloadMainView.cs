using Brambleward.Engine;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>A passing scene that sets the manager figure walking and goes straight back to the main scene.</summary>
public class ReloadMainView : Behaviour
{
    public Animator? SlaveAnim;

    protected override void Start()
    {
        SlaveAnim?.SetFloat("Move", 1.5f);
        SceneManager.LoadScene(GameScenes.MainViewName);
    }
}
