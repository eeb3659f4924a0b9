/*
 * Checks the reward visuals: coins that fly to a counter, pop-ups that rise and fade, and damage
 * numbers over a hit point. Each test builds its object through RewardEffects, moves the host's
 * game clock by hand, then reads positions, colours and active flags. Pools are compared as a
 * pair, the total count first and the visible count second, so growing and reuse can be told
 * apart. The step sizes fall just before or just after a moment at which something should change.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

using Art = Brambleward.Game.Foundation.UI.Art;

public class RewardEffectTests : GameFixture
{
    readonly Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
    readonly List<string> logs = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty and listening begins
    /// before the test body runs.
    /// </summary>
    public RewardEffectTests() => Debug.LogEmitted += (_, text) => logs.Add(text);

    /// <summary>
    /// Counts by the item's own active flag, which is how a pooled item is marked as in use; a
    /// hidden parent would not change the result.
    /// </summary>
    static int Shown<T>(List<T> pool) where T : Component => pool.Count(p => p.gameObject.activeSelf);

    [Theory]
    [InlineData(true, 201)]
    [InlineData(false, 200)]
    public void Coins_launched_faster_than_they_land_grow_the_pool_only_when_growth_is_on(bool willGrow, int expected)
    {
        // Start and counter stand at different places, so the later position checks can tell a
        // landed coin from one that has just started.
        var start = Ui.Place("Fairy", canvas.transform, new(10, 10), new(0, -100));
        var gold = Ui.Place("GoldCounter", canvas.transform, new(10, 10), new(-250, 560));
        var pool = RewardEffects.BuildCoinPool(canvas.transform, start.transform, gold.transform);
        pool.WillGrow = willGrow;
        Host.Step();
        Assert.Equal((200, 0), (pool.PooledItems.Count, Shown(pool.PooledItems)));

        for (var i = 0; i < 201; i++)
        {
            CoinPool.getCoin();
            // A step of 0.1 s follows each twentieth coin, ten steps in all, so coin 201 is asked
            // for at 1.0 s. The first coin is still out then, which leaves none of the 200 free:
            // the pool grows to 201 or the request yields no coin.
            if (i % 20 == 19) Host.StepGameSeconds(0.1);
        }

        Assert.Equal((expected, expected), (pool.PooledItems.Count, Shown(pool.PooledItems)));
        Assert.Equal(willGrow ? 1 : 0, logs.Count(l => l == "Grow Item Throw"));
        var first = pool.PooledItems[0].transform;
        // At 1.02 s the first coin has reached the counter but is not hidden yet, so its position
        // can still be read.
        Host.StepGameSeconds(0.02);
        Assert.True(Vector3.Distance(gold.transform.position, first.position) < 0.01f, "the first coin has landed on the counter");
        Assert.True(pool.GetCoinEffect!.activeSelf);

        // The last coins left at 1 s: they are hidden at 2.2 s, and the glow of their landing is over by 2.5 s.
        Host.StepGameSeconds(1.5);
        Assert.Equal((expected, 0), (pool.PooledItems.Count, Shown(pool.PooledItems)));
        Assert.False(pool.GetCoinEffect.activeSelf);

        // Landed coins are free again: the next one starts over from the start, and nothing grows.
        CoinPool.getCoin();
        Assert.Equal((expected, 1), (pool.PooledItems.Count, Shown(pool.PooledItems)));
        // The first slot is used again, and its coin must be back at the start instead of lying
        // where it landed.
        Assert.True(Vector3.Distance(start.transform.position, first.position) < 0.01f);
    }

    [Fact]
    public void Rewards_shown_together_rise_at_once_and_a_third_makes_a_third_pop_up()
    {
        var effect = RewardEffects.BuildItemGetEffect(canvas.transform);
        Host.Step();
        Assert.Equal((2, 0), (effect.pooledObject.Count, Shown(effect.pooledObject)));

        // No time passes between the three calls, so both ready-made pop-ups are busy when the
        // third arrives and a new one has to be added.
        effect.Show(Art.FairyStone, 100);
        effect.Show(Art.TimeStone, 1234567);
        effect.Show(Art.BossTicket, 5);
        Assert.Equal((3, 3), (effect.pooledObject.Count, Shown(effect.pooledObject)));
        var second = effect.pooledObject[1];
        Assert.Equal(("1,234,567", Art.TimeStone), (second.ItemCount!.text, second.ItemImage!.sprite));

        // Rising from the middle, opaque for half a second, then fading out in 0.3 s before the rise ends.
        Host.StepGameSeconds(0.46);
        Assert.All(effect.pooledObject, p => Assert.Equal((true, 1f, 1f),
            (p.transform.localPosition.Y is > 300f and < 475f, p.ItemImage!.color.a, p.ItemCount!.color.a)));
        // This makes 0.82 s in all, past the end of the fade at 0.8 s, yet the pop-ups are still
        // active because the rise goes on a little longer.
        Host.StepGameSeconds(0.36);
        Assert.All(effect.pooledObject, p => Assert.Equal((true, 0f, 0f),
            (p.gameObject.activeSelf, p.ItemImage!.color.a, p.ItemCount!.color.a)));

        Host.StepGameSeconds(0.2);
        Assert.Equal((3, 0), (effect.pooledObject.Count, Shown(effect.pooledObject)));
        // Hiding must also put back the middle position and full opacity, or a reused pop-up would
        // start high up and invisible.
        Assert.All(effect.pooledObject, p => Assert.Equal((Vector3.Zero, Color.white, Color.white),
            (p.transform.localPosition, p.ItemImage!.color, p.ItemCount!.color)));

        effect.Show(Art.GoldCoin, 7);
        Assert.Equal((3, 1), (effect.pooledObject.Count, Shown(effect.pooledObject)));
    }

    [Theory]
    [InlineData(true, -2.5f, 2.5f, 1.5f)]
    [InlineData(false, -1.5f, 1.5f, 1f)]
    public void A_damage_number_shows_plain_digits_at_its_size_and_hides_after_half_a_second(bool critical, float x, float y, float z)
    {
        // The number is made from a template, and the size is set by SetDamage: critical hits get
        // 2.5 and others 1.5, with x negative in both cases. The digits carry no thousands
        // separators, unlike the reward pop-ups.
        var number = EngineObject.Instantiate(RewardEffects.DamageNumber(blessed: false, "Default"));

        number.SetDamage(1234567, critical, isBuff: false);

        Assert.Equal(("1234567", new Vector3(x, y, z)), (number.damageTextLabel!.text, number.transform.localScale));
        // The steps 0.46 s and 0.46 + 0.06 = 0.52 s enclose the half second after which the number
        // hides.
        Host.StepGameSeconds(0.46);
        Assert.True(number.gameObject.activeSelf);
        Host.StepGameSeconds(0.06);
        Assert.False(number.gameObject.activeSelf);
    }

    [Fact]
    public void Numbers_reused_as_the_battle_pool_does_rise_again_from_where_they_are_placed()
    {
        var hitPoint = new GameObject("DamagePosition");
        hitPoint.transform.position = new Vector3(1.6f, -1.8f, 0);
        var template = RewardEffects.DamageNumber(blessed: true, "Default");
        var numbers = Enumerable.Range(0, 2).Select(_ => EngineObject.Instantiate(template)).ToList();
        numbers.ForEach(n => n.gameObject.SetActive(false));

        // Puts a number to use in a fixed order: activate, attach to the hit point, clear the
        // local offset, then set the damage. Clearing comes after attaching because the offset is
        // relative to the new parent; otherwise the height reached last time could remain.
        void Fire(TextControl number, long damage)
        {
            number.gameObject.SetActive(true);
            number.transform.SetParent(hitPoint.transform);
            number.transform.localPosition = Vector3.Zero;
            number.SetDamage(damage, critical: false, isBuff: true);
        }

        Fire(numbers[0], 10);
        Host.StepGameSeconds(0.3);
        Fire(numbers[1], 20);
        // The first number is now 0.55 s old and hidden, while the second is 0.25 s old and still
        // rising. Each one therefore keeps its own time.
        Host.StepGameSeconds(0.25);
        Assert.False(numbers[0].gameObject.activeSelf);
        Assert.True(numbers[1].gameObject.activeSelf);
        Assert.True(numbers[1].transform.localPosition.Y > 0.3f, "a shown number rises");

        Fire(numbers[0], 30);
        // One frame after reuse the height must be close to zero again, which shows that the rise
        // restarted and did not go on from its old end.
        Host.Step();
        Assert.InRange(numbers[0].transform.localPosition.Y, 0f, 0.1f);
        Assert.Equal("30", numbers[0].damageTextLabel!.text);
        // The second number is now past 0.55 s and gone; the first, fired again about 0.3 s ago,
        // is still shown.
        Host.StepGameSeconds(0.3);
        Assert.False(numbers[1].gameObject.activeSelf);
        Assert.True(numbers[0].gameObject.activeSelf);
    }

    [Fact]
    public void A_count_stays_at_plain_size_until_something_hides_it()
    {
        var number = EngineObject.Instantiate(RewardEffects.DamageNumber(blessed: false, "Default"));

        number.ShowNum(42);
        // Two seconds is four times the life of a damage number, so a hide timer started by
        // ShowNum would have run out by now.
        Host.StepGameSeconds(2);

        Assert.Equal(("42", Vector3.One, true), (number.damageTextLabel!.text, number.transform.localScale, number.gameObject.activeSelf));
    }
}
