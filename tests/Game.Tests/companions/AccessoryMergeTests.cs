/*
 * Plays the merge tab from picking to result: accessories are marked through the detail panel, the
 * merge button runs the merge, and the tests read the store, the button and the open dialog.
 * StartPicking has to come first, since it loads the scene and puts the tab into picking; the
 * accessories are added after it. A pick is stored as the record's merged flag, so tests look
 * records up again by key instead of trusting the object they hold.
 */
using Brambleward.Game.Companions;
using static Brambleward.Game.Companions.AccessoryMergeControl.MergeProcess;

namespace Brambleward.Game.Tests.companions;

public class AccessoryMergeTests : AccessoryFixture
{
    static string Caption(AccessoryText.AccessoryTextEnum key) => AccessoryText.GetText(key)!;

    /// <summary>
    /// ToArray makes the additions happen once; a lazy sequence would add new accessories each time
    /// it was read.
    /// </summary>
    ACData[] Owns(int count, int lv) => Enumerable.Range(0, count).Select(_ => Own(lv)).ToArray();

    void StartPicking()
    {
        OpenScreen();
        Tab(Ac_ToggleItem.ToggleSort.mergeAccessory);
        Merge.MergeBtnClicked();
    }

    [Fact]
    public void Six_grade_3_accessories_merge_into_one_new_grade_4_shown_as_a_fresh_result()
    {
        StartPicking();
        var picks = Owns(6, 3);
        var seventh = Own(3);

        Pick(picks);
        Assert.Equal(allMergeItemSelected, Merge.process);
        Assert.Equal(Caption(AccessoryText.AccessoryTextEnum.mergeGo), Merge.MergeBtnText!.text);
        // The six places are taken, so this pick must leave the seventh unmarked.
        Pick(seventh);
        Assert.False(Record(seventh.key).merged);

        Merge.MergeBtnClicked();
        Settle();

        Assert.All(picks, p => Assert.False(Owned(p.key)));
        var result = Assert.Single(AccessorySaveData.currentAccessories, d => d.lv == 4);
        Assert.True(Panel.isNewAccessory);
        Assert.Equal(result.key, Panel.accessoryData!.key);
        Assert.Equal(no, Merge.process);
        // Seven were owned, six are used up and one is made, which leaves the seventh and the
        // result.
        Assert.Equal(2, AccessorySaveData.currentAccessories.Count);
    }

    [Fact]
    public void Two_grade_5_picks_ask_first_no_keeps_them_and_yes_makes_one_new_grade_5()
    {
        StartPicking();
        var picks = Owns(2, 5);
        Pick(picks);

        Merge.MergeBtnClicked();
        Assert.Equal(Caption(AccessoryText.AccessoryTextEnum.gradeWarning), OpenDialog());
        Answer(ok: false);
        // Refusing must clear NowMerge but keep the picks, so that the next press asks again
        // instead of being ignored.
        Assert.False(Merge.NowMerge);
        Assert.All(picks, p => Assert.True(Record(p.key).merged));

        Merge.MergeBtnClicked();
        Assert.Equal(Caption(AccessoryText.AccessoryTextEnum.gradeWarning), OpenDialog());
        Answer(ok: true);

        Assert.All(picks, p => Assert.False(Owned(p.key)));
        Assert.Equal(5, Assert.Single(AccessorySaveData.currentAccessories).lv);
    }

    [Fact]
    public void A_pick_of_another_grade_shows_confrimLv_and_picks_nothing_even_after_every_pick_is_removed()
    {
        StartPicking();
        var first = Own(2);
        var other = Own(4);
        Pick(first);

        Pick(other);
        Assert.Equal(Caption(AccessoryText.AccessoryTextEnum.confrimLv), OpenDialog());
        Answer(ok: false);
        Assert.False(Record(other.key).merged);

        // This removes the only pick, yet the grade set by it still holds, so the grade 4
        // accessory is refused again.
        Merge.cells[0].UnMergeClicked();
        Pick(other);

        Assert.Equal(Caption(AccessoryText.AccessoryTextEnum.confrimLv), OpenDialog());
        Assert.Empty(AccessorySaveData.GetMergedDatas());
    }

    [Fact]
    public void A_grade_5_panel_counts_two_at_its_pick_but_the_run_counts_by_the_picked_grade()
    {
        StartPicking();
        var picks = Owns(3, 3);
        var top = Own(5);
        Pick(picks);

        // Grade 5 merges need two, so with three picks already made the panel reports a full list
        // instead of a wrong grade.
        Pick(top);
        Assert.Equal(Caption(AccessoryText.AccessoryTextEnum.fullAccessory), OpenDialog());
        Answer(ok: false);
        Merge.cells[0].UnMergeClicked();
        Settle();

        Assert.Equal(mergeStart, Merge.process);
        Assert.False(Merge.MergeBtn!.activeSelf);
        // Two grade 3 picks remain. The run goes by their grade and needs six, so calling the
        // handler directly, with its button hidden, changes nothing: all four accessories and both
        // picks stay.
        Merge.MergeBtnClicked();
        Settle();
        Assert.Equal(4, AccessorySaveData.currentAccessories.Count);
        Assert.Equal(2, AccessorySaveData.GetMergedDatas().Count);
    }

    [Fact]
    public void A_worn_or_locked_accessory_is_never_picked()
    {
        StartPicking();
        var locked = Own(1);
        Show(locked);
        Panel.SellLockBtnClicked();
        var worn = Own(1);
        Tab(Ac_ToggleItem.ToggleSort.showHero);
        Wear(worn);
        Tab(Ac_ToggleItem.ToggleSort.mergeAccessory);
        Merge.MergeBtnClicked();

        Pick(locked, worn);

        Assert.Empty(AccessorySaveData.GetMergedDatas());
        // The pick attempt leaves the worn accessory neither marked for merging nor worn.
        Assert.False(Record(worn.key).equiped);
    }
}
