/*
 * Checks UIAnimTween, which animates a panel's scale, position or alpha between a start and an end
 * value. The constructor sets up a 0.3 s linear tween with a permanent completion counter and
 * stops game time, so Wait has to advance real time. Tests play the tween open or closed, wait,
 * and compare the value reached and the number of completions.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

public class UIAnimTweenTests : GameFixture
{
    readonly UIAnimTween anim;
    readonly Image image;
    int completions;

    public UIAnimTweenTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.transform);
        image = panel.AddComponent<Image>();
        anim = panel.AddComponent<UIAnimTween>();
        anim.duration = 0.3f;
        anim._ease = Ease.Linear;
        anim.OnCompleteEvent.AddListener(() => completions++);
        // Panels open and close while the game is paused.
        Time.timeScale = 0f;
    }

    void Wait(double seconds) => Host.StepRealSeconds(seconds);

    /// <summary>
    /// Position is read from Y because the test moves the panel only along that axis. The default
    /// arm reads the alpha that is actually drawn.
    /// </summary>
    float Value() => anim._type switch
    {
        UIAnimTween.AnimType.scale => anim.transform.localScale.X,
        UIAnimTween.AnimType.position => anim.transform.localPosition.Y,
        _ => image.drawnAlpha,
    };

    [Theory]
    [InlineData(UIAnimTween.AnimType.scale)]
    [InlineData(UIAnimTween.AnimType.position)]
    [InlineData(UIAnimTween.AnimType.alpha)]
    public void A_play_while_one_runs_is_dropped_and_the_close_runs_once_the_open_has_ended(UIAnimTween.AnimType kind)
    {
        anim._type = kind;
        (anim.StartValue, anim.EndValue) = kind == UIAnimTween.AnimType.position ? (new Vector3(0, -200, 0), new Vector3(0, 100, 0)) : (Vector3.Zero, Vector3.One);
        (anim.startAlpha, anim.endAlpha) = (0f, 1f);
        var (from, to) = kind == UIAnimTween.AnimType.position ? (-200f, 100f) : (0f, 1f);

        anim.Play(true);
        Wait(0.1);
        anim.Play(true);
        anim.Play(false);
        Wait(0.04);
        // 0.14 s in, the open is still on its first run: a scale stands at about 0.467 and a
        // position at -60. A restart at 0.1 s would give a smaller fraction.
        Assert.Equal(from + (to - from) * 0.14f / 0.3f, Value(), 3);
        Wait(0.18);
        // At 0.32 s the open is 0.02 s past its end. A Play(false) kept from earlier would already
        // have moved the value off its end, so the close has to be asked for again.
        Assert.Equal((to, 1), (Value(), completions));

        anim.Play(false);
        Wait(0.32);
        Assert.Equal((from, 2), (Value(), completions));
    }

    [Fact]
    public void A_combined_kind_completes_once_at_the_end_of_its_scale()
    {
        anim._type = UIAnimTween.AnimType.scale_alpha;
        anim.startAlpha = 0.2f;
        anim.endAlpha = 0.9f;

        anim.Play(true);
        Wait(0.32);

        Assert.Equal((1f, 0.9f, 1), (anim.transform.localScale.X, image.drawnAlpha, completions));
        // The extra wait would reveal a second completion coming late from the alpha half.
        Wait(0.5);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The one-time listener is added beside the permanent one, so two plays give one call to the
    /// first and two to the second.
    /// </summary>
    [Fact]
    public void A_listener_set_to_play_once_runs_after_the_next_animation_only()
    {
        var once = 0;
        anim.SetOnCompleteEvent(() => once++, playOnce: true);

        anim.Play(true);
        Wait(0.32);
        anim.Play(false);
        Wait(0.32);

        Assert.Equal((1, 2), (once, completions));
    }
}
