using Brambleward.Engine;

namespace Brambleward.Game.Economy;

/// <summary>The rapid store of the speed-up panel; the store refreshes it after a pack purchase.</summary>
public class SpeedUpShopControl : Behaviour
{
    public static SpeedUpShopControl? current;

    protected override void Awake() => current = this;

    /// <summary>Fills the cells again; the potion and pack cells join with the speed-up screens.</summary>
    public void SetCell()
    {
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
