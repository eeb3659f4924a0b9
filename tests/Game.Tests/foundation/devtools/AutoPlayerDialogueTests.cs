/*
 * Checks that the auto player presses through dialogue and one-button dialogs as a person would,
 * and leaves real questions alone. Each test queues talk lines or dialogs, then lets PressLog step
 * the frames and record the presses, and finally compares their number, place and spacing with
 * what was queued. The auto player is attached in the constructor, before anything is on screen.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Tests.foundation.ui;
using Talker = Brambleward.Game.Foundation.Conversation.Talker;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.devtools;

public class AutoPlayerDialogueTests : DialogueFixture
{
    readonly PressLog log;

    public AutoPlayerDialogueTests()
    {
        AutoPlayer.Attach();
        log = new PressLog(Host);
    }

    Rect? dialogButtonAtFirstPress;

    // The button moves with the next dialog's layout, so its place is taken when the press lands.
    void NoteDialogButton()
    {
        // Runs after each frame; the count limits it to the time after the first press, and ??=
        // keeps the first rectangle when later frames come with the count still at one.
        if (log.Presses.Count == 1) dialogButtonAtFirstPress ??= PopUp.CancelBtn!.worldRect;
    }

    bool FirstPressOnDialogButton => dialogButtonAtFirstPress is { } r && r.Contains(log.Presses[0].where);

    [Fact]
    public void A_talk_that_waits_for_taps_is_tapped_through_line_by_line_at_a_persons_pace_and_then_the_pointer_rests()
    {
        var ends = 0;
        CommunicationControl.TalkingStart(Lines((Talker.Hero, "a"), (Talker.Slave, "b"), (Talker.Hero, "c"), (Talker.Master, "d")), false, () => ends++);

        log.Watch(10);

        Assert.Equal(1, ends);
        Assert.Equal("nothing", Showing());
        // One tap a line: a tap in the gap between two lines would be lost, a second one on a line would skip the next.
        Assert.Equal(4, log.Presses.Count);
        // Four presses give three gaps, measured in real seconds and rounded to hundredths.
        Assert.All(log.Gaps(), gap => Assert.InRange(gap, 0.5, 1));
        Assert.All(log.Presses, p => Assert.True(Presenter.TapArea!.GetComponent<RectTransform>()!.worldRect.Contains(p.where)));
    }

    [Fact]
    public void A_one_button_dialog_is_confirmed_but_a_two_button_dialog_is_never_answered()
    {
        var ran = new List<string>();
        PopUpControl.Show("", "notice", "OK", () => ran.Add("notice"));
        // Shown while the first dialog is up, so it waits and appears once "notice" is confirmed.
        // The rest of the ten seconds gives the auto player time to press it wrongly.
        PopUpControl.Show("", "buy?", "no", "yes", () => ran.Add("no"), () => ran.Add("yes"));

        log.Watch(10, NoteDialogButton);

        Assert.Equal(["notice"], ran);
        Assert.Single(log.Presses);
        Assert.True(FirstPressOnDialogButton);
        // The question stays on screen for the player.
        Assert.True(PopUp.nowPopUpShow);
        Assert.Equal("buy?", PopUp.ContextLabel!.text);
    }

    [Fact]
    public void A_dialog_over_a_talk_is_confirmed_first_and_the_talk_is_tapped_through_after_it()
    {
        var ran = new List<string>();
        CommunicationControl.TalkingStart(Lines((Talker.Hero, "a"), (Talker.Slave, "b")), false, () => ran.Add("talk end"));
        PopUpControl.Show("", "notice", "OK", () => ran.Add("notice"));

        log.Watch(10, NoteDialogButton);

        Assert.Equal(["notice", "talk end"], ran);
        // One press for the dialog and one for each of the two lines.
        Assert.Equal(3, log.Presses.Count);
        Assert.True(FirstPressOnDialogButton);
    }
}
