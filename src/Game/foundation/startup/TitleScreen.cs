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
    static readonly Color LinkBlue = Color.Hex("#1F6FC4");

    /// <summary>Makes "GameStartControl" under <paramref name="parent"/>; the edition marker is returned for the game controller.</summary>
    public static (GameStartControl control, GameObject vipMarker) Build(Transform parent)
    {
        var root = new GameObject("GameStartControl", parent);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var control = root.AddComponent<GameStartControl>();

        var start = Ui.Stretch("StartObject", root.transform);
        Field(start.transform);
        Characters(start.transform);
        var vip = Name(start.transform);
        Button("StartBtn", start.transform, new Vector2(400, 130), new Vector2(0, -480), TitleText.val(TitleText.TextKey.startGame), 54, control.StartBtnClicked);
        control.StartObject = start.gameObject;

        control.PolicyObject = PolicyPanel(root.transform, control);
        control.PolicyObject.SetActive(false);
        return (control, vip);
    }

    static void Field(Transform parent)
    {
        var theme = Backgrounds.Themes[0];
        var light = theme.LightColor;
        Picture("Sky", parent, theme.Sky, new Vector2(1440, 900), new Vector2(0, 190));
        var tile = Scenery.TileWidth * SceneryScale;
        foreach (var x in new[] { -tile / 2, tile / 2 - 1 })
        {
            Picture("LandScape", parent, theme.LandScape, Size(theme.LandScape), new Vector2(x, -46)).Tinted(light);
            Picture("Wall", parent, theme.Wall, Size(theme.Wall), new Vector2(x, -45)).Tinted(light);
            // Stretched down to the bottom edge: the battle's menus cover this ground, the title does not.
            Picture("Floor", parent, theme.Floor, new Vector2(tile, 400), new Vector2(x, -440)).Tinted(light);
            Picture("Fence", parent, theme.Fence, Size(theme.Fence), new Vector2(x, -178)).Tinted(light);
            Picture("Strip", parent, theme.Strip, Size(theme.Strip), new Vector2(x, -310));
        }
    }

    static Vector2 Size(Sprite sprite) => new Vector2(sprite.Width, sprite.Height) * SceneryScale;

    static void Characters(Transform parent)
    {
        Ui.Figure("Manager", parent, Art.Manager, new Vector2(-215, Feet), CharacterScale);
        var hero = new Vector2(-50, Feet);
        Ui.Figure("Hero", parent, Art.HeroBody, hero, CharacterScale);
        Ui.Figure("HeroSword", parent, Art.HeroSword, hero + Art.HeroSwordMount * 128 * CharacterScale, CharacterScale);
        Ui.Figure("Enemy", parent, Art.Enemy, new Vector2(200, Feet), CharacterScale, flip: true);
    }

    // The crest, the name on its ribbon and the edition crown, in the sky.
    static GameObject Name(Transform parent)
    {
        Picture("Crest", parent, LogoArt.Crest, new Vector2(300, 300), new Vector2(0, 380));
        var ribbon = Ui.Sliced("TitleRibbon", parent, Art.TitleRibbon, new Vector2(640, 160), new Vector2(0, 190)).ClickThrough();
        Ui.Label("GameTitle", ribbon.transform, new Vector2(420, 100), new Vector2(0, 14), 84, Color.white, TitleText.val(TitleText.TextKey.gameName))
            .Edged(TitleEdge, 3)
            .Shadowed(Color.black.WithAlpha(0.35f), 5);
        return Picture("VIPObject", parent, LogoArt.Crown, new Vector2(100, 78), new Vector2(262, 262)).gameObject;
    }

    static GameObject PolicyPanel(Transform parent, GameStartControl control)
    {
        var layer = Ui.Stretch("PolicyObject", parent);
        // The dimmed layer takes every tap, so the start button waits until the policy is accepted.
        layer.Painted(Dim);

        var panel = Ui.Sliced("PolicyPanel", layer.transform, Art.Panel, new Vector2(640, 760), new Vector2(0, -10)).ClickThrough();
        var ribbon = Ui.Sliced("PolicyRibbon", panel.transform, Art.TitleRibbon, new Vector2(520, 120), new Vector2(0, 360)).ClickThrough();
        Ui.Label("PolicyTitle", ribbon.transform, new Vector2(340, 70), new Vector2(0, 12), 48, Color.white, TitleText.val(TitleText.TextKey.policyTitle))
            .Edged(TitleEdge, 2);

        Ui.Label("PolicyExplain", panel.transform, new Vector2(560, 300), new Vector2(0, 140), 34, Palette.Ink, TitleText.val(TitleText.TextKey.policyExplain))
            .Spaced(1.25f);

        var link = Ui.Label("PolicyLink", panel.transform, new Vector2(420, 64), new Vector2(0, -100), 34, LinkBlue, TitleText.val(TitleText.TextKey.policyLink))
            .OnClick(control.LinkClicked);
        var underline = Math.Min(link.preferredWidth, 400);
        Picture("PolicyLinkLine", link.transform, Art.WhitePixel, new Vector2(underline, 3), new Vector2(0, -22)).Tinted(LinkBlue);

        Button("OkBtn", panel.transform, new Vector2(320, 110), new Vector2(0, -270), LocalizedString.val(Key.agree), 44, control.OkBtnClick);
        return layer.gameObject;
    }

    // The title is painted to its places: each picture stretched to its rectangle, none taking taps.
    static Image Picture(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position) =>
        Ui.Picture(name, parent, sprite, size, position).Stretched().ClickThrough();

    static void Button(string name, Transform parent, Vector2 size, Vector2 position, string? caption, int fontSize, Action clicked)
    {
        var button = Ui.Button(name, parent, Art.ButtonPrimary, size, position, clicked);
        // The face sits above the button's darker bottom edge, so its caption does too.
        Ui.Label(name + "Label", button.transform, size - new Vector2(36, 28), new Vector2(0, size.Y * 0.05f), fontSize, Color.white, caption)
            .Shadowed(Palette.Ink.WithAlpha(0.55f), 3);
    }
}
