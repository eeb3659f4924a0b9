using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>The developer strip's way to the balance editors, and its debug line.</summary>
public class DevelopControl : Behaviour
{
    public const string ItemDataSceneName = "ItemDataScene";
    public const string DataSelectSceneName = "DataSelect";

    static DevelopControl? _instance;

    public Label? DebugLog;

    public static DevelopControl Instance
    {
        get
        {
            if (Alive(_instance)) return _instance!;
            _instance = FindObjectOfType<DevelopControl>() ?? new GameObject("GameController").AddComponent<DevelopControl>();
            return _instance;
        }
    }

    public static string Log
    {
        set => Instance.DebugLog?.text = value;
    }

    public void GoItemDataScene() => Leave(ItemDataSceneName);

    /// <summary>The equipment balance is edited in the item editor's scene.</summary>
    public void GoEquipDataScene() => Leave(ItemDataSceneName);

    public void GoEnemyDataScene() => Leave(DataSelectSceneName);

    // The main scene is left only once the save and the preferences are on disk, so coming back loses nothing.
    static void Leave(string scene)
    {
        SaveData.SaveActucal();
        SceneManager.LoadScene(scene);
    }

    /// <summary>The editors' way back to the game.</summary>
    public static void BackToMainView() => SceneManager.LoadScene(GameScenes.MainViewName);

    [StaticReset]
    static void ResetStatics() => _instance = null;
}
