/*
 * Checks which stage StageControl picks, stores and sets up after a start, a death or an advance.
 * Each test calls Launch, which writes a save, loads a scene holding one StageControl and steps a
 * frame; only then is Stage usable. The tests then act through Stage and compare GameData, the
 * controller's own fields and, in the resume tests, the raw text in SaveData.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.battle;

public class StageControlTests : GameFixture
{
    static StageControl Stage => StageControl.current!;

    static string StoredStage => SaveData.data[GameData.gameDataFileName][GameData.currentStage_key].Value;

    /// <summary>A save whose "gameData" category holds the given entries, with the opening already played unless asked.</summary>
    void Launch((string key, object value)[] gameData, bool firstLaunch = false)
    {
        var save = new SaveBuilder().Set("itemData", "chkGoldFix", true).Set("gameData", new JsonObject());
        foreach (var (key, value) in gameData) save.Set("gameData", key, value);
        if (!firstLaunch) save.Set("FirstTimeLoad", "FirstTimeLoaded", false);
        WriteSaveFile(save);
        LoadStore(() => new GameObject("StageControl").AddComponent<StageControl>());
        GameData.MakeData();
        ItemData.MakeData();
        Host.Step();
    }

    /// <summary>
    /// Stages count in blocks of ten that begin at 1, 11, 21 and so on: 40 and 31 both go back to
    /// 31, while 41 already opens the next block. In extreme mode the block does not matter, and
    /// 250 goes to 1.
    /// </summary>
    [Theory]
    [InlineData(40, false, 31)]
    [InlineData(37, false, 31)]
    [InlineData(31, false, 31)]
    [InlineData(41, false, 41)]
    [InlineData(10, false, 1)]
    [InlineData(250, true, 1)]
    [InlineData(7, true, 1)]
    public void A_restart_after_a_death_goes_back_to_the_first_stage_of_the_block(int stage, bool extreme, int restarted)
    {
        Launch([("currentStage", stage), ("nowExtremeMode", extreme)]);

        Stage.Restart();

        Assert.Equal(restarted, GameData.CurrentStage);
        Assert.Equal(restarted, Stage.currentStage);
        Assert.Equal(!extreme, Logs.Contains("back : " + restarted));
        Assert.True(Stage.canMove);
        Assert.True(Stage.stageSetting);
    }

    [Fact]
    public void A_restart_while_the_stage_may_not_move_is_dropped()
    {
        Launch([("currentStage", "40")]);
        Stage.canMove = false;

        Stage.Restart();

        // An accepted restart would have turned 40 into 31.
        Assert.Equal(40, GameData.CurrentStage);
        Assert.False(Stage.stageSetting);
    }

    [Fact]
    public void A_save_whose_enemy_was_beaten_resumes_on_the_next_stage_and_stores_it_at_once()
    {
        Launch([("currentStage", "57"), ("EnemyDied", "True")]);

        Stage.StartGame();

        // The raw entry is read with no further step or save call, so StartGame itself must have
        // moved 57 on to 58.
        Assert.Equal("58", StoredStage);
        Assert.Equal(58, GameData.MaxStage);
        Assert.Equal(58, Stage.currentStage);
        Assert.True(Stage.stageSetting);
    }

    [Fact]
    public void A_save_whose_enemy_still_stands_resumes_on_its_stage()
    {
        Launch([("currentStage", "57")]);

        Stage.StartGame();

        Assert.Equal("57", StoredStage);
        Assert.Equal(57, Stage.currentStage);
    }

    [Fact]
    public void A_set_up_within_two_seconds_of_another_is_dropped_and_an_advance_then_only_clears_the_move_flag()
    {
        Launch([("currentStage", "12")]);
        Stage.StartGame();
        Host.StepGameSeconds(2.1f);
        Stage.GoNextStage();
        Assert.Equal((13, 13, false, true), (GameData.CurrentStage, Stage.currentStage, Stage.canMove, Stage.stageSetting));

        // A stored stage that differs from the one set up shows whether a set-up ran.
        GameData.CurrentStage = 20;
        // The last set-up ran in GoNextStage, so 1.9 seconds is still inside the window. The stage
        // set up stays 13 although 20 is stored.
        Host.StepGameSeconds(1.9f);
        Stage.CurrentStageSetting();
        Stage.GoNextStage();
        Assert.Equal((20, 13, false), (GameData.CurrentStage, Stage.currentStage, Stage.canMove));

        // Now 2.1 seconds have passed since the accepted set-up, and both flags return by
        // themselves.
        Host.StepGameSeconds(0.2f);
        Assert.Equal((true, false), (Stage.canMove, Stage.stageSetting));
        // The advance counts from the stage set up, not the stored one: 13 becomes 14 and
        // overwrites the 20.
        Stage.GoNextStage();
        Assert.Equal((14, 14, false), (GameData.CurrentStage, Stage.currentStage, Stage.canMove));
    }

    [Fact]
    public void The_first_start_grants_the_starting_goods_once()
    {
        Launch([], firstLaunch: true);

        Stage.StartGame();

        Assert.Equal((100000L, 100, 100), (ItemData.CurrentGold, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
        Assert.True(GameData.alreadyStartGame.val);
        // The first launch plays the opening instead of a set-up.
        Assert.False(Stage.stageSetting);

        // The opening never ended, so the next start is a first launch again, without goods.
        Stage.StartGame();

        Assert.Equal((100000L, 100, 100), (ItemData.CurrentGold, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
    }

    [Fact]
    public void The_costume_event_fires_five_seconds_after_a_set_up_and_only_with_listeners()
    {
        Launch([("currentStage", "3")]);
        var raised = 0;
        StageControl.mangerChangeEvent += () => raised++;

        // The two waits bracket the delay: 4.9 seconds is too early, 5.1 in total is past it.
        Stage.CurrentStageSetting();
        Host.StepGameSeconds(4.9f);
        Assert.Equal(0, raised);
        Host.StepGameSeconds(0.2f);

        Assert.Equal(1, raised);
    }
}
