using Brambleward.Engine;

namespace Brambleward.Game.Economy;

/// <summary>The hero costume closet panel, one tab of the extra menu.</summary>
public class HeroClosetControl : Behaviour
{
    public static HeroClosetControl? current;

    /// <summary>The panel.</summary>
    public GameObject? HeroClosetObject;

    protected override void Awake() => current = this;

    /// <summary>Shows or hides the panel.</summary>
    public void Show(bool On) => HeroClosetObject?.SetActive(On);

    [StaticReset]
    static void ResetStatics() => current = null;
}
