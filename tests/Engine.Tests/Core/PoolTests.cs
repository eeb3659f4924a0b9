/*
 * Checks Pool, which keeps no objects itself: the caller passes the owner and the owner's list
 * into each call, and the pool adds only the rules for making, taking and resetting. Fill makes
 * objects up front, and Take hands out the first free one or, if allowed, makes one more. Owner
 * counts what it made and can be given a limit, so the tests can provoke a pool that cannot grow.
 */
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Core;

public class PoolTests : WorldFixture
{
    sealed class Owner
    {
        public readonly List<Marker> Items = [];
        public int Made;
        public int? Limit;

        /// <summary>
        /// Returns null once Made reaches Limit, and a null Limit means no bound. Made rises only
        /// when an object is really created.
        /// </summary>
        public Marker? Make() => Made < (Limit ?? int.MaxValue) ? new GameObject("item" + Made++).AddComponent<Marker>() : null;
    }

    /// <summary>
    /// Built from a maker alone, the pool uses its default rules: an inactive object is free,
    /// taking shows it, and filling hides it. It can be shared between tests because the list comes
    /// from the caller.
    /// </summary>
    static readonly Pool<Owner, Marker> Hidden = new(static owner => owner.Make());

    [Fact]
    public void A_filled_pool_hands_out_its_first_hidden_object_shown_and_keeps_the_order()
    {
        var owner = new Owner();
        Hidden.Fill(owner, owner.Items, 3);
        Assert.Equal(3, owner.Items.Count);
        Assert.All(owner.Items, item => Assert.False(item.gameObject.activeSelf));

        var first = Hidden.Take(owner, owner.Items, grow: false)!;
        var second = Hidden.Take(owner, owner.Items, grow: false)!;
        Assert.Equal((owner.Items[0], owner.Items[1]), (first, second));
        Assert.True(first.gameObject.activeSelf);

        // A returned object is the first free one again.
        first.gameObject.SetActive(false);
        // The search starts at the front each time, so the returned item 0 is chosen before item
        // 2, which was never used.
        Assert.Same(first, Hidden.Take(owner, owner.Items, grow: false));
        Assert.Equal(3, owner.Made);
    }

    [Theory]
    [InlineData(true, null, 3, true)]
    [InlineData(false, null, 2, false)]
    // Growing is allowed, but the owner can make no more.
    [InlineData(true, 2, 2, false)]
    public void An_exhausted_pool_grows_by_one_only_when_allowed_and_able(bool grow, int? limit, int kept, bool handedOut)
    {
        var owner = new Owner();
        Hidden.Fill(owner, owner.Items, 2);
        Hidden.Take(owner, owner.Items, grow);
        Hidden.Take(owner, owner.Items, grow);
        // Set only after filling, so that the first two objects are made in each case. A limit of
        // 2 then makes the next Make return null.
        owner.Limit = limit;

        var extra = Hidden.Take(owner, owner.Items, grow);

        // In the last case the count stays at 2, so a failed attempt to grow adds no null to the
        // list.
        Assert.Equal((kept, handedOut), (owner.Items.Count, extra is not null));
        if (extra is not null) Assert.True(extra.gameObject.activeSelf);
    }

    [Fact]
    public void Filling_stops_at_the_first_object_the_owner_cannot_make()
    {
        var owner = new Owner { Limit = 4 };
        Hidden.Fill(owner, owner.Items, 10);
        Assert.Equal(4, owner.Items.Count);
    }

    [Fact]
    public void Custom_rules_decide_what_is_free_and_what_a_reset_does()
    {
        var owner = new Owner();
        // The rules are, in order, the test for a free object, the maker, the step on taking and
        // the reset. Here Value 0 means free and 1 means taken.
        var busy = new Pool<Owner, Marker>(static m => m.Value == 0, static owner => owner.Make(), static m => m.Value = 1, static m => m.Value = 0);
        busy.Fill(owner, owner.Items, 2);
        // The custom reset replaces hiding, so filled objects stay active.
        Assert.All(owner.Items, item => Assert.True(item.gameObject.activeSelf));

        Assert.Same(owner.Items[0], busy.Take(owner, owner.Items, grow: false));
        Assert.Same(owner.Items[1], busy.Take(owner, owner.Items, grow: false));
        Assert.Null(busy.Take(owner, owner.Items, grow: false));
        Assert.Equal([1, 1], owner.Items.Select(m => m.Value));
    }
}
