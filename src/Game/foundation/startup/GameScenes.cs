using Brambleward.Engine;
using Brambleward.Game.Foundation.DevTools;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>The game's scenes in build order: the logo, then the main scene it loads in the background.</summary>
public static class GameScenes
{
    public const int Logo = 0;
    public const int MainView = 1;
    public const string LogoName = "Logo";
    public const string MainViewName = "MainView";

    public static void Register()
    {
        SceneManager.Register(Logo, LogoName, LogoScene.Build);
        SceneManager.Register(MainView, MainViewName, MainScene.Build);
        // The balance editors exist only in developer mode.
        if (Application.isDevModeRequested) EditorScenes.Register(MainView + 1);
    }
}
