/*
 * Maps a stage number, a weapon type or a manager costume to the dialogue it starts. Stage setup
 * enters through ChatFire, which tries stage 100, then the tutorial table, then the story table,
 * and starts the first match. Weapon and costume chats skip the tables: their lines are looked up
 * by name in a talk file and go straight to CommunicationControl as balloon chats. Nothing here
 * remembers what has played, so a repeated call asks for the same dialogue again.
 */
using Brambleward.Engine;
using Story = Brambleward.Game.Foundation.UI.StoryChat.StorySort;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Foundation.UI;

/// <summary>Which talk or story chat a stage starts, and the chats of a new weapon and a new manager costume.</summary>
public static class ChatControl
{
    /// <summary>The talk or chat of the stage being set up; most stages have none.</summary>
    public static void ChatFire(int currentStage)
    {
        // Stage 100 stands apart because it starts two dialogues, while a table entry gives one.
        // The tables share no stage; if one were added to both, its tutorial would hide its story.
        if (currentStage == 100) FirstDragon();
        else if (TutorialOf(currentStage) is { } talk) talk();
        else if (StoryOf(currentStage) is { } story) StoryChat.ChatStart(story);
    }

    /// <summary>
    /// The enum member's name is the lookup key, so renaming a member also changes which talk is
    /// looked up.
    /// </summary>
    public static void EquipChatFire(EquipData.EquipType eType) =>
        CommunicationControl.ChatStart(TextParser.GetTalkItem(TextParser.EquipTalkFile, eType.ToString()));

    public static void ManagerCostumeChatFire(ManagerCostumeData.ManagerCostume eType) =>
        CommunicationControl.ChatStart(TextParser.GetTalkItem(TextParser.ManagerCostumeChatFile, eType.ToString()));

    public static void FirstTimeManagerCostumeChange() =>
        CommunicationControl.ChatStart(TextParser.GetTalkItem(TextParser.ManagerCostumeChatFile, "FirstTime"));

    /// <summary>
    /// On any other platform stage 36 stays silent: the tutorial table has already matched, so the
    /// story table is not asked.
    /// </summary>
    static void AutoSaveTalk()
    {
        if (Application.platform == RuntimePlatform.Android) TutorialChat.AutoSave();
        else if (Application.platform == RuntimePlatform.IPhonePlayer) TutorialChat.AutoSaveiOS();
    }

    // The blessing talk starts now; the dragon's balloons, asked for first, wait out its end.
    static void FirstDragon()
    {
        StoryChat.ChatStart(Story.Dragon1);
        TutorialChat.fairyBless();
    }

    /// <summary>
    /// Returns the method without running it; ChatFire makes the call. Stages match exactly: 8
    /// gives dragonPotion, 9 gives null and falls through to the stories.
    /// </summary>
    static Action? TutorialOf(int stage) => stage switch
    {
        2 => TutorialChat.ItemExplain,
        8 => TutorialChat.dragonPotion,
        11 => TutorialChat.FairyReward2,
        13 => TutorialChat.FairyAttack,
        16 => TutorialChat.itemSellExplain,
        21 => TutorialChat.itemRockExplain,
        25 => TutorialChat.equipExplain,
        32 => TutorialChat.TimeStone,
        36 => AutoSaveTalk,
        48 => TutorialChat.AskReview1,
        52 => TutorialChat.DragItem,
        68 => TutorialChat.SocialExplain,
        75 => TutorialChat.RowBatteryMode,
        174 => TutorialChat.PetExplain,
        _ => null,
    };

    /// <summary>
    /// Null, not a default enum value, means no story, so even a member valued 0 would still start.
    /// Entries follow no formula: 600 gives Dragon6, 700 nothing, 800 Dragon8.
    /// </summary>
    static Story? StoryOf(int stage) => stage switch
    {
        82 => Story.a,
        91 => Story.Stage91,
        110 => Story.boss1,
        191 => Story.Stage191,
        200 => Story.Dragon2,
        291 => Story.Stage291,
        300 => Story.Dragon3,
        340 => Story.boss4,
        391 => Story.Stage391,
        400 => Story.Dragon4,
        440 => Story.boss5,
        491 => Story.Stage491,
        500 => Story.Dragon5,
        591 => Story.Stage591,
        600 => Story.Dragon6,
        691 => Story.Stage691,
        791 => Story.Stage791,
        800 => Story.Dragon8,
        891 => Story.Stage891,
        900 => Story.Dragon9,
        991 => Story.Stage991,
        1000 => Story.Dragon10,
        1091 => Story.Stage1091,
        1100 => Story.Stage1100,
        1200 => Story.Stage1200,
        1300 => Story.Stage1300,
        1400 => Story.Stage1400,
        1500 => Story.Stage1500,
        1700 => Story.Stage1700,
        1800 => Story.Stage1800,
        1900 => Story.Stage1900,
        1991 => Story.Stage1991,
        2000 => Story.Stage2000,
        2901 => Story.Stage2901,
        3000 => Story.Stage3000,
        3901 => Story.Stage3901,
        4000 => Story.Stage4000,
        4901 => Story.Stage4901,
        5000 => Story.Stage5000,
        5901 => Story.Stage5901,
        6000 => Story.Stage6000,
        6901 => Story.Stage6901,
        7000 => Story.Stage7000,
        7901 => Story.Stage7901,
        8000 => Story.Stage8000,
        8901 => Story.Stage8901,
        9000 => Story.Stage9000,
        9901 => Story.Stage9901,
        10000 => Story.Stage10000,
        _ => null,
    };
}
