/*
 * Follows the pieces an enemy drops from its items list, through the throw, to the ground or the
 * bag, and checks when they are paid. A test starts an enemy with Fight, replaces its load with
 * Carry, throws, and then reads PiecesOut. The tests share three things with the game code:
 * EnemyControl.ThrowItemCount, the BagIsFull flag and the owned amounts in ItemData. A piece may
 * be paid by a tap, on arrival or by a field reset, but only once.
 */
using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Economy.ItemData.ItemSort;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Tests.battle;

public class ItemThrowTests : EnemyFieldFixture
{
    /// <summary>
    /// The kinds that have to land on the ground even when automatic pick-up is on.
    /// </summary>
    static readonly ItemData.ItemSort[] Rare = [TimeStone, BlueSoul, RedSoul, Tears];

    /// <summary>
    /// Ten rounds of eight kinds, common and rare in turn: 80 pieces, 40 of each group. That is
    /// also the most a field may hold, so a full load can be thrown without waiting.
    /// </summary>
    static readonly ItemData.ItemSort[] Mixed =
        [.. Enumerable.Range(0, 10).SelectMany(_ => new[] { Wood, TimeStone, Stone, BlueSoul, Metal, RedSoul, Silk, Tears })];

    /// <summary>
    /// Turns on the automatic pick-up through both flags; the tests call it before Fight.
    /// </summary>
    void AutoItemGet()
    {
        GameControl.Instance._isDevMode = true;
        GameControl.Instance._autoItemGet = true;
    }

    /// <summary>
    /// No frame runs between the throws, so the pieces are still in the state the throw gave them.
    /// The loop ends only because a throw takes something off the list, so the load must not pass
    /// the limit of 80.
    /// </summary>
    void ThrowAll()
    {
        while (Enemy.items.Count > 0) Enemy.makeItemThrowPath();
    }

    [Fact]
    public void Without_finger_protection_every_piece_lands_on_the_ground()
    {
        Fight(1);
        Carry(Mixed);
        ThrowAll();

        Assert.Equal(80, PiecesOut.Count);
        // fireItem is still true because no frame has moved the pieces yet.
        Assert.All(PiecesOut, p => Assert.Equal((true, false, ItemThrow.ItemTag), (p.fireItem, p.intoBag, p.tag)));
    }

    [Fact]
    public void At_99_percent_almost_everything_goes_into_the_bag_but_the_rare_finds_always_land()
    {
        AutoItemGet();
        Fight(1);
        Carry(Mixed);
        ThrowAll();

        var pieces = PiecesOut;
        Assert.All(pieces.Where(p => Rare.Contains(p.itemType)), p => Assert.True(p.fireItem));
        var common = pieces.Where(p => !Rare.Contains(p.itemType)).ToList();
        Assert.Equal(40, common.Count);
        // At 99 percent about 39.6 of the 40 are expected; the lower bound of 36 leaves room for
        // unlucky rolls.
        Assert.InRange(common.Count(p => p.intoBag && p.CompareTag(ItemThrow.GetItemTag)), 36, 40);
    }

    [Fact]
    public void With_the_bag_full_nothing_goes_into_the_bag()
    {
        AutoItemGet();
        // Automatic pick-up stays on, so the full bag is the one thing that keeps these common
        // pieces out.
        BagControl.BagIsFull = true;
        Fight(1);
        Carry(Wood, Stone, Metal, Silk, Wood, Stone);
        ThrowAll();

        Assert.Equal(6, PiecesOut.Count);
        Assert.All(PiecesOut, p => Assert.False(p.intoBag));
    }

    [Fact]
    public void A_piece_flies_its_arc_and_lands_inside_the_strip_with_its_marker_shown()
    {
        Fight(1);
        Carry(Wood);
        Enemy.makeItemThrowPath();
        var piece = PiecesOut.Single();
        // Before the first frame the piece has not left the point of the throw.
        Assert.Equal(Origin, piece.transform.position);

        Host.StepGameSeconds(3);

        Assert.False(piece.fireItem);
        Assert.True(piece.Indicator!.activeSelf);
        var at = piece.transform.position;
        Assert.InRange(at.X, AreaStart.X - 0.1f, AreaEnd.X + 0.1f);
        // The strip runs downwards, so AreaEnd holds the lower Y and AreaStart the upper one; the
        // 0.1 is tolerance.
        Assert.InRange(at.Y, AreaEnd.Y - 0.1f, AreaStart.Y + 0.1f);
    }

    [Fact]
    public void A_throw_at_the_same_spot_as_its_origin_lands_at_once()
    {
        Fight(1);
        Carry(Wood);
        Enemy.makeItemThrowPath();
        var piece = PiecesOut.Single();
        // This second throw replaces the arc under way. Its start and end are equal, so a flight
        // over zero distance has to finish without spoiling the position.
        piece.ThrowItem(AreaStart, AreaStart);

        Host.Step();

        Assert.False(piece.fireItem);
        Assert.Equal(AreaStart, piece.transform.position);
    }

    [Fact]
    public void A_boss_never_has_more_than_80_pieces_out_and_its_death_waits_for_the_bag()
    {
        Fight(400);
        var total = Enemy.items.Count;
        // The load has to fill the field more than six times, so the refill below is really
        // exercised.
        Assert.True(total > 480);
        // One blow of the largest possible damage kills the boss and starts the burst.
        Enemy.HitByFairy(long.MaxValue);
        var most = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            Host.Step();
            most = Math.Max(most, PiecesOut.Count);
        }

        // After 300 frames with nobody collecting, the burst stands still at exactly the limit.
        Assert.Equal((80, 80), (most, EnemyControl.ThrowItemCount));
        Assert.Equal(total - 80, Enemy.items.Count);
        // Shake is still off, which shows that the death goes no further while pieces are left to
        // throw.
        Assert.False(Enemy.Shake);

        // The manager carries every piece on the field; the burst goes on and the field fills again, never past 80.
        while (Enemy.items.Count > 0)
        {
            // Pieces already on their way are skipped, so a piece is not sent to the bag a second
            // time.
            foreach (var piece in PiecesOut.Where(p => !p.intoBag)) piece.ItemGet(BagPosition, false);
            Host.Step();
            Assert.InRange(EnemyControl.ThrowItemCount, 0, 80);
            Assert.InRange(PiecesOut.Count, 0, 80);
        }
        // The last pieces get time to arrive before the death may go on.
        Host.StepGameSeconds(1);
        Assert.True(Enemy.Shake);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void A_tapped_piece_counts_at_the_tap_and_not_again_when_carried(bool speedUp, int amount)
    {
        if (speedUp) StartSpeedUp();
        var piece = LandedPiece(Silk);

        Tap(piece.transform.position);
        // The tap pays at once, 5 instead of 1 during the speed-up, before anybody carries the
        // piece away.
        Assert.Equal(amount, Owned(Silk));
        Assert.False(piece.Indicator!.activeSelf);

        // The true says the piece was tapped and paid, so its arrival must add nothing.
        piece.ItemGet(BagPosition, true);
        Host.StepGameSeconds(1);
        // The same spot is tapped again after the piece is hidden, to show that it no longer
        // reacts.
        Tap(piece.transform.position);

        Assert.Equal(amount, Owned(Silk));
        Assert.False(piece.gameObject.activeSelf);
        Assert.Equal(0, EnemyControl.ThrowItemCount);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void A_carried_piece_counts_once_on_arrival_and_can_no_longer_be_tapped(bool speedUp, int amount)
    {
        if (speedUp) StartSpeedUp();
        var piece = LandedPiece(Silk);

        piece.ItemGet(BagPosition, false);
        Tap(piece.transform.position);
        // The piece is on its way and not yet there, so neither the tap nor the carrying has paid.
        Assert.Equal(0, Owned(Silk));

        Host.StepGameSeconds(1);
        Assert.Equal((amount, false, 0), (Owned(Silk), piece.gameObject.activeSelf, EnemyControl.ThrowItemCount));
    }

    [Fact]
    public void With_the_bag_full_a_tap_collects_nothing()
    {
        var piece = LandedPiece(Silk);
        // Set after the piece has landed, so only the tap meets a full bag.
        BagControl.BagIsFull = true;

        Tap(piece.transform.position);

        // The piece stays touchable, so it can still be collected once there is room.
        Assert.Equal((0, true), (Owned(Silk), piece.canTouch));
    }

    [Theory]
    [InlineData(Silk, 0)]
    [InlineData(TimeStone, 1)]
    public void A_bag_filled_while_a_piece_is_carried_refuses_a_material_but_never_a_time_stone(ItemData.ItemSort kind, int paid)
    {
        var piece = LandedPiece(kind);
        // Compared as a difference, so an amount owned from the start does not matter.
        var before = Owned(kind);
        piece.ItemGet(BagPosition, false);
        // Filled after the piece has set off, so the check on arrival has to catch it. The used
        // capacity must stay at the maximum in both cases: the time stone is paid without taking
        // up room.
        ItemData.BagCurrentCapacity = ItemData.BagMaxCapacity;

        Host.StepGameSeconds(1);

        Assert.Equal((before + paid, ItemData.BagMaxCapacity), (Owned(kind), ItemData.BagCurrentCapacity));
    }

    [Fact]
    public void A_field_reset_pays_what_is_on_its_way_into_the_bag_and_leaves_nothing_pending()
    {
        Fight(1);
        Carry(Metal, Stone);
        ThrowAll();
        Host.StepGameSeconds(3);
        // The manager runs a tapped piece to the bag; its tap has paid it already.
        var tapped = PiecesOut.Single(p => p.itemType == Metal);
        var carried = PiecesOut.Single(p => p.itemType == Stone);
        // No tap is made here, only the flag is passed, so Metal must stay at 0: the reset may not
        // pay a piece marked as paid.
        tapped.ItemGet(BagPosition, true);
        carried.ItemGet(BagPosition, false);
        var straight = Pool.GetPooledItem(Origin)!;
        straight.itemType = TimeStone;
        straight.ThrowIntoBag(BagPosition);
        var timeStones = ItemData.TimeStoneAmount;

        // Called while the three pieces are still under way and their delayed calls are pending.
        ItemThrowPool.ItemReset();

        Assert.Equal((0, 1, timeStones + 1), (Owned(Metal), Owned(Stone), ItemData.TimeStoneAmount));
        Assert.Empty(PiecesOut);
        // A pending call or a leftover tag would follow the piece into its next use.
        Assert.All(Pool.PooledItems, p => Assert.Equal((false, ItemThrow.ItemTag), (p.IsInvoking(), p.tag)));

        // A piece reused at once is neither hidden nor paid by a call of its last life.
        var reused = Pool.GetPooledItem(Origin)!;
        reused.ThrowItem(Origin, AreaStart);
        // Long enough for a delayed call of the earlier flight to fire, had it survived the reset.
        Host.StepGameSeconds(1);
        Assert.True(reused.gameObject.activeSelf);
        Assert.Equal((0, 1, timeStones + 1), (Owned(Metal), Owned(Stone), ItemData.TimeStoneAmount));
    }

    [Theory]
    // Worn extra drops (none = no bonus) → pieces thrown by one throw.
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_throw_with_accessories_throws_as_many_pieces_as_the_worn_extra_drops_and_at_least_one(int drops, int thrown)
    {
        var accessories = new GameObject("Accessories").AddComponent<AccessoryManager>();
        accessories.SetEquipedAccessoryEffect();
        // With 0 the bonus is left unset rather than written as zero.
        if (drops > 0) accessories.SetEquipData(nameof(AccessoryData.Ability.itemDropCount), PetData.PetSort.Nopet, drops);
        Fight(1);
        Carry(Wood, Stone, Metal, Silk, Wood);

        Enemy.itemThrowWithAccessory();

        // The bonus is the number thrown, not an addition to one: 1 gives 1 and 3 gives 3, which
        // leaves 2 of the 5.
        Assert.Equal(thrown, PiecesOut.Count);
        Assert.Equal(5 - thrown, Enemy.items.Count);
    }

    /// <summary>
    /// Starts its own fight, throws one piece and waits until it lies on the ground with its marker
    /// on. Anything that should affect the throw has to be set up before the call, and a full bag
    /// or a pick-up after it.
    /// </summary>
    ItemThrow LandedPiece(ItemData.ItemSort kind)
    {
        Fight(1);
        Carry(kind);
        Enemy.makeItemThrowPath();
        var piece = PiecesOut.Single(p => p.itemType == kind && !p.intoBag);
        Host.StepGameSeconds(3);
        Assert.True(piece.Indicator!.activeSelf);
        return piece;
    }

    /// <summary>
    /// Presses and releases in separate frames, so the game sees both states and a later tap counts
    /// as a new press. The world point is turned into screen coordinates first, because that is
    /// what the pointer takes.
    /// </summary>
    void Tap(Vector3 world)
    {
        var screen = View.WorldToScreenPoint(world);
        Input.SetPointer(new Vector2(screen.X, screen.Y), true);
        Host.Step();
        Input.SetPointer(new Vector2(screen.X, screen.Y), false);
        Host.Step();
    }

    static void StartSpeedUp()
    {
        var model = new GameObject("SpeedUp").AddComponent<SpeedUpData>();
        // Ten minutes outlast the few seconds a test plays, so the speed-up cannot run out
        // halfway; the time is set before the start.
        model.LeftSec = 600;
        model.SpeedUpStart();
    }
}
