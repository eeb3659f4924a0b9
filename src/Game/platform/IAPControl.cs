using Brambleward.Engine;

namespace Brambleward.Game.Platform;

/// <summary>The store front.</summary>
public class IAPControl : Behaviour
{
    public static IAPControl? current;

    /// <summary>A store purchase runs; the store's own screen is up, so a resume then is no return to the game.</summary>
    public bool m_PurchaseInProgress;

    protected override void Awake() => current = this;

    [StaticReset]
    static void ResetStatics() => current = null;
}
