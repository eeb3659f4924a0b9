/*
 * Checks several small components, each in a scene of a few objects built by the test itself:
 * camera letterboxing, sorting of sprites by height, the layer of particle effects and the support
 * mail link. Where a component works by frames, the test sets the inputs, lets the host run one
 * frame and reads the result.
 */
using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

public class SmallComponentTests : GameFixture
{
    readonly List<string> logs = [];

    public SmallComponentTests() => Debug.LogEmitted += (_, text) => logs.Add(text);

    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer, 0.46f, true)]
    [InlineData(RuntimePlatform.Android, 0.46f, false)]
    [InlineData(RuntimePlatform.IPhonePlayer, 0.5f, false)]
    public void Only_a_screen_taller_than_one_to_two_off_Android_is_letterboxed(RuntimePlatform platform, float aspect, bool letterboxed)
    {
        // Platform and aspect are set before the cameras are handed over, so they hold whenever
        // the control reads them. Aspect is width by height: 0.46 is narrower than 0.5 and counts,
        // exactly 0.5 does not.
        Application.platform = platform;
        var main = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        main.aspect = aspect;
        var interfaceCamera = new GameObject("UI Camera").AddComponent<Camera>();
        var control = LetterboxCameras.Build([main, interfaceCamera]);

        Host.Step();

        // The letterbox leaves a bar of 0.05 at the bottom and one at the top, as 0.05 + 0.9 +
        // 0.05 = 1. Both cameras must get the same area.
        var expected = letterboxed ? new Rect(0, 0.05f, 1, 0.9f) : Rect.Unit;
        Assert.Equal((letterboxed, letterboxed, expected, expected), (control.isScaled, control.iPhoneXBackgroundCam!.activeSelf, main.rect, interfaceCamera.rect));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_figure_sorts_its_sprites_by_height_and_logs_the_value_only_for_developers(bool devMode)
    {
        // Defines 21 layers, "Default" and then "1" to "20", so the expected ids 10 and 19 exist.
        SortingLayer.Define([.. Enumerable.Range(0, 21).Select(i => i == 0 ? "Default" : i.ToString(CultureInfo.InvariantCulture))]);
        var controller = new GameObject("GameController").AddComponent<GameControl>();
        // Switched off to keep its own frame work out of the test; it is here for its developer
        // flag.
        controller.enabled = false;
        controller._isDevMode = devMode;
        var figure = new GameObject("Hero");
        figure.transform.position = new Vector3(0, 3.1f, 0);
        var body = new GameObject("Body", figure.transform).AddComponent<SpriteRenderer>();
        var sword = new GameObject("Sword", body.transform).AddComponent<SpriteRenderer>();
        // Added last, when both renderers already hang below the figure. The sword sits under the
        // body, so the search has to go deeper than direct children.
        figure.AddComponent<LayerControl>();

        Host.Step();
        Assert.Equal((10, 10), (body.sortingLayerID, sword.sortingLayerID));
        figure.transform.position = new Vector3(0, 5.8f, 0);
        Host.Step();

        Assert.Equal((19, 19), (body.sortingLayerID, sword.sortingLayerID));
        // Two frames give two logged values for developers. Lines that do not parse as a number
        // are left out of the count.
        Assert.Equal(devMode ? 2 : 0, logs.Count(l => float.TryParse(l, CultureInfo.InvariantCulture, out _)));
    }

    [Fact]
    public void A_particle_effect_takes_its_layer_and_order_at_the_next_frame_once_asked()
    {
        SortingLayer.Define("Default", "Effect");
        var effect = new GameObject("Explosion");
        var sparks = effect.AddComponent<ParticleEmitter>();
        var smoke = new GameObject("Smoke", effect.transform).AddComponent<ParticleEmitter>();
        var setting = effect.AddComponent<ParticleLayerSetting>();
        setting.Layer = "Effect";
        setting.Order = 7;
        Host.Step();
        // Layer and order are already set, yet nothing has changed, because the request flag is
        // still off.
        Assert.Equal(("Default", 0), (smoke.sortingLayerName, smoke.sortingOrder));

        setting.Setting = true;
        Host.Step();

        Assert.All(new Renderer[] { sparks, smoke }, r => Assert.Equal(("Effect", 7), (r.sortingLayerName, r.sortingOrder)));
        // The flag clears itself once the values are applied, so each later change has to be asked
        // for again.
        Assert.False(setting.Setting);
    }

    [Fact]
    public void The_support_link_opens_a_mail_to_the_configured_address()
    {
        var opener = (RecordingLinkOpener)Application.LinkOpener;

        MailSend.send();

        // The expected address is read from the same resource, so this alone would also hold for
        // an empty one; the check for an at sign rules that out.
        Assert.Equal(["mailto:" + FileSystem.ReadResourceTextFile(MailSend.SupportAddressResource)], opener.Opened);
        Assert.Contains("@", opener.Opened[0]);
    }
}
