/*
 * Builds the logo scene in code: a camera, a canvas with backdrop, crest and title, and an object
 * carrying the Logo script. GameScenes registers Build as the scene's builder, and Logo takes over
 * from there.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.Startup;

/// <summary>The first scene: the crest and the game's name on a night-green glow, and the loader of the main scene.</summary>
public static class LogoScene
{
    static readonly Color Night = Color.Hex("#0B1424");
    static readonly Color TitleGold = Color.Hex("#FFD66B");

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Night;

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Made before the crest and the title, as later siblings on a canvas draw over earlier
        // ones.
        var backdrop = Ui.Stretch("Backdrop", canvas.transform).gameObject.AddComponent<Image>().ClickThrough();
        backdrop.sprite = LogoArt.Backdrop;

        Ui.Picture("Crest", canvas.transform, LogoArt.Crest, new Vector2(400, 400), new Vector2(0, 140)).Stretched().ClickThrough();
        Ui.Label("GameTitle", canvas.transform, new Vector2(640, 140), new Vector2(0, -150), 112, TitleGold, TitleText.val(TitleText.TextKey.gameName))
            .Edged(Color.Hex("#3B1E0E"), 4)
            .Shadowed(Color.black.WithAlpha(0.5f), 8);

        // Its Start begins loading the main scene, so it comes after the picture is complete.
        new GameObject("Logo").AddComponent<Logo>();
    }
}
