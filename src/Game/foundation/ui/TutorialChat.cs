using Brambleward.Engine;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The tutorial talks, each played once per save: a talk is marked as started in the category
/// "tutorial" as soon as it is handed to the presenter, also when it only waits there. Also the
/// review-request chain and the first-launch flag.
/// </summary>
public class TutorialChat : Conversation
{
    public enum TutorialSort
    {
        FirstTimeLoad = 0,
        itemExplain = 1,
        dealExplain = 2,
        itemSellExplain = 3,
        itemRockExplain = 4,
        EquipExplain = 5,
        DragonPotion = 6,
        FairyBless = 7,
        AskReview1 = 8,
        AskReview1YES = 9,
        AskReview1NO = 10,
        AskReview2 = 11,
        AskReview3 = 12,
        AskReview4 = 13,
        EquipSkill = 14,
        SocialReward = 15,
        FairyReward = 16,
        FairyReward2 = 17,
        FairyAttack = 18,
        AutoSave = 19,
        DragItem = 20,
        RowBatteryMode = 21,
        Ending = 22,
        Ending2 = 23,
        PetExplain = 24,
        AutoSaveQF = 25,
        AutoSaveiOS = 26,
        BossBattle = 27,
        BossBattleStart = 28,
        BossBattle2 = 29,
    }

    public const string tutorial = "tutorial";
    public const string FirstTimeLoad = "FirstTimeLoad";
    public const string FirstTimeLoaded_key = "FirstTimeLoaded";

    /// <summary>The tutorial was started on this save; an absent mark means not yet.</summary>
    public static bool Check(TutorialSort key)
    {
        var mark = SaveData.data[tutorial][key.ToString()];
        return mark != null && mark.AsBool;
    }

    public static void TutorialEnd(TutorialSort key)
    {
        SaveData.setBool(tutorial, key.ToString(), true);
        SaveData.save();
    }

    /// <summary>The talk once, tapped through.</summary>
    public static void ChatStart(TutorialSort key)
    {
        if (!Check(key)) Play(key, false, null);
    }

    /// <summary>The talk once with its end action; once played, nothing runs.</summary>
    public static void ChatStart(TutorialSort key, bool auto, Action? ac)
    {
        if (!Check(key)) Play(key, auto, ac);
    }

    /// <summary>As the talk with an end action; once played, <paramref name="actionMustGo"/> runs the action at once.</summary>
    public static void ChatStart(TutorialSort key, bool auto, Action? ac, bool actionMustGo)
    {
        if (!Check(key)) Play(key, auto, ac);
        else if (actionMustGo) ac?.Invoke();
    }

    /// <summary>The opening talk has not run on this save; a save without the entry has not run it either.</summary>
    public static bool FirstTimeLoaded
    {
        get
        {
            var entry = SaveData.data[FirstTimeLoad][FirstTimeLoaded_key];
            return entry == null || entry.AsBool;
        }
        set
        {
            SaveData.setBool(FirstTimeLoad, FirstTimeLoaded_key, value);
            SaveData.save();
        }
    }

    public static bool EndingShowed => Check(TutorialSort.Ending);

    public static void ItemExplain() => ChatStart(TutorialSort.itemExplain);
    public static void dealExplain() => ChatStart(TutorialSort.dealExplain);
    public static void itemSellExplain() => ChatStart(TutorialSort.itemSellExplain);
    public static void itemRockExplain() => ChatStart(TutorialSort.itemRockExplain);
    public static void equipExplain() => ChatStart(TutorialSort.EquipExplain);
    public static void dragonPotion() => ChatStart(TutorialSort.DragonPotion);
    public static void FairyAttack() => ChatStart(TutorialSort.FairyAttack);
    public static void FairyReward2() => ChatStart(TutorialSort.FairyReward2);
    public static void DragItem() => ChatStart(TutorialSort.DragItem);
    public static void RowBatteryMode() => ChatStart(TutorialSort.RowBatteryMode);
    public static void PetExplain() => ChatStart(TutorialSort.PetExplain);
    public static void SocialExplain() => ChatStart(TutorialSort.SocialReward);
    public static void TimeStone() => ChatStart(TutorialSort.EquipSkill);
    public static void BossbattleExplain1() => ChatStart(TutorialSort.BossBattle);

    /// <summary>The blessing talk; the free blessing is granted every time.</summary>
    public static void fairyBless()
    {
        ChatStart(TutorialSort.FairyBless);
        GameData.freeFairyBless = true;
    }

    public static void AutoSave()
    {
        if (LocalizedString.currentLanguage == LocalizedString.Language.Korean) ChatStart(TutorialSort.AutoSave);
    }

    public static void AutoSaveiOS()
    {
        if (LocalizedString.currentLanguage == LocalizedString.Language.Korean) ChatStart(TutorialSort.AutoSaveiOS);
    }

    public static void FairyReward1(Action? ac) => ChatStart(TutorialSort.FairyReward, false, ac, true);
    public static void Ending1(Action? ac) => ChatStart(TutorialSort.Ending, false, ac, true);
    public static void Ending2(Action? ac) => ChatStart(TutorialSort.Ending2, false, ac, true);
    public static void BossbattleExplain2(Action? ac) => ChatStart(TutorialSort.BossBattleStart, false, ac, true);

    /// <summary>The talk after a boss battle; the action is not used.</summary>
    public static void BossbattleExplain3(Action? ac) => ChatStart(TutorialSort.BossBattle2);

    public static void AskReview1() => ChatStart(TutorialSort.AskReview1, false, PopUpReview1);

    public static void PopUpReview1() =>
        PopUpControl.Show("", LocalizedString.val(Key.FunThisGame), LocalizedString.val(Key.No), LocalizedString.val(Key.Yes), null, AskReview2);

    /// <summary>Plays each time it is asked for: no mark is kept.</summary>
    public static void AskReview2() =>
        CommunicationControl.TalkingStart(Lines(TutorialSort.AskReview2), true, goReview);

    public static void goReview() =>
        PopUpControl.Show("", LocalizedString.val(Key.ReviewTitle), LocalizedString.val(Key.NextTime), LocalizedString.val(Key.GoReview), null, reviewGo);

    public static void reviewGo()
    {
        SocialControl.GoReview();
        Debug.Log("Review Go");
    }

    // Handed over first, marked right after: a talk that only waits in the presenter counts as started.
    static void Play(TutorialSort key, bool auto, Action? ac)
    {
        if (ac == null) CommunicationControl.TalkingStart(Lines(key), auto);
        else CommunicationControl.TalkingStart(Lines(key), auto, ac);
        TutorialEnd(key);
    }

    static Queue<TalkItem> Lines(TutorialSort key) => TextParser.GetTalkItem(TextParser.tutorialTalkFile, key.ToString());
}
