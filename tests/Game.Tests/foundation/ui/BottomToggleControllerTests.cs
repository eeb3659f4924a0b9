/*
 * Checks that the bottom menu bar keeps one tab on, whether it is switched from code or by
 * pointer. The constructor builds the bar under a canvas and records each toggle's change events
 * in heard, so tests can check the order of events as well as the final state. BottomMenu values
 * serve as indexes into the toggles, so the two orders must agree.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

public class BottomToggleControllerTests : GameFixture
{
    readonly BottomToggleController bar;
    readonly List<string> heard = [];

    public BottomToggleControllerTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        bar = BottomMenuBar.Build(canvas.transform);
        for (var i = 0; i < bar.toggles.Length; i++)
        {
            // A copy for each pass; the listener would otherwise capture the shared loop variable
            // and report its final value.
            var menu = (BottomMenu)i;
            bar.toggles[i].onValueChanged.AddListener(on => heard.Add($"{menu}={on}"));
        }
        Host.Step();
    }

    BottomMenu[] On() => [.. Enum.GetValues<BottomMenu>().Where(m => bar.toggles[(int)m].isOn)];

    void Tap(BottomMenu menu)
    {
        var at = bar.toggles[(int)menu].GetComponent<RectTransform>()!.worldRect.center;
        // Press and release each get their own step, so the input is seen first down and then up.
        Input.SetPointer(at, true);
        Host.Step();
        Input.SetPointer(at, false);
        Host.Step();
    }

    [Fact]
    public void The_bar_opens_on_the_upgrade_tab_with_the_captions_of_the_text_tables()
    {
        Assert.Equal([BottomMenu.upgrade], On());
        var captions = bar.GetComponentsInChildren<ShadowText>().Select(c => c.text);
        Assert.Equal(["出售", "升级", "召唤师", "时间石", "宠物", "商店"], captions);
    }

    [Theory]
    [InlineData(BottomMenu.inventory)]
    [InlineData(BottomMenu.upgrade)]
    [InlineData(BottomMenu.timestone)]
    [InlineData(BottomMenu.store)]
    public void ToggleOn_turns_its_tab_on_and_every_other_tab_off(BottomMenu menu)
    {
        bar.ToggleOn(menu);

        Assert.Equal([menu], On());
        // The old tab reports off before the new one reports on. Upgrade is on from the start, so
        // asking for it raises nothing.
        Assert.Equal(menu == BottomMenu.upgrade ? [] : ["upgrade=False", $"{menu}=True"], heard);
    }

    [Fact]
    public void Tapping_keeps_exactly_one_tab_on()
    {
        Tap(BottomMenu.pet);
        Assert.Equal([BottomMenu.pet], On());

        // The tab that is on stays on when tapped again.
        Tap(BottomMenu.pet);
        Assert.Equal([BottomMenu.pet], On());

        bar.MoveStore();
        Assert.Equal([BottomMenu.store], On());
        // The second pet=True comes from tapping the tab that was already on: it raises its event
        // again without going off first.
        Assert.Equal(["upgrade=False", "pet=True", "pet=True", "pet=False", "store=True"], heard);
    }
}
