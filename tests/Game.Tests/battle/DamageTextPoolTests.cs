/*
 * Checks the damage numbers that pop up over the enemy. ShowDamageText only queues a swing; a
 * contact with the enemy, made here by a fairy hit of 0, takes the oldest swing from the queue and
 * shows it with a pooled text. Ordinary and blessed numbers come from two separate lists, and a
 * shown number hides itself after half a second and can then be used again.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.battle;

public class DamageTextPoolTests : EnemyFieldFixture
{
    /// <summary>
    /// The enemy has to be fighting, since a contact with an idle one is ignored and would leave
    /// the queue untouched.
    /// </summary>
    public DamageTextPoolTests() => Fight(1);

    List<TextControl> Shown(List<TextControl> list) => list.Where(t => t.gameObject.activeSelf).ToList();

    static string Text(TextControl number) => number.damageTextLabel!.text;

    [Fact]
    public void Both_kinds_of_number_are_made_hidden_when_play_starts()
    {
        Assert.Equal((10, 10), (Numbers.PooledItems.Count, Numbers.BuffPooledItems.Count));
        Assert.Empty(Shown(Numbers.PooledItems));
        Assert.Empty(Shown(Numbers.BuffPooledItems));
    }

    [Fact]
    public void Each_hit_shows_the_oldest_swing_and_a_swing_of_nothing_uses_its_turn_unseen()
    {
        var hero = new GameObject("DamagePosition").transform;
        // The 0 is queued like a real swing, so the first contact consumes it and the second one
        // shows 1234567.
        Numbers.ShowDamageText(0, false, false, hero);
        Numbers.ShowDamageText(1234567, false, false, hero);

        Contact();
        Assert.Empty(Shown(Numbers.PooledItems));
        Assert.Single(Numbers.DamageInfoQueue);

        Contact();
        var number = Assert.Single(Shown(Numbers.PooledItems));
        Assert.Equal("1234567", Text(number));
        Assert.Same(hero, number.transform.parent);
        Assert.Equal(Vector3.Zero, number.transform.localPosition);

        // With the queue empty a hit shows nothing, and the number hides itself after half a second.
        Contact();
        Host.StepGameSeconds(0.6);
        Assert.Empty(Shown(Numbers.PooledItems));
    }

    [Theory]
    [InlineData(false, false, 1.5f, false)]
    [InlineData(true, false, 2.5f, false)]
    [InlineData(false, true, 1.5f, true)]
    [InlineData(true, true, 2.5f, true)]
    public void A_critical_number_is_larger_and_a_blessed_one_uses_the_blessed_look(bool critical, bool blessed, float size, bool fromBlessed)
    {
        Numbers.ShowDamageText(50, critical, blessed, Numbers.transform);

        Contact();

        var number = Assert.Single(Shown(fromBlessed ? Numbers.BuffPooledItems : Numbers.PooledItems));
        Assert.Empty(Shown(fromBlessed ? Numbers.PooledItems : Numbers.BuffPooledItems));
        Assert.Equal(fromBlessed ? "BlessedNumber" : "Number", number.name);
        Assert.Equal(size, number.transform.localScale.Y);
    }

    [Fact]
    public void Eleven_numbers_at_once_grow_the_list_to_eleven_and_hidden_ones_are_reused()
    {
        // No game time passes in this loop, so the ten prepared numbers are still showing when the
        // eleventh is needed and a new one has to be made.
        for (var i = 1; i <= 11; i++)
        {
            Numbers.ShowDamageText(i, false, false, Numbers.transform);
            Contact();
        }
        Assert.Equal(11, Numbers.PooledItems.Count);
        Assert.Equal(11, Shown(Numbers.PooledItems).Count);

        // Past the half second the eleven are hidden again, so the twelfth swing takes one of them
        // and the list stays at eleven.
        Host.StepGameSeconds(0.6);
        Numbers.ShowDamageText(12, false, false, Numbers.transform);
        Contact();
        Assert.Equal(11, Numbers.PooledItems.Count);
        Assert.Equal("12", Text(Assert.Single(Shown(Numbers.PooledItems))));
    }

    [Fact]
    public void The_next_enemy_forgets_the_swings_that_never_touched_the_last_one()
    {
        Numbers.ShowDamageText(77, false, false, Numbers.transform);

        // Bringing on the next enemy has to empty the queue; otherwise the contact below would
        // show 77 over an enemy that was never swung at.
        Fight(2);
        Contact();

        Assert.Empty(Shown(Numbers.PooledItems));
    }
}
