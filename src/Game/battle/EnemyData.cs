using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Battle;

/// <summary>Turns a level into the enemy that guards it; every tenth level is a boss.</summary>
public class EnemyData : Behaviour
{
    public delegate void ItemTier(int tier);

    // Past this level the health stops growing with the square and defence grows instead.
    const int SquareCapLevel = 45000;
    const int OrdinaryItemCap = 400;
    const int BossItemCap = 480;

    static EnemyData? _instance;

    /// <summary>Raised with the number of material kinds in play each time a pack is built.</summary>
    public static event ItemTier? itemTierSelected;

    public long minHp;
    public double bossHp;
    public int minItem;
    public float bossItem;

    public EnemySprites[] EnemySpriteContainer = [];
    public BossSprites? bossSprites;
    public BossSprites2? bossSprites2;
    public EnemySprites? bossAlienSprites;

    /// <summary>The component in the scene, or a new one on a new "GameController" object.</summary>
    public static EnemyData Instance
    {
        get
        {
            if (!Alive(_instance))
                _instance = FindObjectOfType<EnemyData>() ?? new GameObject("GameController").AddComponent<EnemyData>();
            return _instance!;
        }
    }

    /// <summary>
    /// The enemy of a level. Building it draws its materials, announces the kinds in play and may move the
    /// stage of the next time stone, whoever asks.
    /// </summary>
    public EnemyPack getCurrentEnemyPack(int lv)
    {
        minHp = UpgradeData.EnemyBasicHp;
        bossHp = UpgradeData.EnemyBossHp;
        minItem = UpgradeData.EnemyMinItemCount;
        bossItem = UpgradeData.BossItemRate;

        var pack = new EnemyPack { isBoss = lv % 10 == 0 };
        SetHealth(pack, lv);
        AddMaterials(pack, lv);
        AddTimeStones(pack, lv);
        if (pack.isBoss) SetBossSprites(pack, lv);
        else SetSprites(pack, lv);
        pack.Attack = UpgradeData.EnemyAttackPoint(lv);

        if (GameData.nowExtremeMode)
        {
            pack.Hp = BattleMath.SaturatingMultiply(pack.Hp, (long)lv * 10);
            pack.Attack = BattleMath.SaturatingMultiply(pack.Attack, (long)lv * 10);
            Debug.Log("extreme Boss HP : " + pack.Hp);
            Debug.Log("extreme Boss ATP : " + pack.Attack);
        }
        return pack;
    }

    void SetHealth(EnemyPack pack, int lv)
    {
        var square = lv <= SquareCapLevel ? lv * lv : SquareCapLevel * SquareCapLevel;
        var hp = (long)(UpgradeData.EnemyHpIncreaseRate * lv * square) + minHp;
        pack.defence = lv <= SquareCapLevel ? 0 : lv - SquareCapLevel;
        if (pack.isBoss) hp = lv % 100 == 0 || lv > SquareCapLevel ? 6 * hp : (long)(bossHp * hp);
        pack.Hp = hp;
    }

    void AddMaterials(EnemyPack pack, int lv)
    {
        var count = (int)(UpgradeData.EnemyIncreaseItemCountRate * lv + minItem) * 4;
        var cap = OrdinaryItemCap;
        if (pack.isBoss)
        {
            count = (int)(bossItem * count);
            cap = BossItemCap;
        }
        var drawn = Math.Min(GameRandom.Range((int)(count - 0.2f * count), (int)(count + 0.2f * count) + 1), cap);

        var tier = ItemData.ItemTier;
        itemTierSelected?.Invoke(tier);
        var weights = new OrderedDictionary<string, int>();
        for (var i = 0; i < tier; i++) weights[i.ToString()] = ItemData.Instance.getItemChance(i);
        for (var i = 0; i < drawn; i++)
        {
            // With every weight at 0 no kind can be picked, and the piece is not there to drop.
            if (int.TryParse(ChanceCalculate.Chance(weights), out var kind)) pack.items.Enqueue((ItemData.ItemSort)kind);
        }
    }

    // One time stone at the marked stage, which then moves 8 to 13 stages on; more on every hundredth stage.
    static void AddTimeStones(EnemyPack pack, int lv)
    {
        if (GameData.TimeStoneShow == 0) GameData.TimeStoneShow = GameRandom.Range(8, 14);
        if (lv == GameData.TimeStoneShow)
        {
            GameData.TimeStoneShow = lv + GameRandom.Range(8, 14);
            pack.items.Enqueue(ItemData.ItemSort.TimeStone);
        }
        if (lv % 100 != 0) return;
        var extra = GameRandom.Range(lv / 100, lv / 100 + 4);
        for (var i = 0; i < extra; i++) pack.items.Enqueue(ItemData.ItemSort.TimeStone);
    }

    void SetSprites(EnemyPack pack, int lv)
    {
        if (EnemySpriteContainer.Length == 0) return;
        var set = EnemySpriteContainer[lv / 100 % EnemySpriteContainer.Length];
        SetPair(pack, set, GameRandom.Range(0, set.nomalSprites.Length));
    }

    void SetBossSprites(EnemyPack pack, int lv)
    {
        Debug.Log("setBoss: " + lv);
        var alien = lv % 1000 == 0 && lv >= 3000 && lv <= 10000 ? lv / 1000 - 3 : -1;
        if (alien == 0) Debug.Log("setNewBoss: " + lv);
        if (alien == 7) Debug.Log("lv : " + lv);

        if (alien >= 0)
        {
            if (bossAlienSprites != null) SetPair(pack, bossAlienSprites, alien);
        }
        else if (lv <= 1000)
        {
            var images = bossSprites?.BossImages ?? [];
            if (images.Length > 0) SetOne(pack, images[(lv / 10 - 1) % images.Length]);
        }
        else if (lv >= 1100 && lv <= 1900 && lv % 100 == 0)
        {
            var knights = bossSprites2?.BossKnights ?? [];
            if (knights.Length > 0) SetOne(pack, knights[((lv - 1000) / 100 - 1) % knights.Length]);
        }
        else
        {
            var looks = bossSprites2?.BossSprites ?? [];
            if (looks.Length > 0) SetOne(pack, looks[GameRandom.Range(0, looks.Length)]);
        }
    }

    static void SetPair(EnemyPack pack, EnemySprites set, int index)
    {
        if (index >= set.nomalSprites.Length || index >= set.hitSprites.Length) return;
        pack.NomalSprite = set.nomalSprites[index];
        pack.HitSprite = set.hitSprites[index];
    }

    static void SetOne(EnemyPack pack, Sprite sprite)
    {
        pack.NomalSprite = sprite;
        pack.HitSprite = sprite;
    }

    [StaticReset]
    static void ResetStatics()
    {
        _instance = null;
        itemTierSelected = null;
    }
}
