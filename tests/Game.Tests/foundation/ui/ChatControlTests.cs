/*
 * Checks which dialogue each stage or game event starts, through ChatControl, TutorialChat and
 * NomalTalk, and what is written to the save. Tutorials appear as panel talks and leave a mark
 * under the tutorial key that stops them from playing twice, while stories appear as balloons
 * about a second after ChatFire and leave no mark. Expected text is read from the same talk tables
 * through FirstLine, so the tests depend on table keys and not on wording. Presenter holds the
 * shared talk state, and a request made while it is busy waits in waitItems.
 */
using Brambleward.Engine;
using Story = Brambleward.Game.Foundation.UI.StoryChat.StorySort;
using Tutorial = Brambleward.Game.Foundation.UI.TutorialChat.TutorialSort;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

public class ChatControlTests : DialogueFixture
{
    /// <summary>
    /// Peeking leaves the line in the queue; an empty talk would throw here.
    /// </summary>
    static string FirstLine(string table, string key) => TextParser.GetTalkItem(table, key).Peek().talk;

    static string Mark(Tutorial key) => SaveData.data[TutorialChat.tutorial][key.ToString()].Value;

    /// <summary>
    /// Strips the speaker labels, so a story's first line compares equal whichever of the two says
    /// it.
    /// </summary>
    string Balloons() => Showing().Replace("hero ", "").Replace("slave ", "");

    /// <summary>
    /// Each key's name doubles as its entry in the tutorial table and as its mark in the save, so
    /// renaming an enum member changes both lookups.
    /// </summary>
    public static TheoryData<int, Tutorial> TutorialStages => new()
    {
        { 2, Tutorial.itemExplain }, { 8, Tutorial.DragonPotion }, { 11, Tutorial.FairyReward2 }, { 13, Tutorial.FairyAttack },
        { 16, Tutorial.itemSellExplain }, { 21, Tutorial.itemRockExplain }, { 25, Tutorial.EquipExplain }, { 32, Tutorial.EquipSkill },
        { 48, Tutorial.AskReview1 }, { 52, Tutorial.DragItem }, { 68, Tutorial.SocialReward }, { 75, Tutorial.RowBatteryMode },
        { 174, Tutorial.PetExplain },
    };

    [Theory]
    [MemberData(nameof(TutorialStages))]
    public void A_tutorial_stage_plays_its_talk_tapped_through_once_per_save(int stage, Tutorial key)
    {
        ChatControl.ChatFire(stage);
        // Automatic talks change line after 3.2 s, so a first line still showing after 4 s proves
        // that this talk waits for taps. The mark is already set before the first tap.
        Host.StepGameSeconds(4);
        Assert.Equal("talk " + FirstLine(TextParser.tutorialTalkFile, key.ToString()), Showing());
        Assert.Equal("True", Mark(key));
        TapThrough();

        ChatControl.ChatFire(stage);
        // Long enough to catch a talk started with the one-second delay that stories have.
        Host.StepGameSeconds(1.5);
        Assert.Equal(("nothing", false), (Showing(), Presenter.nowTalking));
    }

    /// <summary>
    /// Key names are looked up in the story table as they are spelled, so stage 82 reads the entry
    /// "a".
    /// </summary>
    public static TheoryData<int, Story> StoryStages => new()
    {
        { 82, Story.a }, { 91, Story.Stage91 }, { 110, Story.boss1 }, { 191, Story.Stage191 }, { 200, Story.Dragon2 },
        { 291, Story.Stage291 }, { 300, Story.Dragon3 }, { 340, Story.boss4 }, { 391, Story.Stage391 }, { 400, Story.Dragon4 },
        { 440, Story.boss5 }, { 491, Story.Stage491 }, { 500, Story.Dragon5 }, { 591, Story.Stage591 }, { 600, Story.Dragon6 },
        { 691, Story.Stage691 }, { 791, Story.Stage791 }, { 800, Story.Dragon8 }, { 891, Story.Stage891 }, { 900, Story.Dragon9 },
        { 991, Story.Stage991 }, { 1000, Story.Dragon10 }, { 1091, Story.Stage1091 }, { 1100, Story.Stage1100 }, { 1200, Story.Stage1200 },
        { 1300, Story.Stage1300 }, { 1400, Story.Stage1400 }, { 1500, Story.Stage1500 }, { 1700, Story.Stage1700 }, { 1800, Story.Stage1800 },
        { 1900, Story.Stage1900 }, { 1991, Story.Stage1991 }, { 2000, Story.Stage2000 }, { 2901, Story.Stage2901 }, { 3000, Story.Stage3000 },
        { 3901, Story.Stage3901 }, { 4000, Story.Stage4000 }, { 4901, Story.Stage4901 }, { 5000, Story.Stage5000 }, { 5901, Story.Stage5901 },
        { 6000, Story.Stage6000 }, { 6901, Story.Stage6901 }, { 7000, Story.Stage7000 }, { 7901, Story.Stage7901 }, { 8000, Story.Stage8000 },
        { 8901, Story.Stage8901 }, { 9000, Story.Stage9000 }, { 9901, Story.Stage9901 }, { 10000, Story.Stage10000 },
    };

    [Theory]
    [MemberData(nameof(StoryStages))]
    public void A_story_stage_starts_its_balloons_one_second_later(int stage, Story key)
    {
        ChatControl.ChatFire(stage);
        // Sampling at 0.95 s and again at 1.05 s pins the delay to one second.
        Host.StepGameSeconds(0.95);
        Assert.Equal("nothing", Showing());
        Host.StepGameSeconds(0.1);
        Assert.Equal(FirstLine(TextParser.StoryFile, key.ToString()), Balloons());
    }

    [Fact]
    public void A_story_chat_plays_every_time_its_stage_is_set_up_and_leaves_no_mark()
    {
        for (var i = 0; i < 2; i++)
        {
            ChatControl.ChatFire(82);
            Host.StepGameSeconds(1.05);
            Assert.Equal(FirstLine(TextParser.StoryFile, "a"), Balloons());
            // Lets the balloons run out, so the second round starts with an idle presenter and is
            // not queued.
            Host.StepGameSeconds(60);
            Assert.False(Presenter.nowTalking);
        }
        Assert.True(SaveData.data[TutorialChat.tutorial].IsAbsent);
    }

    [Fact]
    public void Stage_100_shows_the_blessing_talk_first_and_the_dragon_after_it_and_grants_the_free_blessing_every_time()
    {
        ChatControl.ChatFire(100);
        // No time has been stepped yet: the blessing talk and the free blessing come at once,
        // while the dragon story still has its one-second delay to run.
        Assert.Equal("talk " + FirstLine(TextParser.tutorialTalkFile, "FairyBless"), Showing());
        Assert.True(GameData.freeFairyBless);
        Host.StepGameSeconds(1.05);
        // The story came due while the talk was open, so it waits its turn and starts once the
        // talk has been tapped through.
        Assert.Single(Presenter.waitItems);
        TapThrough();
        Assert.Equal(FirstLine(TextParser.StoryFile, "Dragon1"), Balloons());
        Host.StepGameSeconds(60);

        // Cleared so that the second call has to grant it anew. The talk is now marked and stays
        // silent, but the grant does not depend on it.
        GameData.freeFairyBless = false;
        ChatControl.ChatFire(100);
        Assert.Equal(("nothing", true), (Showing(), GameData.freeFairyBless));
        Host.StepGameSeconds(1.05);
        Assert.Equal(FirstLine(TextParser.StoryFile, "Dragon1"), Balloons());
    }

    [Theory]
    [InlineData(36, RuntimePlatform.Android)]
    [InlineData(36, RuntimePlatform.IPhonePlayer)]
    [InlineData(36, RuntimePlatform.WindowsPlayer)]
    [InlineData(1, RuntimePlatform.Android)]
    [InlineData(99, RuntimePlatform.Android)]
    [InlineData(1600, RuntimePlatform.Android)]
    public void Other_stages_and_the_auto_save_talks_in_chinese_play_nothing(int stage, RuntimePlatform platform)
    {
        // The platform is set before ChatFire, so the stage 36 rows cover the choice made on each
        // of the three.
        Application.platform = platform;
        ChatControl.ChatFire(stage);
        Host.StepGameSeconds(1.5);
        Assert.Equal(("nothing", false), (Showing(), Presenter.nowTalking));
        Assert.True(SaveData.data[TutorialChat.tutorial].IsAbsent);
    }

    /// <summary>
    /// Columns are the entry point, whether its tutorial is already marked, and when the end action
    /// runs. A marked FairyReward1 or Ending1 runs it at once, a marked ChatStart drops it, and
    /// BossbattleExplain3 does not run it even after its first talk.
    /// </summary>
    public static TheoryData<string, bool, string> ActionVariants => new()
    {
        { "FairyReward1", false, "after the talk" },
        { "FairyReward1", true, "at once" },
        { "Ending1", true, "at once" },
        { "BossbattleExplain2", false, "after the talk" },
        { "ChatStart", false, "after the talk" },
        { "ChatStart", true, "never" },
        { "BossbattleExplain3", false, "never" },
    };

    [Theory]
    [MemberData(nameof(ActionVariants))]
    public void A_tutorial_with_an_end_action_runs_it_after_the_talk_or_once_played_as_its_variant_says(string entry, bool marked, string expected)
    {
        // The cast gives the switch a delegate type for the other arms to convert to, including
        // the lambda whose parameter has no type.
        var (key, start) = entry switch
        {
            "FairyReward1" => (Tutorial.FairyReward, (Action<Action>)TutorialChat.FairyReward1),
            "Ending1" => (Tutorial.Ending, TutorialChat.Ending1),
            "BossbattleExplain2" => (Tutorial.BossBattleStart, TutorialChat.BossbattleExplain2),
            "BossbattleExplain3" => (Tutorial.BossBattle2, TutorialChat.BossbattleExplain3),
            _ => (Tutorial.AskReview1, ac => TutorialChat.ChatStart(Tutorial.AskReview1, false, ac)),
        };
        // Writes the mark without playing anything, which puts the save in the state of a tutorial
        // already seen.
        if (marked) TutorialChat.TutorialEnd(key);
        var runs = 0;

        start(() => runs++);
        // Read before any time passes, so a run inside the call itself can be told from one that
        // comes after the talk.
        var ranAtOnce = runs;
        var talked = Presenter.nowTalking;
        Host.StepGameSeconds(4);
        // After 4 s without a tap nothing more may have run: the end action is tied to the end of
        // the talk, not to a timer.
        Assert.Equal(0, runs - ranAtOnce);
        TapThrough();

        var seen = (ranAtOnce, runs - ranAtOnce) switch
        {
            (1, 0) => "at once",
            (0, 1) => "after the talk",
            (0, 0) => "never",
            _ => $"{ranAtOnce} at once and {runs - ranAtOnce} after",
        };
        Assert.Equal((expected, !marked), (seen, talked));
        Assert.True(TutorialChat.Check(key));
    }

    [Fact]
    public void A_tutorial_counts_as_started_while_it_waits_in_the_presenter()
    {
        // The banner keeps the presenter busy, so the tutorial can only queue. Its mark is written
        // on request and not on display, which is why the second call adds no second entry.
        CommunicationControl.ShowNews("N");
        TutorialChat.ItemExplain();
        TutorialChat.ItemExplain();

        Assert.Equal(("True", 1), (Mark(Tutorial.itemExplain), Presenter.waitItems.Count));
        Assert.False(TutorialChat.EndingShowed);
    }

    [Fact]
    public void The_first_launch_flag_reads_true_on_a_new_save_without_writing_and_keeps_what_is_written()
    {
        // A missing value reads as true. The two absence checks below show that neither this read
        // nor Check creates a node in the save.
        Assert.True(TutorialChat.FirstTimeLoaded);
        Assert.False(TutorialChat.Check(Tutorial.itemExplain));
        Assert.True(SaveData.data[TutorialChat.FirstTimeLoad].IsAbsent);
        Assert.True(SaveData.data[TutorialChat.tutorial].IsAbsent);

        TutorialChat.FirstTimeLoaded = false;
        Assert.Equal((false, "False"), (TutorialChat.FirstTimeLoaded, SaveData.data["FirstTimeLoad"]["FirstTimeLoaded"].Value));
        TutorialChat.FirstTimeLoaded = true;
        Assert.Equal((true, "True"), (TutorialChat.FirstTimeLoaded, SaveData.data["FirstTimeLoad"]["FirstTimeLoaded"].Value));
    }

    [Fact]
    public void The_review_chain_asks_plays_the_second_talk_unmarked_and_opens_the_store_page()
    {
        ChatControl.ChatFire(48);
        TapThrough();
        Host.StepRealSeconds(0.4);
        Assert.Equal(LocalizedString.val(LocalizedString.TextKey.FunThisGame), PopUp.ContextLabel!.text);

        PopUp.OKBtnClicked();
        Host.StepRealSeconds(0.4);
        Assert.Equal("talk " + FirstLine(TextParser.tutorialTalkFile, "AskReview2"), Showing());
        // An automatic talk of n lines lasts 3.2 * (n - 1) + 3 s, or 3.2 * n - 0.2. Two lines take
        // 6.2 s and this waits 6.9 s, leaving 0.7 s for the popup to appear.
        Host.StepGameSeconds(3.2 * TextParser.GetTalkItem(TextParser.tutorialTalkFile, "AskReview2").Count + 0.5);
        Assert.Equal(LocalizedString.val(LocalizedString.TextKey.ReviewTitle), PopUp.ContextLabel.text);
        Assert.True(SaveData.data[TutorialChat.tutorial]["AskReview2"].IsAbsent);

        PopUp.OKBtnClicked();
        Host.StepRealSeconds(0.4);
        Assert.Equal(["https://brambleward.example/googleplay/free"], ((RecordingLinkOpener)Application.LinkOpener).Opened);
        Assert.Contains("Review Go", Logs);
    }

    public static TheoryData<string, string, string> OtherChats => new()
    {
        { "equip", TextParser.EquipTalkFile, "knight" },
        { "costume", TextParser.ManagerCostumeChatFile, "Ninja" },
        { "first costume", TextParser.ManagerCostumeChatFile, "FirstTime" },
    };

    [Theory]
    [MemberData(nameof(OtherChats))]
    public void Weapon_and_costume_chats_are_balloons_from_their_tables(string chat, string table, string key)
    {
        switch (chat)
        {
            case "equip": ChatControl.EquipChatFire(EquipData.EquipType.knight); break;
            case "costume": ChatControl.ManagerCostumeChatFire(ManagerCostumeData.ManagerCostume.Ninja); break;
            default: ChatControl.FirstTimeManagerCostumeChange(); break;
        }
        // Checked without stepping the clock: these chats start at once, unlike the stage stories
        // with their one-second delay.
        Assert.Equal(FirstLine(table, key), Balloons());
    }

    [Fact]
    public void The_bag_full_remark_comes_at_most_once_in_30_s()
    {
        NomalTalk.BackIsFull();
        Assert.True(Presenter.nowTalking);
        Host.StepGameSeconds(10);
        NomalTalk.BackIsFull();
        // Nothing may be queued either, since a waiting remark would still be spoken later.
        Assert.Empty(Presenter.waitItems);

        // 31 s after the first remark but only 21 s after the refused one, so a refused call must
        // not restart the 30 s.
        Host.StepGameSeconds(21);
        Assert.False(Presenter.nowTalking);
        NomalTalk.BackIsFull();
        Assert.True(Presenter.nowTalking);
    }
}
