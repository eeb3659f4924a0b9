using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

// Lays the background out in code: every layer's strips and tiles, the path, the themes, the weather and the stage-change picture.
public partial class BackgroundScrollControl
{
    // The battle camera shows 10 units top to bottom (orthographic size 5) on the 720x1280 screen.
    const float ScreenPixelsPerUnit = 128;
    const float ScreenWidth = 720, ScreenHeight = 1280;
    const float ViewWidth = ScreenWidth / ScreenPixelsPerUnit, ViewHeight = ScreenHeight / ScreenPixelsPerUnit;

    // Screen pixels from the top where the layers meet, with the camera at the background's origin.
    const float LandBottom = 560, WallBottom = 600, FloorTop = 600, FenceBottom = 640, StripMiddle = 662;

    // Far layers draw first; the weather falls in front of the characters, and the stage-change picture covers it all.
    const int SkyOrder = -60, LandOrder = -50, WallOrder = -40, FloorOrder = -30, FenceOrder = -20, StripOrder = -10, WeatherOrder = 50, StageImageOrder = 100;

    // The first tile's left edge starts this far beyond the camera's left edge.
    const float LeftMargin = 0.1f;

    /// <summary>
    /// Makes the background under <paramref name="parent"/>, whose origin is where the battle camera
    /// looks. Nothing is drawn until the stage loop applies the first theme.
    /// </summary>
    public static BackgroundScrollControl Build(Transform parent)
    {
        var root = new GameObject("Background", parent);
        // Built inactive, so the controller and the layers collect their parts once everything is in place.
        root.SetActive(false);
        var control = root.AddComponent<BackgroundScrollControl>();
        var sample = Backgrounds.Themes[0];

        control.SkyScroll = Layer("SkyScroll", root.transform, sample.Sky, ScreenTop - sample.Sky.size.Y, SkyStep, SkyOrder);
        control.LandScroll = Layer("LandScroll", root.transform, sample.LandScape, ScreenY(LandBottom), LandStep, LandOrder);
        control.WallScroll = Layer("WallScroll", root.transform, sample.Wall, ScreenY(WallBottom), WallStep, WallOrder);
        control.FloorScroll = Layer("FloorScroll", root.transform, sample.Floor, ScreenY(FloorTop), FloorStep, FloorOrder);
        control.FenceScroll = Layer("FenceScroll", root.transform, sample.Fence, ScreenY(FenceBottom), FenceStep, FenceOrder);
        control.charBackItem = CharacterPath(root.transform, sample.Strip);
        control.FloorObject = control.FloorScroll.gameObject;
        control.FloorObjects = control.FloorScroll.GetComponentsInChildren<SpriteRenderer>(true);

        control.ThemeObject = new GameObject("ThemeObject", root.transform);
        for (var i = 0; i < Backgrounds.Themes.Count; i++) Theme("Theme " + i, control.ThemeObject.transform, Backgrounds.Themes[i]);
        var aliens = new GameObject("AlienThemes", root.transform).transform;
        control.AlienThemes = [.. Backgrounds.AlienThemes.Select((art, i) => Theme("AlienTheme " + i, aliens, art))];
        control.TournamentTheme = Theme("TournamentTheme", root.transform, Backgrounds.TournamentTheme);
        control.ExtremeModeSky = [Backgrounds.ExtremeModeSky];
        control.ExtremeModeLand = [Backgrounds.ExtremeModeLand];

        // The weather stands on the middle of the ground line; its parent is put back there at every theme.
        var ground = new GameObject("Weather", root.transform);
        ground.transform.localPosition = new Vector3(0, ScreenY(FloorTop), 0);
        control.EffectObject = new GameObject("EffectObject", ground.transform).transform;
        for (var kind = BackgroundWeather.Rain; kind <= BackgroundWeather.Fire; kind++) control.Effects.Add(Weather(kind, control.EffectObject));

        control.StageImageChangeData = StageImage(root.transform);
        root.SetActive(true);
        return control;
    }

    static float ScreenTop => ViewHeight / 2;

    static float ScreenY(float pixelsFromTop) => (ScreenHeight / 2 - pixelsFromTop) / ScreenPixelsPerUnit;

    /// <summary>Tiles enough to span the view and one step more, so no strip shows its end while it moves.</summary>
    static int TilesPerStrip(Sprite picture, float step) => (int)MathF.Ceiling((ViewWidth + step) / BackgroundItem.TileWidth(picture));

    // The first tile's centre, so that its left edge starts just beyond the camera's left edge.
    static float FirstTileX(Sprite picture) => BackgroundItem.TileWidth(picture) / 2 - ViewWidth / 2 - LeftMargin;

    /// <summary>A layer of three strips side by side, sized by the picture all themes share for it.</summary>
    static BackgroundScroll Layer(string name, Transform root, Sprite picture, float y, float step, int order)
    {
        var layer = new GameObject(name, root);
        layer.transform.localPosition = new Vector3(FirstTileX(picture), y, 0);
        var width = BackgroundItem.TileWidth(picture);
        var tiles = TilesPerStrip(picture, step);
        for (var s = 0; s < 3; s++)
        {
            var strip = new GameObject("BackgroundItem " + s, layer.transform);
            strip.transform.localPosition = new Vector3(width * tiles * s, 0, 0);
            strip.AddComponent<BackgroundItem>();
            Tiles(strip.transform, width, tiles, order);
        }
        return layer.AddComponent<BackgroundScroll>();
    }

    /// <summary>The path is a single strip, with one tile more for its slide back.</summary>
    static CharacterBackgroundItem CharacterPath(Transform root, Sprite picture)
    {
        var path = new GameObject("CharacterBackground", root);
        path.transform.localPosition = new Vector3(FirstTileX(picture), ScreenY(StripMiddle), 0);
        Tiles(path.transform, BackgroundItem.TileWidth(picture), TilesPerStrip(picture, CharacterStep) + 1, StripOrder);
        return path.AddComponent<CharacterBackgroundItem>();
    }

    static void Tiles(Transform strip, float width, int count, int order)
    {
        for (var i = 0; i < count; i++)
        {
            var tile = new GameObject("Tile " + i, strip).AddComponent<SpriteRenderer>();
            tile.transform.localPosition = new Vector3(width * i, 0, 0);
            tile.sortingOrder = order;
        }
    }

    static BackgroundTheme Theme(string name, Transform parent, BackgroundThemeArt art)
    {
        var theme = new GameObject(name, parent).AddComponent<BackgroundTheme>();
        theme.SetArt(art);
        return theme;
    }

    static GameObject Weather(BackgroundWeather kind, Transform parent)
    {
        var effect = new GameObject(kind.ToString(), parent);
        var emitters = WeatherEffects.For(kind);
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = new GameObject($"{kind} {i}", effect.transform).AddComponent<ParticleEmitter>();
            emitters[i].ApplyTo(emitter);
            emitter.sortingOrder = WeatherOrder;
        }
        effect.SetActive(false);
        return effect;
    }

    static GameObject StageImage(Transform root)
    {
        var cover = new GameObject("StageImageChangeData", root);
        var picture = cover.AddComponent<SpriteRenderer>();
        picture.sprite = Art.WhitePixel;
        picture.color = Palette.Night;
        picture.sortingOrder = StageImageOrder;
        // A little larger than the view, so a shaken camera never shows its edge.
        var size = Art.WhitePixel.size;
        cover.transform.localScale = new Vector3((ViewWidth + 1) / size.X, (ViewHeight + 1) / size.Y, 1);
        cover.AddComponent<StageChangePicture>().Picture = picture;
        cover.SetActive(false);
        return cover;
    }
}
