/*
 * Taps the bar's buttons through their click handlers and reads back the summon state, the waiting
 * queue and the rings. The constructor loads the main scene and steps once before each test.
 * Levels and cool-downs are written straight into SummonData, and a step then lets the bar catch
 * up before it is read. Buttons, rings and pictures are all indexed by the summoner's enum value.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Tests.foundation.startup;
using static Brambleward.Game.Companions.Summoner;

namespace Brambleward.Game.Tests.companions;

/// <summary>The summoner bar over the field, tapped as a player taps it, with the summoner page never opened.</summary>
public class SummonerBarTests : MainSceneFixture
{
    public SummonerBarTests()
    {
        LoadMainScene();
        Host.Step();
    }

    static SummonerBar Bar => Find("SummonerUI").GetComponent<SummonerBar>()!;

    static GameObject Button(Summoner s) => Bar.Buttons[(int)s];

    [Theory]
    // What death is when tapped -> summoned, and its button shown.
    [InlineData("ready", true, true)]
    [InlineData("cooling", false, true)]
    [InlineData("locked", false, false)]
    [InlineData("behind a running summon", false, true)]
    public void A_tap_summons_only_a_ready_summoner(string state, bool summoned, bool shown)
    {
        var control = SummonerControl.current!;
        if (state != "locked") SummonData.setSummonerLv(death, 1);
        if (state == "cooling") SummonData.setCoolTime(death, 200);
        if (state == "behind a running summon")
        {
            SummonData.setSummonerLv(ancestor, 1);
            control.Summon(ancestor);
        }
        Host.Step();
        Assert.Equal(shown, Button(death).activeInHierarchy);

        // Invoking the handler works on a hidden button too, so the locked row also checks that
        // the handler itself refuses.
        Button(death).GetComponent<Button>()!.onClick.Invoke();
        Host.StepGameSeconds(0.5);

        Assert.Equal(summoned, SummonData.getNowSummoned(death));
        // A refused tap must not be queued, or death would appear later, once the ancestor has
        // gone.
        Assert.Empty(control.summonWaitQueue);
        Assert.Equal(state == "cooling", SummonData.getCoolTime(death) > 0);
    }

    [Fact]
    public void The_ring_fills_with_the_effect_then_with_the_cool_down_and_the_picture_brightens_when_ready()
    {
        SummonData.setSummonerLv(ifrit, 1);
        Host.Step();
        Assert.Equal((1f, Color.white), (Bar.Rings[(int)ifrit].fillAmount, Bar.Pictures[(int)ifrit].color));

        Button(ifrit).GetComponent<Button>()!.onClick.Invoke();
        // Half of the effect time has passed, so the ring stands near 0.5.
        Host.StepGameSeconds(UpgradeData.SummonerDuration(ifrit) / 2f);
        Assert.InRange(Bar.Rings[(int)ifrit].fillAmount, 0.4f, 0.6f);
        Assert.NotEqual(Color.white, Bar.Pictures[(int)ifrit].color);

        var full = UpgradeData.SummonerCoolTime(ifrit, 0);
        // The first half of this sum ends the effect and the second goes halfway into the
        // cool-down, so the ring is near 0.5 again, now on the other scale.
        Host.StepGameSeconds(UpgradeData.SummonerDuration(ifrit) / 2f + full / 2f);
        Assert.InRange(Bar.Rings[(int)ifrit].fillAmount, 0.4f, 0.6f);

        Host.StepGameSeconds(full / 2f + 1);
        Assert.Equal((1f, Color.white), (Bar.Rings[(int)ifrit].fillAmount, Bar.Pictures[(int)ifrit].color));
    }
}
