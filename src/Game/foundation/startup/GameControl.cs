using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The game controller of the main scene, with the build's developer switches.</summary>
public class GameControl : Behaviour
{
    static GameControl? _instance;

    /// <summary>Developer mode, off for players (on with --dev-mode); every developer switch counts only while it is on.</summary>
    public bool _isDevMode = Application.isDevModeRequested;

    /// <summary>Developer summoner cool-down: with the switch on, every summoner waits <see cref="_summonerCoolTime"/> seconds.</summary>
    public bool _setSummonerCoolTime;
    public int _summonerCoolTime;

    /// <summary>The controller in the scene, or a new one on a new "GameController" object.</summary>
    public static GameControl Instance
    {
        get
        {
            if (!Alive(_instance))
                _instance = FindObjectOfType<GameControl>() ?? new GameObject("GameController").AddComponent<GameControl>();
            return _instance!;
        }
    }

    public static bool isDevMode => Instance._isDevMode;

    [StaticReset]
    static void ResetStatics() => _instance = null;
}
