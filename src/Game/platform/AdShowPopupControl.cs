using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Platform;

/// <summary>The advert offer: 100 free stones for watching an advert, opened when a spending screen runs short.</summary>
public class AdShowPopupControl : Behaviour
{
    public static AdShowPopupControl? current;

    /// <summary>The pop-up.</summary>
    public GameObject? BackgroundObject;

    public UIAnimTween? animTween;
    public Label? TitleLabel;
    public Label? ContextLabel;

    protected override void Awake() => current = this;

    public void NotEnoughFairyStone() => Open("没有足够的精灵石", "此处可免费获得100颗精灵石");

    public void NotEnoughTimeStone() => Open("没有足够的时间石", "此处可免费获得100颗时间石");

    void Open(string title, string context)
    {
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        TitleLabel?.text = title;
        ContextLabel?.text = context;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
