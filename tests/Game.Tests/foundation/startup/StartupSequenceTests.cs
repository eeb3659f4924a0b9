/*
 * Follows the main scene from its load through the first frame to the delayed steps at about 1 and
 * 2 seconds, and checks what is ready at each stage. The load wakes the objects without running a
 * Start, so tests set developer switches and subscribe to events between LoadMainScene and the
 * first Host.Step. Follow turns log lines and data events into timeline entries through Note, and
 * whole timelines are compared so that order counts as well as content. Other tests cover game
 * speed, the gold earned while away and the login bonus.
 */
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.foundation.startup;

public class StartupSequenceTests : MainSceneFixture
{
    /// <summary>
    /// What happened, in the order it was raised, each entry led by its game second.
    /// </summary>
    readonly List<string> timeline = [];
    /// <summary>
    /// Set by the first addItem log line; from then on Follow leaves bag changes out of the
    /// timeline.
    /// </summary>
    bool itemsAdded;

    /// <summary>
    /// Rounds to the nearest second, so something at 1.02 reads as 1. Order within a second comes
    /// only from the place in the list.
    /// </summary>
    void Note(string what) => timeline.Add($"{(int)Math.Round(Time.timeAsDouble)} {what}");

    /// <summary>
    /// Call it after the scene has loaded and before the first step: entries from the load stay
    /// out, and those of the Starts get in.
    /// </summary>
    void Follow()
    {
        Debug.LogEmitted += (_, line) =>
        {
            if (line.StartsWith("addItem")) itemsAdded = true;
            // Only these four kinds of line are kept, so other logging can change without breaking
            // the expected timelines.
            if (line.StartsWith("Systeminfo") || line.StartsWith("MaxSummonCount") || line.StartsWith("addItem") || line.StartsWith("managerCostumeEffectSet")) Note(line);
        };
        // The handlers without an argument read the total at the moment of the event, so entries
        // show running totals and not the amounts added.
        ItemData.FairyStoneAdded += () => Note($"fairy stones {ItemData.CurrentFairyStone}");
        ItemData.timeStoneAddedEvent += () => Note($"time stones {ItemData.TimeStoneAmount}");
        GameData.fairyCountChanged += () => Note($"fairies {GameData.FairyCount}");
        EquipData.EquipUpgradeEvent += () => Note($"equip {EquipData.Instance.getCurrentEquip()}");
        TournamentData.bossticketCountEvent += n => Note($"tickets {n}");
        SummonData.runeCountChangeEvent += n => Note($"runes {n}");
        // The developer's material grant moves the bag 24 times; only the recount before it tells the order.
        ItemData.bagUpgrade += () =>
        {
            if (!itemsAdded) Note($"bag {ItemData.BagCurrentCapacity}");
        };
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 30)]
    public void The_main_scene_wakes_with_its_frame_rate_and_reads_the_clock_before_any_start(int batteryMode, int frameRate)
    {
        // Stored before the load, because the frame rate is already in place when the load
        // returns.
        Preferences.SetInt(SettingControl.batteryMode_key, batteryMode);

        LoadMainScene();
        Assert.Equal((frameRate, Application.NeverSleep), (Application.targetFrameRate, Application.sleepTimeout));
        // Between the load and the first frame the save and the clock are ready, while the game
        // data, the policy panel and the word filter still wait for the Starts.
        Assert.True(SaveData.current!.dataReady);
        Assert.True(CheckFairyTime.current!.TimestampSuccess);
        Assert.False(Control.GameDataReady);
        Assert.False(Title.PolicyObject!.activeSelf);
        Assert.False(TextFilter.hasSlang(FirstBannedWord()));

        Host.Step();
        Assert.True(Control.GameDataReady);
        Assert.True(Title.PolicyObject.activeSelf);
        Assert.True(Control.VIPObject!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(TextFilter.hasSlang(FirstBannedWord()));
    }

    [Fact]
    public void The_start_up_sequence_runs_in_order_and_the_compensations_follow_1_and_2_seconds_later()
    {
        // One pet and two pet slots from before 3.0, and five pieces of wood the bag never counted.
        WriteSaveFile(new SaveBuilder().Set("PetData", "HasPets", SaveBuilder.Pets("Knight")).Set("PetData", "SummonCount", 2).Amount("Wood", 5));
        // The text has five words parted by spaces, which agrees with the logged 5 and with
        // API-33, its last word.
        Application.operatingSystem = "Android OS 13 / API-33";
        LoadMainScene();
        var c = Control;
        // Without this the switches below are ignored, as the test outside developer mode shows.
        c._isDevMode = true;
        (c._addStone, c._addFairyStoneAmount, c._addTimeStoneAmount) = (true, 5, 7);
        (c._addItems, c._fairyCount, c._dealLv, c.ItemAmount, c.GoldAmount) = (true, 3, 2, 1, 10);
        (c._setEquip, c._currentEquip) = (true, EquipData.EquipType.knight);
        (c.setStage, c.stage) = (true, 12);
        (c._setHeroLv, c._HeroAttackLv, c._HeroHPLv) = (true, 4, 6);
        (c._setManagerCostume, c.managerCostume) = (true, ManagerCostumeData.ManagerCostume.Ninja);
        (c._setTournamentStage, c._TournamentStage) = (true, 8);
        (c.SetBossTickets, c._BossTicketCount) = (true, 50);
        (c._setRune, c._runeCount) = (true, 9);
        c._setSummonerCoolTimeReset = true;
        c._SetContractMissionEndTime = true;
        Follow();

        Host.Step();
        // Stage, tournament stage and deal level are in place after a single frame, well before
        // the delayed steps.
        Assert.True(c.GameDataReady);
        Assert.Equal((12, 8, 2), (GameData.CurrentStage, TournamentData.TournamentStage, GameData.currentDealLv));
        Assert.Equal(1f, Time.timeScale);
        Host.StepGameSeconds(0.95);
        // The hero's levels belong to the calls at 1 second, so at 0.95 the attack level is still
        // 1 and not the 4 asked for.
        Assert.Equal(1, GameData.HeroAttackLV);
        // Brings game time to about 2.05, past both delayed steps.
        Host.StepGameSeconds(1.1);

        // Time stones run 7, then 127 with 120 for the one pet, then 128 after the developer's
        // items. Fairy stones run 5, 605 with the compensation of 600, and 10605. Swapping the
        // compensation and the item grant would change these totals as well as the order.
        Assert.Equal(
        [
            "0 Systeminfo : Android OS 13 / API-33", "0 Systeminfo : 5", "0 Systeminfo : API-33",
            "0 fairy stones 5", "0 time stones 7", "0 fairies 3", "0 equip knight", "0 tickets 50", "0 runes 9",
            // The manager's figure sets his costume's bonuses as it starts.
            "0 managerCostumeEffectSet : 0",
            // The version compensation, then the bag recount, then the developer calls.
            "1 time stones 127", "1 fairy stones 605", "1 MaxSummonCount : 2", "1 bag 5",
            "1 addItem", "1 time stones 128", "1 fairy stones 10605", "1 managerCostumeEffectSet : 0",
        ], timeline);
        Assert.Equal((4, 6), (GameData.HeroAttackLV, GameData.HeroHpLv));
        Assert.Equal(ManagerCostumeData.ManagerCostume.Ninja, ManagerCostumeData.currentCostume);
        Assert.Equal("0", SaveData.data["summonDatae"]["currentCoolTime"]["ifrit"].Value);
        var now = (int)CheckFairyTime.current!.timeStampTemp;
        // The date was set at about 1 second and the clock has since moved on about one more.
        // Dropping fractions can shift the difference by a second, hence a range.
        Assert.InRange(ContractMissionData.current!.ContractStartDate, now - 2, now - 1);
        Assert.Equal(EquipData.EquipType.knight, HeroClosetData.current!.EnableBuyEquip);
    }

    [Fact]
    public void Outside_developer_mode_every_switch_reads_false_and_changes_nothing()
    {
        LoadMainScene();
        // The switches are set as in the test above, but _isDevMode is left false.
        var c = Control;
        (c._addStone, c._addFairyStoneAmount, c._SpeedMode) = (true, 5, 3f);
        (c.setStage, c.stage, c._setRune, c._runeCount) = (true, 12, true, 9);
        (c._autoItemGet, c._balanceMode, c._accessoryTestMode, c._isTestServer, c._setSummonerCoolTime) = (true, true, true, true, true);
        Follow();

        // Runs past the steps at 1 and 2 seconds, so a developer call that is merely late would be
        // caught too.
        Host.StepGameSeconds(2.5);
        // Only the manager's own start: his costume's bonuses.
        Assert.Equal(["0 managerCostumeEffectSet : 0"], timeline);
        Assert.Equal((0, 1, 0), (ItemData.CurrentFairyStone, GameData.CurrentStage, SummonData.runeCount));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal((false, false, false, false, false),
            (GameControl.isAutoItemGet, GameControl.balanceMode, GameControl.accessoryTestMode, GameControl.isTestServer, GameControl.isDevMode));
    }

    [Fact]
    public void The_game_starts_at_speed_1_and_a_saved_speed_up_takes_over_half_a_second_later()
    {
        WriteSaveFile(new SaveBuilder().Set("speedUp", "leftSec", 100));
        LoadMainScene();

        Host.Step();
        Assert.Equal(1f, Time.timeScale);
        // The saved speed-up still has 100 seconds left, so the scale goes to 2 at this point; the
        // frame before it must still show 1.
        Host.StepGameSeconds(0.5);
        Assert.Equal(2f, Time.timeScale);
    }

    [Fact]
    public void In_developer_mode_the_developer_speed_replaces_the_models_at_start()
    {
        LoadMainScene();
        (Control._isDevMode, Control._SpeedMode) = (true, 3f);

        Host.Step();
        Assert.Equal(3f, Time.timeScale);
    }

    [Fact]
    public void A_cold_start_with_caught_fairies_offers_their_gold_from_two_hours_away()
    {
        var left = Clock.Now.AddHours(-2);
        var saved = CheckFairyTime.DateTimeToTimestamp(left);
        // Written before the load, since the gold is worked out while the scene wakes. The doubled
        // braces at the end are plain JSON; only the triple ones insert the time.
        WriteSaveFile($$$"""{"gameData":{"FariyCount":"4"},"timeStamp":{"savedTimeStamp":"{{{saved}}}"}}""");

        LoadMainScene();
        var clock = CheckFairyTime.current!;
        Assert.True(clock.AddedFairyGold!.activeSelf);
        // Two hours are 7200 seconds, one payment for every 10 of them: 720 payments, times the
        // base amount, the 4 fairies and the reward level.
        Assert.Equal(7200 / 10 * UpgradeData.FairyRewardGoldBaseAmount * 4 * GameData.FairyRewardLv, clock.addedAmount);
        Host.StepGameSeconds(1);
        Assert.Equal(4, GameData.FairyCount);
    }

    [Fact]
    public void The_login_bonus_is_granted_once_by_the_controller_of_the_scene_on_screen()
    {
        LoadMainScene();
        Host.Step();
        Assert.False(GameControl.BonusGet);

        // The main scene loaded again: the controller that left must not hear the login too.
        LoadMainScene();
        Host.Step();
        BackupData.Instance.LogInRequestEnd("""[{"bonusFairyStone":"30"}]""");

        Assert.True(GameControl.BonusGet);
        // 60 here would mean that the controller of the first load had heard the login as well.
        Assert.Equal(30, ItemData.CurrentFairyStone);
        Assert.Contains("30", OpenDialog());
    }

    /// <summary>
    /// Takes the first line of the chat filter table that is not blank, trimmed of its line end. A
    /// table without such a line makes First throw.
    /// </summary>
    static string FirstBannedWord() =>
        TextParser.getCSVData("String - chatFilter").Split('\n').First(line => line.Trim().Length > 0).Trim();
}
