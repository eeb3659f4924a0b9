/*
 * Checks what the main scene gives out or corrects in its first seconds: stones for the pets of an
 * old save, boss tickets for a span of versions, a recounted bag load and the notice about an
 * unwritable data folder. Each test prepares its save, platform or version, loads the main scene,
 * then steps game time to just before or just after the 1 or 2 second mark and reads the shared
 * item, game and tournament data. Where a grant must not repeat, the test quits, steps a frame and
 * launches again on the same folder, so the second start works from what the first one left.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.foundation.startup;

public class CompensationTests : MainSceneFixture
{
    static SaveBuilder OldSaveWithPets => new SaveBuilder()
        .Set("gameData", "CurrentVer", "2.9")
        .Set("PetData", "HasPets", SaveBuilder.Pets("Knight", "Pig", "Ghost")).Set("PetData", "SummonCount", 2);

    /// <summary>
    /// Reads empty while the banner object is inactive, so a text left in the label does not count
    /// as news on screen.
    /// </summary>
    string News => NewsControl.current!.Notification!.activeSelf ? NewsControl.current.Dailynews!.text : "";

    [Fact]
    public void A_fresh_install_gets_nothing_but_stores_the_version_and_the_flag()
    {
        LoadMainScene();
        Host.StepGameSeconds(1.05);

        Assert.Equal((0, 0), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
        Assert.Equal("", News);
        // The flag says the check was made, not that something was given: it is true here with
        // both stone counts at 0.
        Assert.True(GameData.BugReward);
        Assert.Equal(MainScene.BuildVersion, GameData.CurrentVer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_read_only_data_folder_is_told_once_in_a_dialog(bool readOnly)
    {
        Application.isDataFolderReadOnly = readOnly;
        LoadMainScene();
        Host.StepGameSeconds(1.05);

        // The writable row ends after this check, as it has no dialog to read or close.
        Assert.Equal(readOnly, PopUp.nowPopUpShow);
        if (!readOnly) return;
        Assert.Equal("数据文件夹无法写入，游戏进度将不会被保存。", PopUp.ContextLabel!.text);
        PopUp.CancelBtnClicked();
        // Twenty more game seconds go well past the start-up delays, so a notice raised a second
        // time would be open at the check below.
        Host.StepGameSeconds(20);
        Assert.False(PopUp.nowPopUpShow);
    }

    [Fact]
    public void A_save_from_before_3_with_pets_gets_its_stones_back_once_with_two_news_banners()
    {
        WriteSaveFile(OldSaveWithPets);
        LoadMainScene();
        // 0.95 and then 0.1 seconds put the 1 second mark between the two checks: nothing before
        // it, both grants after it.
        Host.StepGameSeconds(0.95);
        Assert.Equal(0, ItemData.TimeStoneAmount);

        Host.StepGameSeconds(0.1);
        // Three pets give 360 time stones here, and the single pet in StartupSequenceTests gives
        // 120. The 600 fairy stones are the same in both, so they do not follow the number of
        // pets.
        Assert.Equal((600, 360), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
        Assert.Equal("버그로 인해 불편을 드려 대단히 죄송합니다. 타임스톤 360개가 다시 충전되었습니다.", News);
        Assert.Contains("MaxSummonCount : 2", Logs);

        // The second banner waits for the first one's 14 seconds.
        Host.StepGameSeconds(13.9);
        // Game time is 14.95 here. The first banner went up at about 1 and ends at about 15, which
        // lies between this check and the next one at 15.15.
        Assert.StartsWith("버그로 인해 불편을 드려 대단히", News);
        Host.StepGameSeconds(0.2);
        Assert.Equal("버그로 인해 불편을 드려 죄송합니다. 페어리 스톤 600개가 다시 충전되었습니다.", News);

        Application.Quit();
        Host.Step();
        LaunchAgain();
        Host.StepGameSeconds(1.05);
        // A second grant would show as 1200 and 720.
        Assert.Equal((600, 360), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
    }

    [Fact]
    public void Only_the_Android_edition_is_compensated()
    {
        WriteSaveFile(OldSaveWithPets);
        Application.platform = RuntimePlatform.WindowsPlayer;
        LoadMainScene();
        Host.StepGameSeconds(1.05);

        Assert.Equal((0, 0), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
        // The version is stored on this platform too while the flag stays false, so a current
        // version in the save does not prove that the compensation ran.
        Assert.False(GameData.BugReward);
        Assert.Equal(MainScene.BuildVersion, GameData.CurrentVer);
    }

    [Theory]
    [InlineData(2.3f, false)]
    [InlineData(2.35f, false)]
    [InlineData(2.31f, true)]
    [InlineData(2.349f, true)]
    [InlineData(3.1f, false)]
    public void Builds_between_2_3_and_2_35_offer_the_boss_tickets_until_taken(float version, bool offered)
    {
        LoadMainScene();
        // The controller exists only after the load, and its Start has not run yet, so the version
        // must be set between the two. Each relaunch below brings a new controller and needs it
        // again.
        Control.CurrentVersion = version;
        Host.StepGameSeconds(1.95);
        Assert.False(PopUp.nowPopUpShow);
        Host.StepGameSeconds(0.1);

        var text = string.Format(CultureInfo.InvariantCulture, Text(LocalizedString.TextKey.bossBattleBugReward), 6000);
        Assert.Equal(offered ? text : "", OpenDialog());
        if (!offered) return;
        // With the OK button hidden, the cancel button is the only answer, which is why the
        // tickets are taken with ok: false.
        Assert.False(PopUp.OKBtn!.gameObject.activeSelf);

        // Closed some other way than its button, it comes back at the next start.
        Application.Quit();
        Host.Step();
        LaunchAgain();
        Control.CurrentVersion = version;
        Host.StepGameSeconds(2.05);
        Assert.Equal(text, OpenDialog());
        Answer(ok: false);
        Assert.Equal(6000, TournamentData.BossTicket);
        Assert.True(GameData.rankingBugReward);

        Application.Quit();
        Host.Step();
        LaunchAgain();
        Control.CurrentVersion = version;
        Host.StepGameSeconds(2.05);
        Assert.Equal("", OpenDialog());
        // Still 6000 and not 12000: the offer taken once is not paid again.
        Assert.Equal(6000, TournamentData.BossTicket);
    }

    /// <summary>
    /// Level 1 holds 100. 150 wood is cut to 100, 80 wood replaces a stored 0, and 80 wood with 80
    /// already stored leaves nothing to correct.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 100)]
    [InlineData(80, 0, 80)]
    [InlineData(80, 80, 80)]
    public void The_bag_load_is_recounted_from_the_materials_within_the_capacity(int wood, int storedLoad, int load)
    {
        WriteSaveFile(new SaveBuilder().Set("itemData", "BagLevel", 1).Amount("Wood", wood).Amount("BagCurrentCapacity", storedLoad));
        LoadMainScene();
        Assert.Equal(100, ItemData.BagMaxCapacity);
        var writes = 0;
        // Subscribed after the load but before the 1 second mark, so the count covers the recount
        // alone.
        ItemData.bagUpgrade += () => writes++;

        Host.StepGameSeconds(1.05);
        Assert.Equal(load, ItemData.BagCurrentCapacity);
        Assert.Equal(wood == storedLoad ? 0 : 1, writes);
    }
}
