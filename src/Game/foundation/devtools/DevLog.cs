using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>The developer strip's two log lines; without one in the scene a line goes nowhere.</summary>
public class DevLog : Behaviour
{
    public static DevLog? current;

    public Label? LogLabel;
    public Label? LogLabel2;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    public static string Log
    {
        set => current?.LogLabel?.text = value;
    }

    public static string Log2
    {
        set => current?.LogLabel2?.text = value;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
