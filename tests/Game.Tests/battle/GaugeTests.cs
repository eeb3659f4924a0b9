/*
 * Tests the health gauge apart from a battle, on a hand-built object with a bar, a slider and a
 * label. A test sets HP and currentHp as plain values and then calls a gauge method, since the
 * drawing, the clamping and the events are checked after those calls. The gauge's type decides
 * whether reaching zero raises DieEvent or HeroDown.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.battle;

public class GaugeTests : HeroFixture
{
    GageControl gauge = null!;
    ShadowText label = null!;
    Transform bar = null!;

    // A gauge with every display: bar, slider and shadowed label.
    void BuildGauge(GageControl.GageType type)
    {
        LoadStore(() =>
        {
            var root = new GameObject("Gauge");
            gauge = root.AddComponent<GageControl>();
            gauge.type = type;
            bar = new GameObject("Bar", root.transform).transform;
            gauge.HpGage = bar;
            gauge.GageSlider = new GameObject("Slider", root.transform).AddComponent<Slider>();
            label = new GameObject("Label", root.transform).AddComponent<ShadowText>();
            label.OriginText = new GameObject("Face", label.transform).AddComponent<Label>();
            gauge.HpLabel = label;
        });
        // The gauge gets one step with its displays attached before a test writes health into it.
        Host.Step();
    }

    [Theory]
    [InlineData(GageControl.GageType.Enemy, 1, 0)]
    [InlineData(GageControl.GageType.Hero, 0, 1)]
    public void Damage_past_zero_leaves_exactly_zero_and_raises_the_fighters_event_once_per_call(GageControl.GageType type, int deaths, int downs)
    {
        BuildGauge(type);
        var died = 0;
        var down = 0;
        GageControl.DieEvent += () => died++;
        GageControl.HeroDown += () => down++;
        gauge.HP = 100;
        gauge.currentHp = 30;

        // This takes the health to 30 - 50 = -20; reduceGage has to bring it back to exactly 0
        // before the bar is drawn.
        gauge.currentHp -= 50;
        gauge.reduceGage();
        Assert.Equal((0L, deaths, downs), (gauge.currentHp, died, down));
        Assert.Equal(0f, bar.localScale.X);

        // The event has no memory: a second call at zero raises it again, so a caller that wants
        // one death must call once.
        gauge.reduceGage();
        Assert.Equal((2 * deaths, 2 * downs), (died, down));
    }

    [Fact]
    public void The_label_joins_the_plain_numbers_and_the_bar_follows_the_ratio()
    {
        BuildGauge(GageControl.GageType.Enemy);
        gauge.HP = 2000000;
        gauge.currentHp = 1234567;

        gauge.gageSetting();

        Assert.Equal("1234567 / 2000000", label.text);
        // A full bar has a scale of 7 and a full slider a value of 1, so this ratio of about 0.617
        // gives about 4.32 on the bar.
        Assert.Equal((float)(1234567d / 2000000d * 7d), bar.localScale.X, 5);
        Assert.Equal((float)(1234567d / 2000000d), gauge.GageSlider!.value, 5);

        // SetHpGage draws bar and slider full whatever the current health, and leaves the label as
        // it was.
        gauge.SetHpGage();
        Assert.Equal((7f, 1f), (bar.localScale.X, gauge.GageSlider.value));
        Assert.Equal("1234567 / 2000000", label.text);
    }

    [Fact]
    public void Two_drops_within_the_shake_shake_the_gauge_once()
    {
        BuildGauge(GageControl.GageType.Enemy);
        gauge.HP = 100;
        gauge.currentHp = 100;
        var rest = gauge.GageSlider!.transform.localPosition;

        gauge.currentHp -= 10;
        gauge.reduceGage();
        // The drops come at 0 s and 0.2 s and the last check at 0.36 s, when the first shake is
        // over and the slider must be back at its resting place.
        Play(0.2f);
        gauge.currentHp -= 10;
        gauge.reduceGage();
        Assert.True(gauge.nowShake);

        // A restarted shake would still run 0.3 s after the second drop.
        Play(0.16f);
        Assert.False(gauge.nowShake);
        Assert.Equal(rest, gauge.GageSlider.transform.localPosition);
    }

    [Fact]
    public void A_gauge_without_maximum_health_draws_empty()
    {
        BuildGauge(GageControl.GageType.Enemy);
        // No health was set, so the ratio would be 0 / 0; it has to come out as 0 and not as NaN,
        // with the height untouched.
        gauge.gageSetting();
        Assert.Equal(0f, bar.localScale.X);
        Assert.Equal(Vector3.One.Y, bar.localScale.Y);
    }
}
