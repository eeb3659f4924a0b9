/*
 * Checks the pack that EnemyData builds for a level: health, defence, attack, materials and the
 * two looks. Besides the level, the result depends on shared state read during the call, namely
 * the stored stage, extreme mode, the time stone mark and the random generator. The tests
 * therefore set that state first and then ask for the pack. A call can also move the time stone
 * mark, so one pack can affect the next.
 */
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Tests.battle;

public class EnemyDataTests : GameFixture
{
    public EnemyDataTests() => LoadStore();

    static EnemyPack Pack(int lv) => EnemyData.Instance.getCurrentEnemyPack(lv);

    /// <summary>
    /// Tests compare looks by name alone, so a single blank pixel is enough of an image.
    /// </summary>
    static Sprite Look(string name) => new(name, 1, 1, () => new PixelImage(1, 1));

    /// <summary>
    /// Each hit look carries the name of its normal look plus "hit", which lets a test see that
    /// both came from the same index.
    /// </summary>
    static EnemySprites Pairs(string name, int count) => new()
    {
        nomalSprites = Enumerable.Range(0, count).Select(i => Look($"{name}{i}")).ToArray(),
        hitSprites = Enumerable.Range(0, count).Select(i => Look($"{name}{i}hit")).ToArray(),
    };

    /// <summary>
    /// The figures follow 1000 + 1.5 × level³, rounded down: level 1 gives 1001. Bosses multiply
    /// that, level 10 by three (2500 to 7500) and level 100 by six (1501000 to 9006000).
    /// </summary>
    [Theory]
    [InlineData(1, 1001, 0, false)]
    [InlineData(10, 7500, 0, true)]
    [InlineData(100, 9006000, 0, true)]
    [InlineData(45000, 6 * 136687500001000, 0, true)]
    // Past 45000 the square stays at 45000² and defence grows; every boss there is six times as strong.
    [InlineData(45001, 136690537501000, 1, false)]
    [InlineData(45010, 820307250006000, 10, true)]
    public void Health_defence_and_attack_follow_the_level(int lv, long hp, int defence, bool boss)
    {
        var pack = Pack(lv);
        Assert.Equal((hp, defence, boss), (pack.Hp, pack.defence, pack.isBoss));
        Assert.Equal(UpgradeData.EnemyAttackPoint(lv), pack.Attack);
    }

    [Theory]
    [InlineData(1, 12, 19)]
    // A boss of level 400: 3 × 336 pieces capped at 480, plus 4 to 7 time stones of the hundredth level.
    [InlineData(400, 484, 487)]
    public void The_material_count_is_drawn_within_a_fifth_of_its_base_and_capped(int lv, int fewest, int most)
    {
        var counts = new HashSet<int>();
        // Fixed seeds make the draws repeatable, and sixty of them are enough to reach both ends
        // of the range, which are checked exactly.
        for (var seed = 0; seed < 60; seed++)
        {
            GameRandom.Seed(seed);
            // Building a pack can move the mark, so it is put back to give each draw the same
            // start.
            GameData.TimeStoneShow = 0;
            counts.Add(Pack(lv).items.Count);
        }
        Assert.Equal(fewest, counts.Min());
        Assert.Equal(most, counts.Max());
    }

    [Fact]
    public void Only_kinds_in_play_at_the_stored_stage_drop_and_their_number_is_announced()
    {
        var announced = new List<int>();
        EnemyData.itemTierSelected += tier => announced.Add(tier);
        // The pack is asked for level 5 while stage 1000 is stored: the stage, not the level,
        // decides which kinds are in play. The announced 19 stands for the kinds 0 to 18.
        GameData.CurrentStage = 1000;

        var kinds = Pack(5).items;

        Assert.Equal([19], announced);
        Assert.All(kinds, kind => Assert.InRange((int)kind, 0, 18));
        Assert.Contains(kinds, kind => (int)kind > 3);
    }

    [Fact]
    public void The_marked_stage_drops_one_time_stone_and_moves_the_mark_on()
    {
        Pack(1);
        Assert.InRange(GameData.TimeStoneShow, 8, 13);

        GameData.TimeStoneShow = 5;
        var items = Pack(5).items.ToArray();

        Assert.Equal(ItemData.ItemSort.TimeStone, items[^1]);
        // The new mark lies 8 to 13 stages past the old one, so 5 moves to somewhere from 13 to
        // 18.
        Assert.InRange(GameData.TimeStoneShow, 13, 18);
    }

    [Fact]
    public void Extreme_mode_multiplies_health_and_attack_by_ten_times_the_level()
    {
        GameData.nowExtremeMode = true;
        var pack = Pack(3);
        // Level 3 multiplies by 3 × 10 = 30, turning 1040 health into 31200 and 40 attack into
        // 1200.
        Assert.Equal((1040L * 30, 40L * 30), (pack.Hp, pack.Attack));
        Assert.Contains("extreme Boss HP : 31200", Logs);
        Assert.Contains("extreme Boss ATP : 1200", Logs);
    }

    [Theory]
    [InlineData(17900)]
    [InlineData(18000)]
    [InlineData(200000)]
    public void Extreme_health_past_the_64_bit_range_stops_at_its_end(int lv)
    {
        var normal = Pack(lv).Hp;
        GameData.nowExtremeMode = true;
        var hp = Pack(lv).Hp;
        Assert.True(hp > 0, $"{hp}");
        // The comparison is made in 128 bits because the product can leave the 64-bit range; the
        // plain multiplication runs only when it fits.
        Assert.Equal((Int128)normal * lv * 10 > long.MaxValue ? long.MaxValue : normal * lv * 10, hp);
    }

    /// <summary>
    /// Bosses such as level 20 use one image for both looks, hence the empty suffix. Level 151
    /// draws from the second set, and the pattern accepts whichever of its ten images comes.
    /// </summary>
    [Theory]
    [InlineData(151, "b[0-9]", "hit")]
    [InlineData(20, "boss1", "")]
    // Level 1000 asks for image 99 of 50.
    [InlineData(1000, "boss49", "")]
    [InlineData(1500, "knight4", "")]
    [InlineData(2500, "late", "")]
    [InlineData(3000, "alien0", "hit")]
    [InlineData(10000, "alien7", "hit")]
    public void Each_level_takes_its_look_with_the_hit_look_of_the_same_pair(int lv, string normal, string hitSuffix)
    {
        var data = EnemyData.Instance;
        data.EnemySpriteContainer = [Pairs("a", 10), Pairs("b", 10)];
        data.bossSprites = new BossSprites { BossImages = Enumerable.Range(0, 50).Select(i => Look($"boss{i}")).ToArray() };
        data.bossSprites2 = new BossSprites2 { BossSprites = [Look("late")], BossKnights = Enumerable.Range(0, 9).Select(i => Look($"knight{i}")).ToArray() };
        data.bossAlienSprites = Pairs("alien", 8);

        var pack = Pack(lv);

        Assert.Matches($"^{normal}$", pack.NomalSprite!.name);
        Assert.Equal(pack.NomalSprite.name + hitSuffix, pack.HitSprite!.name);
    }

    /// <summary>
    /// Without loaded images the pack must still be built, with null looks and no exception.
    /// </summary>
    [Fact]
    public void A_look_without_sprite_sets_stays_empty()
    {
        Assert.Null(Pack(7).NomalSprite);
        Assert.Null(Pack(2500).HitSprite);
    }
}
