using Brambleward.Engine;

namespace Brambleward.Game.Platform;

/// <summary>The store tab's page; the fairy-stone shop's cells join it with the shop.</summary>
public class ShopUIControl : Behaviour
{
    public static ShopUIControl? current;

    /// <summary>The page.</summary>
    public GameObject? BackgroundObject;

    protected override void Awake() => current = this;

    /// <summary>Follows the store tab.</summary>
    public void Show(bool On) => BackgroundObject?.SetActive(On);

    /// <summary>Fills the cells again; there are none until the fairy-stone shop comes.</summary>
    public void SetCell()
    {
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
