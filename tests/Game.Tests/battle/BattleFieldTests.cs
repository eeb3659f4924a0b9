/*
 * Plays the real main scene frame by frame, without a person at the controls. StartAt loads the
 * scene, sets the stage and the hero's attack level, attaches the automatic player and presses
 * start; the tests then step the host until something happens or a limit is reached. Taps are made
 * by setting the pointer down and up, and results are read from the current instances of the
 * controls. Two tests measure the layout instead: the manager's reach and the overlap of buttons.
 */
using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Tests.foundation.startup;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Tests.battle;

/// <summary>The battle as the main scene lays it out, played by a player who reads nothing.</summary>
public class BattleFieldTests : MainSceneFixture
{
    /// <summary>
    /// The order matters: the preference is stored before the scene loads, and stage and attack
    /// level are set after loading but before the start button, so the fight opens with them.
    /// </summary>
    void StartAt(int stage, int attackLevel = 1)
    {
        Preferences.SetInt(GameStartControl._policyKey, 1);
        LoadMainScene();
        Host.Step();
        TutorialChat.FirstTimeLoaded = false;
        GameData.CurrentStage = stage;
        GameData.HeroAttackLV = attackLevel;
        AutoPlayer.Attach();
        Title.StartBtnClicked();
    }

    [Theory]
    [InlineData(0)]
    // Near its top edge, where the speed-up button lies under the open menu.
    [InlineData(26)]
    public void The_extra_menus_cross_lies_inside_its_panel_and_a_tap_on_it_closes_the_menu(float above)
    {
        StartAt(3);
        Host.Step();
        var menu = ExtraMenuControl.current!;
        menu.MenuBtnClicked();
        Host.Step();
        var panel = menu.ExtraMenuObject!.GetComponent<RectTransform>()!.worldRect;
        var cross = menu.ExtraMenuObject.transform.Find("CloseBtn")!.gameObject.GetComponent<RectTransform>()!.worldRect;
        // Both rectangles are upright, so two opposite corners inside the panel mean the whole
        // cross is inside.
        Assert.True(panel.Contains(cross.min) && panel.Contains(cross.max), $"{cross} leaves {panel}");

        var at = cross.center + new Vector2(0, above);
        // Press and release each get a frame of their own, so the input code sees the pointer go
        // down and then come up.
        Input.SetPointer(at, true);
        Host.Step();
        Input.SetPointer(at, false);
        Host.Step();

        Assert.False(menu.nowShow);
        Assert.False(menu.ExtraMenuObject.activeSelf);
    }

    [Fact]
    public void A_stage_is_fought_its_materials_reach_the_bag_gauge_and_the_field_moves_on()
    {
        // Two blows fell the enemy, long before it could fell the hero.
        StartAt(3, attackLevel: 20);
        var stage = StageControl.current!;
        // At most 900 steps of 0.2 seconds, which is 180 game seconds; the loop ends as soon as
        // the stage changes, and the assertion after it tells a win from a timeout.
        for (var s = 0; s < 900 && GameData.CurrentStage == 3; s++) Host.StepGameSeconds(0.2);

        Assert.Equal(4, GameData.CurrentStage);
        // One item model serves the whole screen, so what the manager carries in shows on the gauge and the counter.
        Assert.Single(EngineObject.FindObjectsOfType<ItemData>());
        var bag = BagControl.current!;
        Assert.Same(bag, ItemData.Instance.bagControl);
        // The lower bound of 1 makes sure that materials did arrive; an empty bag would satisfy
        // the label check too.
        Assert.InRange(ItemData.BagCurrentCapacity, 1, ItemData.BagMaxCapacity);
        Assert.Equal($"{ItemData.BagCurrentCapacity}/{ItemData.BagMaxCapacity}", bag.BagCapacityLabel2!.text);
        // The invariant culture fixes the comma as separator, 1234567 giving 1,234,567, whatever
        // the machine's own settings.
        Assert.Equal(ItemData.Instance.getGold().ToString("#,##0", CultureInfo.InvariantCulture), ItemData.Instance.GoldAmountLabel!.text);
        Assert.Equal("Stage 4", stage.StageText3!.text);
    }

    /// <summary>
    /// Twelve seeds give twelve differing fights, and a failure names the seed that repeats it.
    /// </summary>
    public static IEnumerable<object[]> Seeds => Enumerable.Range(1, 12).Select(seed => new object[] { seed });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_bag_load_equals_the_materials_held_after_every_frame_while_the_bag_fills(int seed)
    {
        // One short of full, so pieces thrown straight at the bag are still on their way when it fills.
        WriteSaveFile("""{"itemData":{"chkGoldFix":"True","Wood":{"amount":"99"},"BagCurrentCapacity":{"amount":"99"}}}""");
        // Seeded before the scene loads, so random draws made while it is built belong to the
        // repeatable sequence too.
        GameRandom.Seed(seed);
        StartAt(3, attackLevel: 20);
        // -1 means the bag has not been full yet; afterwards it holds the first frame on which it
        // was.
        var fullSince = -1;
        // Runs on for 100 frames after the bag fills, to cover pieces that arrive late: full at
        // frame 250, the last one checked is 349. Without a full bag it gives up after 6000.
        for (var frame = 0; frame < 6000 && (fullSince < 0 || frame < fullSince + 100); frame++)
        {
            Host.Step();
            // Time stones are left out of the sum, as they take no room in the bag load.
            var held = Enum.GetValues<ItemData.ItemSort>().Where(kind => kind != ItemData.ItemSort.TimeStone).Sum(ItemData.Instance.getOwnedItemCount);
            Assert.True(held == ItemData.BagCurrentCapacity, $"frame {frame}: load {ItemData.BagCurrentCapacity}, materials held {held}");
            if (fullSince < 0 && held >= ItemData.BagMaxCapacity) fullSince = frame;
        }
        // Without this, a run in which the bag stayed below its capacity would pass without
        // testing the full case.
        Assert.True(fullSince >= 0, "the bag never filled");
    }

    [Fact]
    public void A_tap_on_a_landed_piece_collects_it_and_sends_the_manager_running_for_it()
    {
        StartAt(3);
        var pool = ItemThrowPool.current!;
        ItemThrow? landed = null;
        // Waits up to 600 × 0.1 = 60 game seconds for a piece that shows its indicator and can be
        // touched; both together count as landed.
        for (var s = 0; s < 600 && landed is null; s++)
        {
            Host.StepGameSeconds(0.1);
            landed = pool.PooledItems.FirstOrDefault(p => p.Indicator!.activeInHierarchy && p.canTouch);
        }
        Assert.NotNull(landed);

        // The pointer works in screen coordinates, so the piece's place in the world goes through
        // the camera first.
        var at = Camera.main!.WorldToScreenPoint(landed.transform.position);
        Input.SetPointer(new Vector2(at.X, at.Y), true);
        Host.Step();
        Input.SetPointer(new Vector2(at.X, at.Y), false);
        Host.Step();

        // The tap has three effects to check: the piece takes no second touch, the manager has
        // this very piece as his target, and he is running.
        Assert.False(landed.canTouch);
        Assert.Same(landed, SlaveControl.current!.touchedItem);
        Assert.True(SlaveControl.current.nowRun);
    }

    [Fact]
    public void The_manager_reaches_every_landing_spot_from_his_place()
    {
        LoadMainScene();
        var enemy = StageControl.current!.EnemyObject!;
        var manager = SlaveControl.current!;
        // Only the four corners of the landing area are tried. Distance from a fixed point is
        // greatest at a corner of a rectangle, so if these are in reach, every spot between them
        // is.
        var start = enemy.ItemThrowAreaStart!.position;
        var end = enemy.ItemThrowAreaEnd!.position;
        var side = manager.SlaveSide!.position;
        // The search only fetches pieces within a squared distance of 15 of him.
        foreach (var x in new[] { start.X, end.X })
            foreach (var y in new[] { start.Y, end.Y })
                Assert.True((new Vector3(x, y, y * 0.001f) - side).LengthSquared() < 15, $"({x}, {y}) is out of his reach");
    }

    [Fact]
    public void The_round_buttons_under_the_gauges_cover_none_of_one_another_or_the_gauges_when_all_show()
    {
        StartAt(3);
        Host.Step();
        // The away gold, the login calendar and the extreme-mode exit show only at times; here all at once.
        GameObject[] sometimes = [CheckFairyTime.current!.AddedFairyGold!, DailyRewardControl.current!.DailyRewardBtnObject!, SummonerControl.current!.ExtremeModeExitBtn!];
        foreach (var thing in sometimes) thing.SetActive(true);
        var row = sometimes.Concat(new[] { "AccessoryBtn", "TournamentBtn", "SpeedUpBtn", "HeroGage", "EnemyGage" }.Select(name => GameObject.Find(name)!)).ToArray();
        // A frame passes after the switching on, so the rectangles are measured with everything
        // showing.
        Host.Step();
        // j starts after i, so each pair is compared once and nothing with itself: 8 objects make
        // 28 pairs.
        for (var i = 0; i < row.Length; i++)
            for (var j = i + 1; j < row.Length; j++)
                Assert.False(Place(row[i]).Overlaps(Place(row[j])), $"{row[i].name} covers {row[j].name}");
    }

    static Rect Place(GameObject thing) => thing.GetComponent<RectTransform>()!.worldRect;
}
