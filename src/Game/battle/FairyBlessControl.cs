using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>The fairy blessing's count-down and its start and end announcements.</summary>
public class FairyBlessControl : Behaviour
{
    public delegate void FairyBlessEvent();

    public static event FairyBlessEvent? FairyBlessStart;
    public static event FairyBlessEvent? FairyBlessEnd;

    bool _nowCooltime;

    /// <summary>A blessing is running; setting it announces the start or the end.</summary>
    public bool nowCooltime
    {
        get => _nowCooltime;
        set
        {
            _nowCooltime = value;
            if (value) FairyBlessStart?.Invoke();
            else FairyBlessEnd?.Invoke();
        }
    }

    [StaticReset]
    static void ResetStatics()
    {
        FairyBlessStart = null;
        FairyBlessEnd = null;
    }
}
