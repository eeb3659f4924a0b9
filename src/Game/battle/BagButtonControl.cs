using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>The bag's button: it opens the upgrade tab at its bottom end, where the bag upgrade is.</summary>
public class BagButtonControl : Behaviour
{
    public ScrollRect? UpgradeScroll;

    public void BagBtnClicked()
    {
        BottomToggleController.current?.ToggleOn(BottomMenu.upgrade);
        UpgradeScroll?.normalizedPosition = new Vector2(0f, -1f);
    }
}
