/*
 * Checks the writers of the current stage and of the extreme mode, whose side effects have to come
 * in a fixed order. A stage write lifts the highest stage, informs the missions, stores the stage
 * and then looks at the milestones, and the tests read that order from the key order in the save
 * tree and from a snapshot taken inside an event. A switch of the mode clears the revives and
 * retires the summoner explanation the first time. The last test covers how GameData.Instance
 * finds its component.
 */
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Tests.economy;

public class GameDataStageTests : GameFixture
{
    /// <summary>
    /// The whole save as JSON. Keys appear in the order they were created, which lets a test read
    /// the order of writes from it.
    /// </summary>
    static string Tree => SaveData.data.ToString();

    static string Stored(string category, string key) => SaveData.data[category][key].Value;

    [Fact]
    public void The_first_stage_write_raises_the_highest_stage_before_it_stores_the_stage()
    {
        LoadStore();
        GameData.CurrentStage = 5;

        // "maxStage" is created first, by the highest-stage read, and only then "currentStage".
        Assert.Equal("""{"gameData":{"maxStage":"5","currentStage":"5"}}""", Tree);
        Assert.Equal((5, 5), (GameData.CurrentStage, GameData.MaxStage));
    }

    /// <summary>
    /// Starting from 40, a write of 3 or 1 moves only the current stage, while 41 moves both.
    /// </summary>
    [Theory]
    [InlineData(3, 40)]
    [InlineData(1, 40)]
    [InlineData(41, 41)]
    public void A_stage_write_never_lowers_the_highest_stage(int stage, int highest)
    {
        LoadStore();
        GameData.CurrentStage = 40;
        GameData.CurrentStage = stage;

        Assert.Equal(stage, GameData.CurrentStage);
        Assert.Equal(highest, GameData.MaxStage);
        Assert.Equal(highest.ToString(), Stored(GameData.gameDataFileName, GameData.MaxStage_key));
    }

    [Fact]
    public void A_save_whose_stage_is_above_its_highest_stage_is_brought_up_on_the_first_read()
    {
        // The file has to exist before the load. Its stage 12 beats its highest stage 7, and the
        // first read both answers 12 and writes it back.
        WriteSaveFile(new SaveBuilder().Set("gameData", "currentStage", 12).Set("gameData", "maxStage", 7));
        LoadStore();

        Assert.Equal(12, GameData.MaxStage);
        Assert.Equal("12", Stored(GameData.gameDataFileName, GameData.MaxStage_key));
    }

    /// <summary>
    /// The mission component is in the scene either way; the flag decides only whether its data is
    /// built. The callback creates the component, so it is handed out through a captured variable.
    /// </summary>
    static MissionData LoadWithMissionsAndMilestones(bool missionsBuilt)
    {
        MissionData? missions = null;
        LoadStore(() =>
        {
            missions = new GameObject("MissionData").AddComponent<MissionData>();
            new GameObject("StageRewardData").AddComponent<StageRewardData>();
        });
        if (missionsBuilt) missions!.MakeData();
        return missions!;
    }

    [Fact]
    public void The_stage_write_raises_the_highest_stage_tells_the_missions_stores_the_stage_then_checks_the_milestone()
    {
        LoadWithMissionsAndMilestones(missionsBuilt: true);
        string[]? atMilestone = null;
        // Only the first payment takes the snapshot, as ??= leaves an existing one alone. Reading
        // the texts inside the event shows what was stored at that moment, not what is there after
        // the write has returned.
        ItemData.FairyStoneAdded += () => atMilestone ??=
        [
            Stored(GameData.gameDataFileName, GameData.MaxStage_key),
            Stored(MissionData.missionDataFileName, MissionData.maxStage_key),
            Stored(GameData.gameDataFileName, GameData.currentStage_key),
        ];

        GameData.CurrentStage = 20;

        // The milestone pays with everything else already written.
        Assert.Equal(["20", "20", "20"], atMilestone!);
        // The missions' build made theirs; each later step creates its category as it comes: highest stage, milestone flags, the payment.
        Assert.Equal(["missionData", "gameData", "stageReward", "itemData"], SaveData.data.Keys);
        Assert.Equal(["maxStage", "currentStage"], SaveData.data[GameData.gameDataFileName].Keys);
    }

    [Theory]
    [InlineData(true, "40")]
    [InlineData(false, null)]
    public void The_missions_record_only_a_new_highest_stage_and_only_once_built(bool missionsBuilt, string? record)
    {
        LoadWithMissionsAndMilestones(missionsBuilt);
        GameData.CurrentStage = 40;
        GameData.CurrentStage = 3;

        // A missing node is tested first, because Stored would give a text for it and hide the
        // difference between no record and an empty one.
        Assert.Equal(record, SaveData.data[MissionData.missionDataFileName][MissionData.maxStage_key] == null
            ? null
            : Stored(MissionData.missionDataFileName, MissionData.maxStage_key));
        // Whether or not the missions recorded it, the highest stage itself has to be 40.
        Assert.Equal((3, 40), (GameData.CurrentStage, GameData.MaxStage));
    }

    [Fact]
    public void The_first_extreme_switch_retires_the_summoner_explanation_and_later_switches_leave_it()
    {
        GameObject? explanation = null;
        LoadStore(() =>
        {
            var panel = new GameObject("SummonUI").AddComponent<SummonUIControl>();
            explanation = new GameObject("FirstExplain");
            panel.FirstExplainObject = explanation;
            new GameObject("GameController").AddComponent<GameData>().summonUIControl = panel;
        });
        // Set above 0 so that the clearing done by the switch can be seen.
        GameData.extremeModeReviveCount = 3;

        GameData.nowExtremeMode = true;
        Assert.True(GameData.nowExtremeMode);
        Assert.False(explanation!.activeSelf);
        Assert.True(SummonData.firstSummonExplain);
        Assert.Equal("True", Stored("summonDatae", "firstSummonExplain"));
        Assert.Equal(("True", "0", 0), (Stored(GameData.gameDataFileName, GameData.nowExtremeMode_key),
            Stored(GameData.gameDataFileName, GameData.extremeModeReviveCount_key), GameData.extremeModeReviveCount));

        // Shown again by hand: if a later switch hid it once more, the check below would notice.
        explanation.SetActive(true);
        // Set again because the first switch cleared it, and switching off has to clear it too.
        GameData.extremeModeReviveCount = 2;
        GameData.nowExtremeMode = false;
        Assert.False(GameData.nowExtremeMode);
        Assert.True(explanation.activeSelf);
        Assert.Equal(("False", 0), (Stored(GameData.gameDataFileName, GameData.nowExtremeMode_key), GameData.extremeModeReviveCount));
    }

    /// <summary>
    /// Reads the flag at the moment its object is hidden, which falls in the middle of the first
    /// write of the flag.
    /// </summary>
    sealed class ReadsExtremeModeWhenHidden : Behaviour
    {
        protected override void OnDisable() => _ = GameData.nowExtremeMode;
    }

    /// <summary>
    /// The flag is a cached value whose first read loads it from the tree. On a fresh run the read
    /// in OnDisable can be that first read, and the old false it finds must not replace the true
    /// being written.
    /// </summary>
    [Fact]
    public void The_first_switch_on_a_fresh_run_holds_even_when_hiding_the_explanation_reads_the_flag()
    {
        LoadStore(() =>
        {
            var panel = new GameObject("SummonUI").AddComponent<SummonUIControl>();
            panel.FirstExplainObject = new GameObject("FirstExplain");
            panel.FirstExplainObject.AddComponent<ReadsExtremeModeWhenHidden>();
            new GameObject("GameController").AddComponent<GameData>().summonUIControl = panel;
        });

        GameData.nowExtremeMode = true;

        Assert.True(GameData.nowExtremeMode);
    }

    /// <summary>
    /// The test adds no GameData component itself, so the switch has to manage with what Instance
    /// provides, an object named GameController. Old and new value are both false, yet the 4
    /// revives still go to 0.
    /// </summary>
    [Fact]
    public void Switching_extreme_mode_off_while_off_without_a_scene_component_still_resets_the_revives()
    {
        LoadStore();
        GameData.extremeModeReviveCount = 4;

        GameData.nowExtremeMode = false;

        Assert.Equal("0", Stored(GameData.gameDataFileName, GameData.extremeModeReviveCount_key));
        Assert.True(SummonData.firstSummonExplain);
        Assert.Equal("GameController", GameData.Instance.gameObject.name);
        Assert.Same(GameData.Instance, EngineObject.FindObjectOfType<GameData>());
    }

    /// <summary>
    /// The object is called Main, so the lookup cannot depend on the name GameController, and a
    /// second component must not appear beside it.
    /// </summary>
    [Fact]
    public void Instance_answers_the_component_of_the_scene()
    {
        GameData? inScene = null;
        LoadStore(() => inScene = new GameObject("Main").AddComponent<GameData>());
        Assert.Same(inScene, GameData.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<GameData>());
    }
}
