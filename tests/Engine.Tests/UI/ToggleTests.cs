/*
 * Checks how toggles in a ToggleGroup switch one another, and which changes raise onValueChanged.
 * MakeGroup lines up three toggles, t0 to t2, whose events go to log as "name=value". It steps one
 * frame, after which a group that does not allow switching off has t0 on.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

public class ToggleTests : UiFixture
{
    readonly List<string> log = [];

    (ToggleGroup group, Toggle[] toggles) MakeGroup(bool allowSwitchOff)
    {
        var bar = Box("bar", Canvas.transform, new(300, 100));
        var group = With<ToggleGroup>(bar);
        group.allowSwitchOff = allowSwitchOff;
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var rt = Box("t" + i, bar.transform, new(100, 100), new(-100 + 100 * i, 0));
            With<Image>(rt);
            var check = With<Image>(Box("check", rt.transform, new(50, 50)));
            var t = With<Toggle>(rt);
            t.graphic = check;
            t.group = group;
            var name = rt.name;
            t.onValueChanged.AddListener(on => log.Add($"{name}={on}"));
            toggles[i] = t;
        }
        Host.Step();
        return (group, toggles);
    }

    static Vector2 At(Toggle t) => t.GetComponent<RectTransform>()!.worldRect.center;

    [Fact]
    public void AGroupTurnsOnItsFirstToggleWhenNoneIsOnAndKeepsOneOn()
    {
        var (_, t) = MakeGroup(allowSwitchOff: false);
        Assert.Equal([true, false, false], t.Select(x => x.isOn));

        // Drops whatever the setup logged, so only the tap counts.
        log.Clear();
        Tap(At(t[1]));
        Assert.Equal([false, true, false], t.Select(x => x.isOn));
        // The toggle that gives way reports before the one that was clicked.
        Assert.Equal(["t0=False", "t1=True"], log);
        Assert.Equal(0f, t[0].graphic!.drawnAlpha);
        Assert.Equal(1f, t[1].graphic!.drawnAlpha);

        // The one that is on stays on when clicked, and says so again.
        log.Clear();
        Tap(At(t[1]));
        Assert.Equal([false, true, false], t.Select(x => x.isOn));
        // The click raises the event although the value did not change, so listeners must cope
        // with a repeated True.
        Assert.Equal(["t1=True"], log);
    }

    [Fact]
    public void AGroupThatAllowsSwitchingOffCanBeEmpty()
    {
        var (group, t) = MakeGroup(allowSwitchOff: true);
        // With switching off allowed, the group leaves all its toggles off at the start.
        Assert.False(group.AnyTogglesOn());
        Tap(At(t[2]));
        Tap(At(t[2]));
        Assert.Equal(["t2=True", "t2=False"], log);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void CodeSetsTheValueWithOrWithoutTheEventAndCanRaiseItItself()
    {
        var (_, t) = MakeGroup(allowSwitchOff: false);
        log.Clear();
        t[2].isOn = true;
        Assert.Equal(["t0=False", "t2=True"], log);
        // Setting the value it already has is silent, unlike a click on a toggle that is on.
        t[2].isOn = true;
        // Silent for both, yet the group still applies: t2 goes off as t0 comes on.
        t[0].SetIsOnWithoutNotify(true);
        Assert.Equal(["t0=False", "t2=True"], log);
        Assert.Equal([true, false, false], t.Select(x => x.isOn));
        // Raising the event by hand reaches the listeners without any change of value.
        t[0].onValueChanged.Invoke(t[0].isOn);
        Assert.Equal("t0=True", log[^1]);
    }
}
