/*
 * Checks the presenter that shows panel talks, balloon chats and news banners one at a time, with
 * requests made in the meantime kept in waitItems. Tests start dialogue through
 * CommunicationControl, then either tap through it or let Watch record each change on screen and
 * Gaps give the seconds between changes. A panel talk advances by timer or by tap depending on its
 * flag, while balloons and banners run on time alone. End actions run after their own talk closes
 * and before the next waiting request is shown.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Talker = Brambleward.Game.Foundation.Conversation.Talker;
using Emotion = Brambleward.Game.Foundation.Conversation.Emotion;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

public class CommunicationControlTests : DialogueFixture
{
    /// <summary>
    /// Horizontal scale of the talk window: 1 while a line is open, 0 between lines and once the
    /// talk has closed.
    /// </summary>
    float WindowScale => Presenter.ComPanel!.transform.Find("TalkWindow")!.localScale.X;

    [Fact]
    public void An_automatic_talk_shows_its_lines_3_2_s_apart_and_ends_3_s_after_the_last_then_runs_its_end_action_once()
    {
        var atEnd = new List<string>();
        // The end action records what is on screen at the moment it runs, which fixes its place
        // between the closing panel and the next request.
        CommunicationControl.TalkingStart(Lines((Talker.Master, "1"), (Talker.Hero, "2"), (Talker.Slave, "3")), true, () => atEnd.Add(Showing()));
        CommunicationControl.ShowNews("N");

        var seen = Watch(10);

        Assert.Equal(["talk 1", "talk 2", "talk 3", "news N"], seen.Select(s => s.what));
        Assert.Equal([3.2, 3.2, 3.0], Gaps(seen));
        // The end action ran once, with the panel gone and the waiting news not yet shown.
        Assert.Equal(["nothing"], atEnd);
        Assert.False(Presenter.ComPanel!.activeSelf);
    }

    [Fact]
    public void Three_requests_made_during_a_talk_run_afterwards_in_the_order_made()
    {
        CommunicationControl.TalkingStart(Lines((Talker.Hero, "T")), false);
        CommunicationControl.ChatStart(Lines((Talker.Hero, "c1"), (Talker.Slave, "c2")));
        CommunicationControl.ShowNews("N");
        CommunicationControl.TalkingStart(Lines((Talker.Master, "m")), true);
        Host.StepGameSeconds(1);
        // The first talk is not automatic, so it still holds the screen and all three requests are
        // waiting.
        Assert.Equal(("talk T", 3), (Showing(), Presenter.waitItems.Count));

        Tap();
        Host.Step();
        // The balloons share the panel's layer; the closed talk window must not show behind them.
        Assert.Equal(0f, WindowScale);
        var seen = Watch(30);

        Assert.Equal(["hero c1", "slave c2", "news N", "talk m", "nothing"], seen.Select(s => s.what));
        Assert.Equal([5.2, 5.0, 14.0, 3.0], Gaps(seen));
        Assert.False(Presenter.nowTalking);
    }

    [Fact]
    public void Requests_made_during_a_news_banner_start_when_it_ends_and_a_second_banner_keeps_its_full_time()
    {
        CommunicationControl.ShowNews("N1");
        CommunicationControl.ShowNews("N2");
        Host.StepGameSeconds(5);
        CommunicationControl.TalkingStart(Lines((Talker.Hero, "T")), true);

        var seen = Watch(30);

        Assert.Equal(["news N1", "news N2", "talk T", "nothing"], seen.Select(s => s.what));
        // Watching starts 5 s into the first banner, so 9 of its 14 s remain. The second one's
        // time must count from when it appears, not from when it was requested.
        Assert.Equal([9.0, 14.0, 3.0], Gaps(seen));
    }

    [Fact]
    public void A_tap_advances_a_line_at_once_and_does_nothing_between_lines_or_after_the_end()
    {
        var ends = 0;
        CommunicationControl.TalkingStart(Lines((Talker.Hero, "a"), (Talker.Slave, "b"), (Talker.Hero, "c")), false, () => ends++);
        Host.StepGameSeconds(10);
        Assert.Equal(("talk a", 1f), (Showing(), WindowScale));

        Tap();
        // Falls inside the gap between lines, when the window has shrunk away and the next line,
        // due before 0.24 s, has not opened.
        Host.StepGameSeconds(0.14);
        Assert.Equal(0f, WindowScale);
        // A second tap in the gap would start a second advance and skip a line.
        Tap();
        Host.StepGameSeconds(0.1);
        Assert.Equal("talk b", Showing());
        Host.StepGameSeconds(10);
        Assert.Equal("talk b", Showing());

        Tap();
        Host.StepGameSeconds(0.3);
        // The first of these taps ends the talk and the second finds none, so the end action must
        // have run exactly once.
        Tap();
        Tap();
        Host.StepGameSeconds(1);
        Assert.Equal(("nothing", 1, false), (Showing(), ends, Presenter.nowTalking));
    }

    [Fact]
    public void A_balloon_chat_ignores_taps_keeps_a_balloon_through_a_line_nobody_can_say_and_follows_its_speaker()
    {
        CommunicationControl.ChatStart(Lines((Talker.Hero, "h"), (Talker.Master, "m"), (Talker.Slave, "s")));
        Assert.False(Presenter.TapArea!.activeSelf);
        Tap();

        // Moved after the chat began; the step that follows lets the balloon catch up with the
        // speaker's head.
        HeroObject.localPosition += new System.Numerics.Vector3(1, 0, 0);
        Host.Step();
        var head = HeroObject.Find("HeroTalkPosition")!.position;
        Assert.True(System.Numerics.Vector3.Distance(Camera.main!.WorldToScreenPoint(head), Presenter.HeroTalkBalloon!.transform.position) < 0.01f);
        var seen = Watch(20);

        Assert.Equal(["hero h", "slave s", "nothing"], seen.Select(s => s.what));
        // The master has no balloon, so his line shows nothing new but still takes its 5.2 s, and
        // the hero's balloon stays for 5.2 + 5.2 = 10.4 s.
        Assert.Equal([10.4, 5.0], Gaps(seen));
        Assert.False(Presenter.HeroTalkBalloon.nowTalk || Presenter.SlaveTalkBalloon!.nowTalk);
    }

    [Fact]
    public void The_balloons_draw_under_the_panels_of_the_game_while_the_panel_talk_draws_over_them()
    {
        var game = Presenter.transform.parent!.gameObject.GetComponent<Canvas>()!;
        // A component's layer is the sorting order of the canvas found by searching up through its
        // parents.
        static int Layer(Component c) => c.GetComponentInParent<Canvas>()!.sortingOrder;

        Assert.All([Presenter.HeroTalkBalloon!, Presenter.SlaveTalkBalloon!], b => Assert.True(Layer(b) < game.sortingOrder));
        Assert.True(Layer(Presenter.ChatText!) > game.sortingOrder);
    }

    [Fact]
    public void An_empty_balloon_chat_ends_at_once_while_an_empty_panel_talk_waits_for_a_tap()
    {
        CommunicationControl.ChatStart(new Queue<TalkItem>());
        Assert.False(Presenter.nowTalking);

        var ends = 0;
        CommunicationControl.TalkingStart(new Queue<TalkItem>(), true, () => ends++);
        // This empty chat has to queue behind the open panel. When its turn comes it ends at once
        // and lets the news through, so a single tap leads from the empty talk to the banner.
        CommunicationControl.ChatStart(new Queue<TalkItem>());
        CommunicationControl.ShowNews("N");
        Host.StepGameSeconds(10);
        // The talk was requested as automatic, but with no line there is nothing to time, so it is
        // still open after 10 s.
        Assert.Equal((true, 0, 2), (Presenter.ComPanel!.activeSelf, ends, Presenter.waitItems.Count));

        Tap();
        Assert.Equal((1, "news N"), (ends, Showing()));
    }

    [Fact]
    public void An_end_action_that_starts_a_talk_keeps_that_talks_own_end_action_and_the_waiting_requests_their_turn()
    {
        var log = new List<string>();
        CommunicationControl.TalkingStart(Lines((Talker.Hero, "A")), true, () =>
        {
            log.Add("A end");
            // Started from inside the first talk's ending: it must go ahead of the two waiting
            // banners, and cleaning up after A must not drop the action just set for B.
            CommunicationControl.TalkingStart(Lines((Talker.Hero, "B")), true, () => log.Add("B end"));
        });
        CommunicationControl.ShowNews("N1");
        CommunicationControl.ShowNews("N2");

        var seen = Watch(40);

        Assert.Equal(["talk A", "talk B", "news N1", "news N2", "nothing"], seen.Select(s => s.what));
        Assert.Equal(["A end", "B end"], log);
    }

    /// <summary>
    /// Columns are talker, left flag, emotion and the side expected. The hero is on the right with
    /// either flag and the slave on the left without one, while the master's two rows follow the
    /// flag.
    /// </summary>
    public static TheoryData<Talker, bool, Emotion, bool> Speakers => new()
    {
        { Talker.Hero, false, Emotion.Nomal, false },
        { Talker.Hero, true, Emotion.Angry, false },
        { Talker.Slave, false, Emotion.Suprise, true },
        { Talker.Master, true, Emotion.Scared, true },
        { Talker.Master, false, Emotion.Nomal, false },
        { Talker.Enemy, true, Emotion.Angry, true },
    };

    [Theory]
    [MemberData(nameof(Speakers))]
    public void The_speaker_stands_on_its_side_facing_the_middle_with_the_portrait_of_its_mood(Talker talker, bool leftFlag, Emotion emotion, bool left)
    {
        CommunicationControl.TalkingStart(new Queue<TalkItem>([new TalkItem { talker = talker, left = leftFlag, emotion = emotion, talk = "line" }]), false);

        var shown = left ? Presenter.TalkerLeftImage! : Presenter.TalkerRightImage!;
        var other = left ? Presenter.TalkerRightImage! : Presenter.TalkerLeftImage!;
        var portraits = talker switch
        {
            Talker.Hero => Brambleward.Game.Foundation.UI.Art.HeroPortraits,
            Talker.Slave => Brambleward.Game.Foundation.UI.Art.ManagerPortraits,
            Talker.Master => Brambleward.Game.Foundation.UI.Art.MasterPortraits,
            _ => Brambleward.Game.Foundation.UI.Art.EnemyPortraits,
        };
        Assert.Equal((true, false), (shown.gameObject.activeSelf, other.gameObject.activeSelf));
        // Portraits on the left are mirrored by a negative scale, so both sides look inwards.
        Assert.Equal(left ? -1f : 1f, shown.transform.localScale.X);
        // The emotion's numeric value indexes the portrait list, so each list must keep the order
        // of the enum.
        Assert.Same(portraits[(int)emotion], shown.sprite);
        Assert.Equal("talk line", Showing());
    }
}
