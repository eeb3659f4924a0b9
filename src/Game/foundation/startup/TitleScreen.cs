using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>
/// Builds the title screen: the first place's scenery with the hero, the manager and a slime, the crest and
/// the game's name in the sky, the start button, and the privacy-policy panel over it all.
/// </summary>
public static class TitleScreen
{
    /// <summary>The canvas order of the title, above the battle's screens and below the news and the dialogs.</summary>
    public const int SortingOrder = 10;

    // Scenery pixels per screen pixel (128 screen pixels a unit, the pictures 100 a unit).
    const float SceneryScale = 1.28f;
    const float Feet = -318;
    const float CharacterScale = 1.25f;

    static readonly Color Dim = new(0.05f, 0.03f, 0.08f, 0.62f);
    static readonly Color TitleEdge = Color.Hex("#5A1414");
    static readonly Color SubtitleGold = Color.Hex("#FFE08A");
    static readonly Color LinkBlue = Color.Hex("#1F6FC4");

    /// <summary>Makes "GameStartControl" under <paramref name="parent"/>; the edition marker is returned for the game controller.</summary>
    public static (GameStartControl control, GameObject vipMarker) Build(Transform parent)
    {
        var root = new GameObject("GameStartControl", parent);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var control = root.AddComponent<GameStartControl>();

        var start = StartupUi.Stretch("StartObject", root.transform);
        Field(start.transform);
        Characters(start.transform);
        var vip = Name(start.transform);
        StartupUi.Button("StartBtn", start.transform, Art.ButtonPrimary, new Vector2(400, 130), new Vector2(0, -480),
            TitleText.val(TitleText.TextKey.startGame), 54, control.StartBtnClicked);
        control.StartObject = start.gameObject;

        control.PolicyObject = PolicyPanel(root.transform, control);
        control.PolicyObject.SetActive(false);
        return (control, vip);
    }

    static void Field(Transform parent)
    {
        var theme = Backgrounds.Themes[0];
        var light = theme.LightColor;
        StartupUi.Picture("Sky", parent, theme.Sky, new Vector2(1440, 900), new Vector2(0, 190));
        var tile = Scenery.TileWidth * SceneryScale;
        foreach (var x in new[] { -tile / 2, tile / 2 - 1 })
        {
            StartupUi.Picture("LandScape", parent, theme.LandScape, Size(theme.LandScape), new Vector2(x, -46)).color = light;
            StartupUi.Picture("Wall", parent, theme.Wall, Size(theme.Wall), new Vector2(x, -45)).color = light;
            // Stretched down to the bottom edge: the battle's menus cover this ground, the title does not.
            StartupUi.Picture("Floor", parent, theme.Floor, new Vector2(tile, 400), new Vector2(x, -440)).color = light;
            StartupUi.Picture("Fence", parent, theme.Fence, Size(theme.Fence), new Vector2(x, -178)).color = light;
            StartupUi.Picture("Strip", parent, theme.Strip, Size(theme.Strip), new Vector2(x, -310));
        }
    }

    static Vector2 Size(Sprite sprite) => new Vector2(sprite.Width, sprite.Height) * SceneryScale;

    static void Characters(Transform parent)
    {
        StartupUi.Figure("Manager", parent, Art.Manager, new Vector2(-215, Feet), CharacterScale);
        var hero = new Vector2(-50, Feet);
        StartupUi.Figure("Hero", parent, Art.HeroBody, hero, CharacterScale);
        StartupUi.Figure("HeroSword", parent, Art.HeroSword, hero + Art.HeroSwordMount * 128 * CharacterScale, CharacterScale);
        StartupUi.Figure("Enemy", parent, Art.Enemy, new Vector2(200, Feet), CharacterScale, flip: true);
    }

    // The crest, the name on its ribbon and the edition crown, in the sky.
    static GameObject Name(Transform parent)
    {
        StartupUi.Picture("Crest", parent, LogoArt.Crest, new Vector2(300, 300), new Vector2(0, 380));
        var ribbon = StartupUi.Picture("TitleRibbon", parent, Art.TitleRibbon, new Vector2(640, 160), new Vector2(0, 190), sliced: true);
        StartupUi.Text("GameTitle", ribbon.transform, new Vector2(420, 100), new Vector2(0, 14), LocalizedString.val(Key.GameTitle), 84, Color.white)
            .Edged(TitleEdge, 3)
            .Shadowed(Color.black.WithAlpha(0.35f), 5);
        StartupUi.Text("GameSubtitle", parent, new Vector2(520, 56), new Vector2(0, 88), TitleText.val(TitleText.TextKey.gameName), 40, SubtitleGold)
            .Edged(Palette.Ink.WithAlpha(0.8f), 2)
            .Shadowed(Color.black.WithAlpha(0.4f), 4);
        return StartupUi.Picture("VIPObject", parent, LogoArt.Crown, new Vector2(100, 78), new Vector2(262, 262)).gameObject;
    }

    static GameObject PolicyPanel(Transform parent, GameStartControl control)
    {
        var layer = StartupUi.Stretch("PolicyObject", parent);
        // The dimmed layer takes every tap, so the start button waits until the policy is accepted.
        layer.gameObject.AddComponent<Image>().color = Dim;

        var panel = StartupUi.Picture("PolicyPanel", layer.transform, Art.Panel, new Vector2(640, 760), new Vector2(0, -10), sliced: true);
        var ribbon = StartupUi.Picture("PolicyRibbon", panel.transform, Art.TitleRibbon, new Vector2(520, 120), new Vector2(0, 360), sliced: true);
        StartupUi.Text("PolicyTitle", ribbon.transform, new Vector2(340, 70), new Vector2(0, 12), TitleText.val(TitleText.TextKey.policyTitle), 48, Color.white)
            .Edged(TitleEdge, 2);

        var explain = StartupUi.Text("PolicyExplain", panel.transform, new Vector2(560, 300), new Vector2(0, 140), TitleText.val(TitleText.TextKey.policyExplain), 34, Palette.Ink);
        explain.lineSpacing = 1.25f;

        var link = StartupUi.Text("PolicyLink", panel.transform, new Vector2(420, 64), new Vector2(0, -100), TitleText.val(TitleText.TextKey.policyLink), 34, LinkBlue);
        link.raycastTarget = true;
        link.gameObject.AddComponent<Button>().onClick.AddListener(control.LinkClicked);
        var underline = Math.Min(link.preferredWidth, 400);
        StartupUi.Picture("PolicyLinkLine", link.transform, Art.WhitePixel, new Vector2(underline, 3), new Vector2(0, -22)).color = LinkBlue;

        StartupUi.Button("OkBtn", panel.transform, Art.ButtonPrimary, new Vector2(320, 110), new Vector2(0, -270),
            LocalizedString.val(Key.agree), 44, control.OkBtnClick);
        return layer.gameObject;
    }
}
