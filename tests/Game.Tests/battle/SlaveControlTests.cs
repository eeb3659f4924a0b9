/*
 * Plays the manager's rounds: he fetches pieces, stops at a full bag, and on an empty field
 * revives a dead hero, catches the boss fairy or moves on to the next stage. Launch writes a save,
 * wires the field by hand and runs one frame; StartSearch then sets him going, and the search
 * itself happens on the following frame. Tests step time and read his flags, GameData.CurrentStage
 * and the log. Delays are checked from both sides, just before and just after they end.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.battle;

/// <summary>
/// A field with the stage loop, the manager at his place, a standing enemy, the boss fairy and the talk
/// presenter. The hero lies on an inactive object: only his death flag and his revival are used.
/// </summary>
public class SlaveControlTests : GameFixture
{
    HeroControl hero = null!;
    EnemyControl enemy = null!;
    FariyEffectControl fairy = null!;
    CommunicationControl presenter = null!;

    static SlaveControl Manager => SlaveControl.current!;
    static StageControl Stage => StageControl.current!;

    /// <summary>
    /// Writes the save before the store loads, since the stage, the extreme mode and the talks
    /// already shown are read from it. Without fairyTalkShown the first boss talk is still to come.
    /// </summary>
    void Launch(int stage, bool extreme = false, bool fairyTalkShown = false)
    {
        var save = new SaveBuilder()
            .Set("itemData", "chkGoldFix", true).Set("itemData", "BagLevel", 1)
            .Set("gameData", "currentStage", stage).Set("gameData", "nowExtremeMode", extreme)
            .Set("FirstTimeLoad", "FirstTimeLoaded", false);
        WriteSaveFile(fairyTalkShown ? save.Set("tutorial", "FairyReward", true) : save);
        LoadStore(() =>
        {
            var loop = new GameObject("StageControl").AddComponent<StageControl>();
            var heroObject = new GameObject("Hero");
            // Switched off before the component is added, so the hero does not run his own loops
            // in these tests.
            heroObject.SetActive(false);
            hero = heroObject.AddComponent<HeroControl>();
            hero.stageControl = loop;
            enemy = new GameObject("Enemy") { tag = "Enemy" }.AddComponent<EnemyControl>();
            fairy = new GameObject("Fairy").AddComponent<FariyEffectControl>();
            fairy.transform.position = new Vector3(0.5f, 0f, 0f);
            var manager = new GameObject("Slave") { tag = "Slave" }.AddComponent<SlaveControl>();
            manager.SlaveSide = new GameObject("SlaveSide").transform;
            manager.stageControl = loop;
            manager.heroControl = hero;
            manager.enemyControl = enemy;
            manager.FairyEffect = fairy;
            manager.bag = new GameObject("Bag").transform;
            loop.slaveControl = manager;
            loop.heroControl = hero;
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            presenter = CommunicationPanels.Build(canvas.transform, heroObject.transform, manager.transform);
        });
        // Both data sets are made before the first frame, which is when the wired objects start to
        // use them.
        GameData.MakeData();
        ItemData.MakeData();
        // The stage loop has this stage's field out.
        Stage.currentStage = stage;
        Host.Step();
    }

    /// <summary>
    /// Lays a piece on the field without a throw or a pool. A tapped piece is one that can no
    /// longer be touched, which makes the manager run instead of walk.
    /// </summary>
    static ItemThrow Piece(Vector3 at, bool tapped = false)
    {
        var piece = new GameObject("Piece") { tag = ItemThrow.ItemTag }.AddComponent<ItemThrow>();
        piece.transform.position = at;
        piece.canTouch = !tapped;
        return piece;
    }

    /// <summary>Starts his search while the enemy stands; the first search runs on the next frame.</summary>
    void StartSearch(bool enemyDown)
    {
        Manager.findEnemy();
        // The enemy goes down only after findEnemy has been called, so the search that follows
        // meets an empty field.
        if (enemyDown) enemy.gameObject.SetActive(false);
    }

    /// <summary>
    /// Counts how often the stage was set back, by the lines this leaves in the log.
    /// </summary>
    int BackLogs => Logs.Count(l => l.StartsWith("back : ", StringComparison.Ordinal));

    [Fact]
    public void A_dead_hero_on_an_empty_field_is_revived_once_a_second_later()
    {
        Launch(35);
        hero.Die = true;
        // The enemy is down as well, so the empty-field step is reached twice by the same search.
        StartSearch(enemyDown: true);

        // 0.95 s and then 0.1 s more bracket the one-second delay.
        Host.StepGameSeconds(0.95);
        Assert.True(hero.Die);
        Host.StepGameSeconds(0.1);
        Assert.False(hero.Die);

        // The revival's curtain restarts the block 2 s later, once.
        Host.StepGameSeconds(3);
        // A second revival would leave a second line. Stage 35 goes back to 31, the first of its
        // block of ten.
        Assert.Equal(1, BackLogs);
        Assert.Equal(31, GameData.CurrentStage);
    }

    [Fact]
    public void The_first_boss_talk_plays_before_the_fairy_catch_which_counts_a_second_later_and_advances_half_a_second_after()
    {
        Launch(10);
        StartSearch(enemyDown: true);
        Host.Step();
        Assert.True(Manager.GetFairy);
        Assert.True(presenter.TapArea!.activeSelf);
        // The fairy is already due, but he must not head for her while the talk is on the screen.
        Assert.NotSame(fairy.transform, Manager.targetObject);

        // The cap of 100 makes a talk that does not close fail the test instead of hanging it.
        for (var i = 0; i < 100 && presenter.TapArea.activeSelf; i++)
        {
            presenter.NextTalk();
            Host.StepGameSeconds(0.25);
        }
        Assert.Same(fairy.transform, Manager.targetObject);
        // Counts the frames of the run to the fairy, again so that a run without an end cannot
        // block the test.
        var frames = 0;
        while (Manager.nowRun && frames++ < 200) Host.Step();

        Host.StepGameSeconds(0.95);
        // The delay counts from his arrival, so nothing is credited yet at 0.95 s.
        Assert.Equal((0, false), (GameData.FairyCount, GameData.enemyDied));
        Host.StepGameSeconds(0.1);
        Assert.Equal((1, true), (GameData.FairyCount, GameData.enemyDied));
        // The catch has counted, but the stage waits another half second.
        Assert.Equal(10, GameData.CurrentStage);
        Host.StepGameSeconds(0.5);
        Assert.Equal(11, GameData.CurrentStage);
        Assert.False(Manager.GetFairy);
        // Still one: moving on must not count the same fairy again.
        Assert.Equal(1, GameData.FairyCount);
    }

    /// <summary>
    /// Stages 20 and 250 give a fairy, and in extreme mode also a tenth of the stage in runes: 250
    /// / 10 = 25. Stage 100 divides by ten as well, yet advances at once like 37.
    /// </summary>
    [Theory]
    [InlineData(100, false, 0, 0)]
    [InlineData(37, false, 0, 0)]
    [InlineData(250, true, 1, 25)]
    [InlineData(20, false, 1, 0)]
    public void An_empty_field_advances_at_once_or_after_the_fairy_of_a_tenth_stage_boss(int stage, bool extreme, int fairies, int runes)
    {
        Launch(stage, extreme, fairyTalkShown: true);
        StartSearch(enemyDown: true);
        Host.Step();
        var atOnce = fairies == 0;
        Assert.Equal(atOnce ? stage + 1 : stage, GameData.CurrentStage);

        // Covers the run to the fairy, the second and the half second after it; where the stage
        // moved on at once, it must not move on again.
        Host.StepGameSeconds(3);

        Assert.Equal(stage + 1, GameData.CurrentStage);
        Assert.Equal(fairies, GameData.FairyCount);
        Assert.Equal(runes, SummonData.runeCount);
    }

    [Fact]
    public void A_full_bag_stops_the_search_so_the_field_never_empties_until_there_is_room()
    {
        Launch(37);
        var piece = Piece(new Vector3(1f, 0f, 0f));
        // Written straight to the preference, so he has to find out by himself when he searches.
        Preferences.SetInt(BagControl.bagIsFull_key, 1);
        StartSearch(enemyDown: true);

        Host.StepGameSeconds(5);
        Assert.False(Manager.nowMove);
        Assert.Equal(37, GameData.CurrentStage);

        Preferences.SetInt(BagControl.bagIsFull_key, 0);
        // Room again: he fetches the piece first, and only the emptied field then moves the stage
        // on.
        Host.StepGameSeconds(6);

        Assert.False(piece.gameObject.activeSelf);
        Assert.Equal(1, ItemData.Instance.getOwnedItemCount(piece.itemType));
        Assert.Equal(38, GameData.CurrentStage);
    }

    [Fact]
    public void A_full_bag_stops_a_walk_under_way()
    {
        Launch(37);
        Piece(new Vector3(2f, 0f, 0f));
        StartSearch(enemyDown: false);
        Host.Step();
        Assert.True(Manager.nowMove);

        // No frame is stepped after this, so setting the flag must itself stop him.
        BagControl.BagIsFull = true;

        Assert.Equal((false, false, 0f), (Manager.nowMove, Manager.moveCharacter, Manager.speed));
    }

    [Theory]
    [InlineData(3.8f, true)]
    [InlineData(3.9f, false)]
    public void The_search_reaches_only_pieces_nearer_than_the_root_of_fifteen(float distance, bool fetched)
    {
        // The squares decide: 3.8² is 14.44 and within 15, 3.9² is 15.21 and out of reach.
        Launch(37);
        Piece(new Vector3(0f, distance, 0f));
        StartSearch(enemyDown: false);

        Host.Step();

        Assert.Equal(fetched, Manager.nowMove);
        Assert.Equal(fetched, Manager.targetObject is not null);
    }

    [Theory]
    [InlineData(false, 1001)]
    [InlineData(true, 81)]
    public void A_walk_that_never_arrives_ends_after_1001_frames_and_a_run_after_81_picking_the_piece_up(bool tapped, int frames)
    {
        Launch(37);
        var piece = Piece(new Vector3(2f, 0f, 0f), tapped);
        StartSearch(enemyDown: false);
        Host.Step();
        Assert.Equal(tapped, Manager.nowRun);
        Assert.Equal(tapped, Logs.Contains("touchedItem"));
        // Held in place, so he never reaches the piece.
        Manager.speed = 0f;

        // Starts at 1 because the step above was already the first frame of the move.
        var moving = 1;
        while ((Manager.nowMove || Manager.nowRun) && moving < 2000)
        {
            Host.Step();
            moving++;
        }

        Assert.Equal(frames, moving);
        // He is still 2 units away, so the piece was collected by the time limit and not by
        // arrival.
        Assert.True(piece.intoBag);
        Assert.Equal(ItemThrow.GetItemTag, piece.tag);
    }

    [Fact]
    public void A_run_back_to_his_place_leaves_a_reused_piece_he_picked_up_earlier_on_the_field()
    {
        Launch(37);
        var piece = Piece(new Vector3(0.5f, 0f, 0f));
        // The enemy is down from the start, so after the piece the field is empty, the stage
        // advances and he runs back.
        StartSearch(enemyDown: true);
        var frames = 0;
        while (!Manager.nowRun && frames++ < 1000) Host.Step();
        Assert.Equal(38, GameData.CurrentStage);
        // The piece is hidden after the pick-up, which is the state in which a pool may hand it
        // out again.
        Assert.False(piece.gameObject.activeSelf);

        // The pool hands the same piece out again for the next enemy while he is on his way back.
        piece.gameObject.SetActive(true);
        // Start and end are equal, so the piece lands at once, 3 units off.
        piece.ThrowItem(new Vector3(3f, 0f, 0f), new Vector3(3f, 0f, 0f));
        while (Manager.nowRun && frames++ < 1000) Host.Step();

        // If he still held on to the piece he fetched before, the end of his run would collect it
        // a second time from afar.
        Assert.True(piece.gameObject.activeSelf);
        Assert.False(piece.intoBag);
        Assert.Equal(ItemThrow.ItemTag, piece.tag);
    }
}
