using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The stage loop's captions and shows: the banner at each new stage, the stage caption at the top, the logo
// over the field, the boss warning, the ending credits and the boss battle's screen.
public static partial class BattleField
{
    static readonly Vector2 BannerPlace = new(0, 330);
    static readonly Vector2 StageCaptionPlace = new(0, 600);
    static readonly Vector3 LogoPlace = new(0, 2.6f, 0);

    const float LogoCrestScale = 0.5f;
    const float LogoNameSize = 62;
    static readonly Vector3 LogoNamePlace = new(0, -1.05f, 0), LogoNameDrop = new(0.03f, -0.05f, 0);
    static readonly Vector2 LogoRibbonSize = new(4.6f, 1.2f);
    const float PopSeconds = 0.25f;

    static readonly Color BannerEdge = Color.Hex("#5A1414");
    static readonly Color CaptionShade = Palette.Ink.WithAlpha(0.7f);
    static readonly Color CreditDim = new(0.05f, 0.03f, 0.08f, 0.82f);
    static readonly Color BurstGold = Palette.Gold.Lighter(0.4f);

    // Over the field's characters, materials and numbers, under the stage-change picture.
    const int LogoOrder = 70, LogoBurstOrder = 69;

    static void StageShows(Transform canvas, Transform field, StageControl stage)
    {
        (stage.StageText3, stage.StageText4) = StageCaption(canvas);
        (stage.StageShow, stage.StageText, stage.StageText2) = Banner(canvas);
        stage.BossTypoEffect = BossWarning(canvas);
        Logo(field, stage);
        (stage.EndingCredit, stage.EndingText) = EndingCredit(canvas);
        stage.TournamentUI = Ui.Place("TournamentUI", canvas, new(720, 1280), Vector2.Zero).gameObject;
        stage.TournamentUI.SetActive(false);
    }

    // The stage number at the top of the screen, over its dark copy; empty until the first stage is set up.
    static (Label face, Label shade) StageCaption(Transform canvas)
    {
        var root = Ui.Place("StageCaption", canvas, new(240, 64), StageCaptionPlace);
        var shade = Ui.Label("StageText4", root.transform, new(240, 64), new(0, -3), 40, CaptionShade);
        var face = Ui.Label("StageText3", root.transform, new(240, 64), Vector2.Zero, 40, Color.white);
        return (face, shade);
    }

    // The ribbon that pops up over the field at each new stage.
    static (GameObject banner, Label face, Label shade) Banner(Transform canvas)
    {
        var ribbon = Ui.Picture("StageShow", canvas, BattleArt.StageBanner, new(560, 120), BannerPlace).ClickThrough();
        var shade = Ui.Label("StageText2", ribbon.transform, new(400, 64), new(0, 3), 50, BannerEdge);
        var face = Ui.Label("StageText", ribbon.transform, new(400, 64), new(0, 8), 50, Color.white);
        Pop(ribbon.gameObject);
        ribbon.gameObject.SetActive(false);
        return (ribbon.gameObject, face, shade);
    }

    // The warning plate that throbs before a boss; its lettering reads the same in every language, as the stage captions do.
    static GameObject BossWarning(Transform canvas)
    {
        var plate = Ui.Picture("BossTypoEffect", canvas, BattleArt.BossWarning, new(600, 120), BannerPlace).ClickThrough();
        Ui.Label("BossTypo", plate.transform, new(560, 64), new(0, 1), 60, Palette.Gold.Lighter(0.3f), "BOSS").Edged(BannerEdge, 3);
        var blink = new AnimationClip("boss_warning", 0.6f, loop: true)
            .AddCurve("", AnimationProperty.LocalScaleX, (0f, 1f), (0.3f, 1.08f), (0.6f, 1f))
            .AddCurve("", AnimationProperty.LocalScaleY, (0f, 1f), (0.3f, 1.08f), (0.6f, 1f));
        var controller = new AnimatorController("BossTypoEffect");
        controller.AddState("blink", blink);
        plate.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        plate.gameObject.SetActive(false);
        return plate.gameObject;
    }

    // Grows from nothing with a little overshoot each time it is shown.
    static void Pop(GameObject target)
    {
        var pop = new AnimationClip("pop", PopSeconds)
            .AddCurve("", AnimationProperty.LocalScaleX, (0f, 0.2f), (0.16f, 1.1f), (PopSeconds, 1f))
            .AddCurve("", AnimationProperty.LocalScaleY, (0f, 0.2f), (0.16f, 1.1f), (PopSeconds, 1f));
        var controller = new AnimatorController(target.name);
        controller.AddState("pop", pop);
        target.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    /// <summary>
    /// The logo stands in the sky over the field, where its shake moves it: the crest with the game's name,
    /// the burst behind it, and the language parts the stage loop keeps hidden.
    /// </summary>
    static void Logo(Transform field, StageControl stage)
    {
        var logo = new GameObject("StageLogo", field);
        logo.transform.localPosition = LogoPlace;
        var crest = new GameObject("Crest", logo.transform).AddComponent<SpriteRenderer>();
        crest.sprite = LogoArt.Crest;
        crest.sortingOrder = LogoOrder;
        crest.transform.localScale = new Vector3(LogoCrestScale, LogoCrestScale, 1);
        var ribbon = new GameObject("TitleRibbon", logo.transform).AddComponent<SpriteRenderer>();
        ribbon.sprite = Art.TitleRibbon;
        ribbon.drawMode = SpriteDrawMode.Sliced;
        ribbon.size = LogoRibbonSize;
        ribbon.sortingOrder = LogoOrder + 1;
        ribbon.transform.localPosition = LogoNamePlace;
        var title = LocalizedString.val(Key.GameTitle) ?? "";
        LogoName("GameTitleShade", logo.transform, title, BannerEdge, LogoNamePlace + LogoNameDrop, LogoOrder + 2);
        LogoName("GameTitle", logo.transform, title, Color.white, LogoNamePlace, LogoOrder + 3);

        stage.LogoImage_Kr = new GameObject("LogoImage_Kr", logo.transform);
        stage.LogoImage_Jp = new GameObject("LogoImage_Jp", logo.transform);
        stage.LogoImage_en = new GameObject("LogoImage_en", logo.transform);
        stage.LogoSubText = new GameObject("LogoSubText", logo.transform);
        stage.LogoSubText_en = new GameObject("LogoSubText_en", logo.transform);
        stage.LogoEffect = LogoBurst(logo.transform);
        stage.Logo = logo;
        logo.SetActive(false);
    }

    static void LogoName(string name, Transform logo, string title, Color color, Vector3 place, int order)
    {
        var text = new GameObject(name, logo).AddComponent<WorldText>();
        text.text = title;
        text.fontSize = LogoNameSize;
        text.color = color;
        text.sortingOrder = order;
        text.transform.localPosition = place;
    }

    // A flash of light that swells and fades once each time it is shown.
    static GameObject LogoBurst(Transform logo)
    {
        var burst = new GameObject("LogoEffect", logo).AddComponent<SpriteRenderer>();
        burst.sprite = Art.SoftParticle;
        burst.color = BurstGold;
        burst.sortingOrder = LogoBurstOrder;
        var swell = new AnimationClip("burst", 0.6f)
            .AddCurve("", AnimationProperty.LocalScaleX, (0f, 2f), (0.6f, 16f))
            .AddCurve("", AnimationProperty.LocalScaleY, (0f, 2f), (0.6f, 16f))
            .AddColorCurve("", (0f, BurstGold), (0.2f, BurstGold), (0.6f, BurstGold.WithAlpha(0)));
        var controller = new AnimatorController("LogoEffect");
        controller.AddState("burst", swell);
        burst.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        burst.gameObject.SetActive(false);
        return burst.gameObject;
    }

    // The credits over a dimmed screen.
    static (GameObject panel, Label text) EndingCredit(Transform canvas)
    {
        var layer = Ui.Place("EndingCredit", canvas, new(720, 1280), Vector2.Zero);
        layer.Painted(CreditDim);
        var panel = Ui.Sliced("CreditPanel", layer.transform, Art.PanelDark, new(640, 900), new(0, 40));
        var text = Ui.Label("EndingText", panel.transform, new(580, 840), Vector2.Zero, 34, Color.white).Spaced(1.3f);
        layer.gameObject.SetActive(false);
        return (layer.gameObject, text);
    }
}
