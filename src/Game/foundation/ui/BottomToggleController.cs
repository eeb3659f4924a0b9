using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The bottom menu's tab bar: one toggle per <see cref="BottomMenu"/> tab, each showing its panel while on.</summary>
public class BottomToggleController : Behaviour
{
    public static BottomToggleController? current;

    /// <summary>The tabs, in <see cref="BottomMenu"/> order.</summary>
    public Toggle[] toggles = [];

    protected override void Awake() => current = this;

    /// <summary>Turns the tab of <paramref name="menu"/> on and every other tab off.</summary>
    public void ToggleOn(BottomMenu menu)
    {
        var on = (int)menu;
        // On first: in a group that keeps one tab on, turning the old one off first would only turn it back on.
        toggles[on].isOn = true;
        for (var i = 0; i < toggles.Length; i++)
            if (i != on) toggles[i].isOn = false;
    }

    public void MoveStore() => ToggleOn(BottomMenu.store);

    [StaticReset]
    static void ResetStatics() => current = null;
}
