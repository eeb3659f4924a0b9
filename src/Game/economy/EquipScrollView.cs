using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Economy;

/// <summary>A horizontal list of hero figures, one per equipment tier, that glides to an entry.</summary>
public class EquipScrollView : Behaviour
{
    const float GlideSeconds = 0.8f;

    public HeroTypeCell[] heroTypes = [];
    public ScrollRect? scrollView;
    public RectTransform? thisTransform;
    public int currentEquip;
    public Color HiddenColor = Color.black;

    protected override void Awake()
    {
        base.Awake();
        heroTypes = GetComponentsInChildren<HeroTypeCell>(includeInactive: true).ToArray();
    }

    /// <summary>Glides the list to entry <see cref="currentEquip"/>; an empty list has no entry to glide to.</summary>
    public void ScrollToCell()
    {
        if (thisTransform == null) return;
        var width = thisTransform.rect.width;
        var count = heroTypes.Length;
        Tweens.Kill(this);
        if (count == 0) return;
        var to = -(width / count * currentEquip);
        Tweens.To(() => thisTransform.anchoredPosition.X, SetScrollPostion, to, GlideSeconds).SetEase(Ease.OutExpo).SetTarget(this);
    }

    public void SetScrollPostion(float val) => thisTransform?.anchoredPosition = new(val, 0);
}
