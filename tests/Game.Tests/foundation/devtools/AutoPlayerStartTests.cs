/*
 * Checks that the auto player gets from the loaded main scene into the game by pressing the
 * buttons a player would. One test starts without an accepted policy and follows the presses
 * through the opening talk; the other stores the acceptance first and expects a single press. Both
 * note the button places before the watch begins and compare them with the presses PressLog
 * recorded.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Tests.foundation.startup;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.devtools;

public class AutoPlayerStartTests : MainSceneFixture
{
    readonly PressLog log;

    public AutoPlayerStartTests()
    {
        AutoPlayer.Attach();
        log = new PressLog(Host);
    }

    static Rect Place(string button) => Find(button).GetComponent<RectTransform>()!.worldRect;

    [Fact]
    public void A_fresh_save_is_taken_past_the_policy_and_the_title_into_the_opening_talk_and_through_it()
    {
        LoadMainScene();
        Host.Step();
        var (ok, start) = (Place("OkBtn"), Place("StartBtn"));
        var lines = TextParser.GetTalkItem(TextParser.tutorialTalkFile, TutorialChat.FirstTimeLoad).Count;
        var talkSeen = false;

        // The talk is over by the time the watch returns, so its tap area has to be looked for on
        // each frame; |= keeps a single sighting.
        var through = log.WatchUntil(() => !TutorialChat.FirstTimeLoaded, 60,
            () => talkSeen |= CommunicationControl.current?.TapArea is { activeInHierarchy: true });

        Assert.True(through);
        Assert.True(talkSeen);
        Assert.Equal(1, Preferences.GetInt(GameStartControl._policyKey));
        Assert.False(Title.StartObject!.activeSelf);
        // The policy's button, the start button, then one tap a line of the talk, a person's pace apart.
        Assert.Equal(2 + lines, log.Presses.Count);
        Assert.True(ok.Contains(log.Presses[0].where));
        Assert.True(start.Contains(log.Presses[1].where));
        // The two skipped gaps run from the policy to the start button and from there to the first
        // line, where scene changes add their own time.
        Assert.All(log.Gaps().Skip(2), gap => Assert.InRange(gap, 0.5, 1));
    }

    [Fact]
    public void With_the_policy_accepted_before_only_the_start_button_is_pressed()
    {
        // Must be stored before the scene loads, so that the start sequence finds it.
        Preferences.SetInt(GameStartControl._policyKey, 1);
        LoadMainScene();
        Host.Step();
        var start = Place("StartBtn");

        Assert.True(log.WatchUntil(() => !Title.StartObject!.activeSelf, 3));

        Assert.True(start.Contains(Assert.Single(log.Presses).where));
        // The time is counted from startup, so this bounds the wait before the first press.
        Assert.InRange(log.Presses[0].at, 0.5, 1);
    }
}
