using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>
/// Plays as a player who reads nothing: accepts the privacy policy, presses start, taps through every talk
/// that waits for a tap and confirms every one-button dialog. It never answers a two-button dialog, so it
/// spends nothing. It taps through the same pointer a player uses, at the button's place on the screen,
/// paced like a person: a moment after something shows, then once every <see cref="TapInterval"/> real seconds while it waits.
/// </summary>
public class AutoPlayer : Behaviour
{
    /// <summary>Real seconds from something showing to the first tap on it.</summary>
    public const float ReactionSeconds = 0.5f;

    /// <summary>Real seconds between two taps while something waits.</summary>
    public const float TapInterval = 0.75f;

    double readyAt;
    bool dialogShown;

    /// <summary>Makes the player on an object of its own that outlives every scene switch.</summary>
    public static AutoPlayer Attach()
    {
        var go = new GameObject("AutoPlayer");
        DontDestroyOnLoad(go);
        return go.AddComponent<AutoPlayer>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        readyAt = Time.realtimeSinceStartupAsDouble + ReactionSeconds;
        PopUpControl.popUpShowEvent -= DialogShown;
        PopUpControl.popUpShowEvent += DialogShown;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PopUpControl.popUpShowEvent -= DialogShown;
    }

    void DialogShown(bool show) => dialogShown = show;

    protected override void Update()
    {
        var now = Time.realtimeSinceStartupAsDouble;
        if (Waiting() is not { } target)
        {
            readyAt = Math.Max(readyAt, now + ReactionSeconds);
            return;
        }
        if (now < readyAt) return;
        readyAt = now + TapInterval;
        var at = target.worldRect.center;
        // A press and a release fed together still reach the game on two frames, as a quick tap does.
        Input.SetPointer(at, true);
        Input.SetPointer(at, false);
    }

    /// <summary>What waits for a tap, topmost first: a dialog, a talk, the policy, the start button.</summary>
    RectTransform? Waiting()
    {
        if (dialogShown)
        {
            var popUp = PopUpControl.Instance;
            return popUp.OKBtn is { gameObject.activeSelf: false } ? popUp.CancelBtn : null;
        }
        if (CommunicationControl.current?.TapArea is { activeInHierarchy: true } tapArea) return tapArea.GetComponent<RectTransform>();
        var title = GameStartControl.current;
        if (title?.PolicyObject is { activeInHierarchy: true } policy) return Shown(policy.transform, "OkBtn");
        if (title?.StartObject is { activeInHierarchy: true } start) return Shown(start.transform, "StartBtn");
        return null;
    }

    static RectTransform? Shown(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            if (child.gameObject.name == name) return child.gameObject.GetComponent<RectTransform>();
            if (Shown(child, name) is { } found) return found;
        }
        return null;
    }
}
