/*
 * Plays the title screen as a user would: the policy panel over the start button, the link to the
 * privacy page, the captions, and the way from the logo into the main scene. Tap goes through
 * pointer input, so whatever lies on top decides who receives it, while Click calls a button's
 * handler directly. Tests of the remembered policy differ in whether they quit before LaunchAgain,
 * because a quit is what flushes the preferences.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.startup;

public class TitleScreenTests : MainSceneFixture
{
    /// <summary>
    /// Must lie on the start button: the same point is tapped once under the panel and once without
    /// it.
    /// </summary>
    static readonly Vector2 StartButton = new(360, 160);

    /// <summary>
    /// Press and release each get a frame of their own, so the input is seen in both states.
    /// </summary>
    void Tap(Vector2 at)
    {
        Input.SetPointer(at, true);
        Host.Step();
        Input.SetPointer(at, false);
        Host.Step();
    }

    /// <summary>
    /// The step after the request lets the quit run its course before a test launches again.
    /// </summary>
    void Quit()
    {
        Application.Quit();
        Host.Step();
    }

    [Fact]
    public void The_policy_shows_over_the_title_until_accepted_once_and_holds_back_the_start_button()
    {
        LoadMainScene();
        Host.Step();
        Assert.True(Title.StartObject!.activeSelf);
        Assert.True(Title.PolicyObject!.activeSelf);

        // The panel covers the button, so this tap leaves the title standing; after the relaunch
        // the same tap starts the game.
        Tap(StartButton);
        Assert.True(Title.StartObject.activeSelf);

        Click(Find("OkBtn"));
        Assert.False(Title.PolicyObject.activeSelf);
        Assert.Equal(1, Preferences.GetInt(GameStartControl._policyKey));
        Quit();

        LaunchAgain();
        Host.Step();
        Assert.True(Title.StartObject.activeSelf);
        Assert.False(Title.PolicyObject.activeSelf);
        Tap(StartButton);
        Assert.False(Title.StartObject.activeSelf);
    }

    [Fact]
    public void An_accepted_policy_lasts_only_once_the_preferences_are_flushed()
    {
        LoadMainScene();
        Host.Step();
        Click(Find("OkBtn"));

        // Gone before a pause or a quit flushed the preferences: the next start asks again.
        LaunchAgain();
        Host.Step();
        Assert.True(Title.PolicyObject!.activeSelf);
    }

    [Fact]
    public void The_link_opens_the_publishers_privacy_page_named_by_the_build_setting()
    {
        var opener = new RecordingLinkOpener();
        // Put in place before the click, so that the address is recorded and no browser opens.
        Application.LinkOpener = opener;
        LoadMainScene();
        Host.Step();

        Click(Find("PolicyLink"));
        // Fails on no opening as well as on a second one.
        var address = Assert.Single(opener.Opened);
        Assert.Equal(FileSystem.ReadResourceTextFile(GameStartControl.PrivacyAddressResource), address);
        Assert.StartsWith("https://", address);
        Assert.EndsWith("/privacy", address);
        // Following the link is not accepting the policy, so the panel stays.
        Assert.True(Title.PolicyObject!.activeSelf);
    }

    [Fact]
    public void Every_caption_of_the_title_and_the_policy_comes_from_the_text_tables_in_Chinese()
    {
        LoadMainScene();
        Host.Step();

        var labels = Title.GetComponentsInChildren<Label>();
        Assert.All(labels, label => Assert.NotEqual("", label.text));
        Assert.Equal(("荆棘守望", "开始游戏", "隐私政策", "我同意"),
            (Caption("GameTitle"), Caption("StartBtnLabel"), Caption("PolicyTitle"), Caption("OkBtnLabel")));
    }

    /// <summary>
    /// The battery setting does not touch the logo, which runs at 50 in both rows; it only takes
    /// effect in the main scene, at 50 or 30.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 30)]
    public void The_logo_runs_at_50_frames_and_brings_in_the_main_scene_after_a_few_frames(int batteryMode, int mainRate)
    {
        Preferences.SetInt(SettingControl.batteryMode_key, batteryMode);
        SceneManager.LoadScene(GameScenes.Logo);
        Assert.Equal(50, Application.targetFrameRate);

        var frames = 0;
        // The limit of 20 ends the loop if the logo never gives way, and the range check below
        // then fails.
        while (SceneManager.activeScene.name == GameScenes.LogoName && frames < 20)
        {
            Host.Step();
            frames++;
        }
        Assert.InRange(frames, 2, 5);
        Assert.Equal(GameScenes.MainViewName, SceneManager.activeScene.name);
        Assert.Null(GameObject.Find("Logo"));
        Assert.Equal(mainRate, Application.targetFrameRate);
    }

    [Fact]
    public void A_passing_scene_goes_straight_back_to_the_main_scene()
    {
        // The passing scene stays active until a frame has run, whereas the switch through
        // SceneUtils below shows at once, without a step.
        LoadScene(() => new GameObject("Passing").AddComponent<ReloadMainView>(), "Passing");
        Assert.Equal("Passing", SceneManager.activeScene.name);

        Host.Step();
        Assert.Equal(GameScenes.MainViewName, SceneManager.activeScene.name);
        new GameObject("SceneUtils").AddComponent<SceneUtils>().loadScene(GameScenes.Logo);
        Assert.Equal(GameScenes.LogoName, SceneManager.activeScene.name);
    }

    /// <summary>
    /// A hidden or missing label makes Find throw, so a caption that is not on screen fails here by
    /// name.
    /// </summary>
    static string Caption(string name) => Find(name).GetComponent<Label>()!.text;
}
