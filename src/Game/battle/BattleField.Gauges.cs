using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The fighters' health: a short bar under each fighter's feet, and a long gauge with the numbers at the top of the screen.
public static partial class BattleField
{
    static readonly Vector2 HeroGaugePlace = new(-176, 524), EnemyGaugePlace = new(176, 524);
    static readonly Vector2 HeroStatusPlace = new(-176, 488);
    static readonly Vector2 GaugeSize = new(324, 44);

    // The field bar is this many units wide at full health: the gauge scales its fill by 7 in x.
    const float FieldBarWidth = 0.8f;
    const float FieldBarHeight = 0.1f;
    const float FieldBarDrop = 0.18f;
    const int FieldBarOrder = 12;
    const float GaugeShowSeconds = 0.2f;

    static readonly Color FieldBarBack = Palette.Ink.WithAlpha(0.75f);

    /// <summary>
    /// Hands the fighter its gauges: the field bar under its feet (the fill scaled by 7 at full health,
    /// shrinking toward the middle, so a turned fighter reads the same) and the long gauge on the screen.
    /// </summary>
    static RectTransform Gauge(GageControl fighter, Transform feet, Transform canvas, GageControl.GageType type)
    {
        fighter.type = type;
        var hero = type == GageControl.GageType.Hero;
        var fill = hero ? Palette.Leaf : Palette.Cherry;
        fighter.HpGage = FieldBar(feet, fill);

        var root = Ui.Place(hero ? "HeroGage" : "EnemyGage", canvas, GaugeSize, hero ? HeroGaugePlace : EnemyGaugePlace);
        var slider = Ui.Sliced("GageSlider", root.transform, Art.GaugeFrame, GaugeSize, Vector2.Zero).gameObject.AddComponent<Slider>();
        slider.interactable = false;
        var area = Ui.Place("FillArea", slider.transform, GaugeSize - new Vector2(12, 12), Vector2.Zero);
        var bar = Ui.Sliced("Fill", area.transform, hero ? Art.GaugeFillGreen : Art.GaugeFillRed, Vector2.Zero, Vector2.Zero).ClickThrough();
        bar.rectTransform.anchorMin = Vector2.Zero;
        bar.rectTransform.anchorMax = Vector2.One;
        slider.fillRect = bar.rectTransform;
        slider.value = 1f;
        fighter.GageSlider = slider;
        fighter.HpLabel = Ui.Caption("HpLabel", slider.transform, GaugeSize - new Vector2(24, 8), new(0, 1), 24);
        return root;
    }

    static Transform FieldBar(Transform feet, Color fill)
    {
        var back = new GameObject("HpBar", feet).AddComponent<SpriteRenderer>();
        back.sprite = Art.WhitePixel;
        back.color = FieldBarBack;
        back.sortingOrder = FieldBarOrder;
        var unit = Art.WhitePixel.size;
        back.transform.localPosition = new Vector3(0, -FieldBarDrop, 0);
        back.transform.localScale = new Vector3((FieldBarWidth + 0.04f) / unit.X, (FieldBarHeight + 0.04f) / unit.Y, 1);

        var bar = new GameObject("HpGage", feet);
        bar.transform.localPosition = new Vector3(0, -FieldBarDrop, 0);
        bar.transform.localScale = new Vector3(7, 1, 1);
        var picture = new GameObject("Fill", bar.transform).AddComponent<SpriteRenderer>();
        picture.sprite = Art.WhitePixel;
        picture.color = fill;
        picture.sortingOrder = FieldBarOrder + 1;
        picture.transform.localScale = new Vector3(FieldBarWidth / 7 / unit.X, FieldBarHeight / unit.Y, 1);
        return bar.transform;
    }

    /// <summary>The enemy's screen gauge grows in when it comes out and shrinks away when it falls.</summary>
    static Animator GaugeShow(RectTransform gauge)
    {
        var controller = new AnimatorController("EnemyGage").AddTrigger("GageOn").AddTrigger("GageOff");
        controller.AddState("Hidden", Scale("gage_hidden", 0, (0f, 0f)));
        var on = controller.AddState("On", Scale("gage_on", GaugeShowSeconds, (0f, 0f), (GaugeShowSeconds * 0.7f, 1.06f), (GaugeShowSeconds, 1f)));
        var off = controller.AddState("Off", Scale("gage_off", GaugeShowSeconds, (0f, 1f), (GaugeShowSeconds, 0f)));
        controller.AddAnyStateTransition(on).When("GageOn");
        controller.AddAnyStateTransition(off).When("GageOff");
        var animator = gauge.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    static AnimationClip Scale(string name, float length, params (float time, float value)[] keys) =>
        new AnimationClip(name, length)
            .AddCurve("", AnimationProperty.LocalScaleX, keys)
            .AddCurve("", AnimationProperty.LocalScaleY, keys);

    /// <summary>The hero's attack and critical rate, under his gauge.</summary>
    static Label HeroStatus(Transform canvas) =>
        Ui.Label("HeroDamageLabel", canvas, new(324, 30), HeroStatusPlace, 22, Color.white).Shadowed(Palette.Ink.WithAlpha(0.8f));
}
