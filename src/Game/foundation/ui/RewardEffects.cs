using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Builds the reward effects: the coins that fly to the gold counter with the glow there, the reward
/// pop-ups that rise from the middle of the screen, and the floating numbers of the battle field.
/// </summary>
public static class RewardEffects
{
    static readonly Color GlowGold = Palette.Gold.Lighter(0.3f);
    static readonly Color CountEdge = Palette.Ink.WithAlpha(0.8f);
    static readonly Color DamageInk = Color.Hex("#FF6A3D");
    static readonly Color BlessedInk = Palette.Gold.Lighter(0.2f);

    // Shared by every glow and number: clips and controllers hold no state of their own.
    static readonly AnimationClip Rise = new AnimationClip("rise", 0.5f)
        .AddCurve("", AnimationProperty.LocalPositionY, (0f, 0f), (0.15f, 0.32f), (0.5f, 0.55f));

    /// <summary>
    /// Makes the coin pool under <paramref name="canvas"/>, drawn over what is there already; coins fly
    /// from <paramref name="start"/> to <paramref name="goldCounter"/>, where the glow lights up.
    /// </summary>
    public static CoinPool BuildCoinPool(Transform canvas, Transform start, Transform goldCounter)
    {
        var root = Ui.Stretch("CoinPool", canvas);
        var pool = root.gameObject.AddComponent<CoinPool>();
        pool.CoinImage = CoinTemplate();
        pool.StartPos = start;
        pool.EndPos = goldCounter;
        pool.GetCoinEffect = CoinGlow(goldCounter);
        return pool;
    }

    /// <summary>Makes the reward pop-ups' pool in the middle of <paramref name="canvas"/>.</summary>
    public static ItemGetEffect BuildItemGetEffect(Transform canvas)
    {
        var root = Ui.Place("ItemGetEffect", canvas, new(300, 110), Vector2.Zero);
        var effect = root.gameObject.AddComponent<ItemGetEffect>();
        effect.parentTransform = root.transform;
        effect.baseObject = PopUpTemplate();
        return effect;
    }

    /// <summary>
    /// The template of one floating number on the sorting layer <paramref name="layer"/>: warm red for the
    /// hero's hits, gold while he is blessed. It rises as it shows.
    /// </summary>
    public static TextControl DamageNumber(bool blessed, string layer)
    {
        var template = GameObject.CreateTemplate(blessed ? "BuffDamageText" : "DamageText");
        var text = template.AddComponent<WorldText>();
        text.fontSize = 32;
        text.color = blessed ? BlessedInk : DamageInk;
        var number = template.AddComponent<TextControl>();
        number.damageRender = text;
        number.damageTextLabel = text;
        number.Layer = layer;
        var rising = new AnimatorController("DamageText");
        rising.AddState("rise", Rise);
        template.AddComponent<Animator>().runtimeAnimatorController = rising;
        return number;
    }

    static CoinEffect CoinTemplate()
    {
        var template = GameObject.CreateTemplate("CoinEffect");
        template.AddComponent<RectTransform>().sizeDelta = new(52, 52);
        var image = template.AddComponent<Image>();
        image.sprite = Art.GoldCoin;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return template.AddComponent<CoinEffect>();
    }

    // A burst of light that swells, fades and hides itself, so the next landing can show it again.
    static GameObject CoinGlow(Transform goldCounter)
    {
        var glow = Ui.Picture("GetCoinEffect", goldCounter, Art.SoftParticle, new(120, 120), Vector2.Zero).Tinted(GlowGold).ClickThrough();
        var burst = new AnimationClip("glow", 0.45f)
            .AddCurve("", AnimationProperty.LocalScaleX, (0f, 0.5f), (0.45f, 1.5f))
            .AddCurve("", AnimationProperty.LocalScaleY, (0f, 0.5f), (0.45f, 1.5f))
            .AddColorCurve("", (0f, GlowGold), (0.15f, GlowGold), (0.45f, GlowGold.WithAlpha(0)))
            .AddEvent(0.45f, () => glow.gameObject.SetActive(false));
        var controller = new AnimatorController("GetCoinEffect");
        controller.AddState("glow", burst);
        glow.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }

    static ItemGetObject PopUpTemplate()
    {
        var template = GameObject.CreateTemplate("ItemGetObject");
        template.AddComponent<RectTransform>().sizeDelta = new(300, 110);
        var popUp = template.AddComponent<ItemGetObject>();
        popUp.ItemImage = Ui.Picture("ItemImage", template.transform, Art.GoldCoin, new(96, 96), new(-90, 0)).ClickThrough();
        popUp.ItemCount = Ui.Label("ItemCount", template.transform, new(190, 80), new(55, 0), 48, Color.white)
            .Aligned(TextAnchor.MiddleLeft)
            .Edged(CountEdge, 2);
        return popUp;
    }
}
