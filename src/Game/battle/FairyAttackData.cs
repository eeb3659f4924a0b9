using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Battle;

/// <summary>The fairy-bomb model. Its levels sit enciphered under "FairyData", so a hand-edited save cannot raise them.</summary>
public static class FairyAttackData
{
    public delegate void FairyAttackDataEvent();

    public const string FairyDataKey = "FairyData";
    public const string FairyAttackLv_key = "FairyAttackLv";
    public const string FairyAddedAttackLv_key = "FairyAddedAttackLv";

    /// <summary>Base of the gold price of a fairy-attack level.</summary>
    public const int GoldAmount = 100;

    /// <summary>Bomb damage at fairy-attack level 1.</summary>
    public const long FairyAttackBase = 10;

    /// <summary>Damage factor per added-attack level.</summary>
    public const float baseAddedAttack = 1f;

    /// <summary>The highest added-attack level the time-stone screen sells.</summary>
    public const int AddedAttackMaxLv = 150;

    /// <summary>Time-stone price of added-attack level 1.</summary>
    public const int AddedAttackAmount = 5;

    static long _fairyAttackPoint = -1;

    /// <summary>Fairies fired and not yet back; never stored, so every start finds them all home.</summary>
    public static int FiredFairyCount;

    /// <summary>Raised after a fairy level has been stored.</summary>
    public static event FairyAttackDataEvent? FairyAddedAttackLvChangeEvent;

    /// <summary>The fairy-attack level bought with gold; 1 when never stored.</summary>
    public static int FairyAttackLv
    {
        get => ReadLevel(FairyAttackLv_key);
        set => StoreLevel(FairyAttackLv_key, value);
    }

    /// <summary>The added-attack level bought with time stones; 1 when never stored.</summary>
    public static int FairyAddedAttackLv
    {
        get => ReadLevel(FairyAddedAttackLv_key);
        set => StoreLevel(FairyAddedAttackLv_key, value);
    }

    /// <summary>Fairies at home, ready to be fired: caught and extra fairies less those away.</summary>
    public static int LeftFairycount => Math.Max(0, GameData.FairyCount + GameData.AddedFairyCount - FiredFairyCount);

    /// <summary>Time-stone price of the next added-attack level.</summary>
    public static int FairyAddedAttackTimeStoneAmount => AddedAttackAmount + FairyAddedAttackLv - 1;

    public static float FairyAddedAttack => baseAddedAttack * FairyAddedAttackLv;

    /// <summary>The bomb damage, computed afresh on every read.</summary>
    public static long FairyAttackPoint
    {
        get
        {
            SetFairyAttackPoint();
            return _fairyAttackPoint;
        }
    }

    /// <summary>The base damage the next fairy-attack level adds.</summary>
    public static int NextFairyAttack => BattleMath.ToInt((float)unchecked(FairyAttackLv + 10) * 0.5f);

    /// <summary>Gold price of the next fairy-attack level.</summary>
    public static long FairyAttackUpgradeAmount => _fairyUpgradeAmount(FairyAttackLv);

    /// <summary>Gold price of the next ten fairy-attack levels bought one after another.</summary>
    public static long FairyAttackUpgradeAmount10
    {
        get
        {
            var lv = FairyAttackLv;
            long sum = 0;
            for (var k = 0; k < 10; k++) sum += _fairyUpgradeAmount(unchecked(lv + k));
            return sum;
        }
    }

    public static long _fairyUpgradeAmount(int lv)
    {
        long cost = GoldAmount;
        for (var i = 0; i < lv; i++) cost += BattleMath.ToLong((float)unchecked(i * i) * 0.5f);
        return cost;
    }

    /// <summary>
    /// Half the hero's attack plus the level damage scaled by the added-attack factor, and the fairy queen's
    /// share of the hero's attack while she is out. Every step is a single-precision product cut toward zero.
    /// </summary>
    public static void SetFairyAttackPoint()
    {
        var levelDamage = FairyAttackBase;
        var lv = FairyAttackLv;
        for (var i = 1; i < lv; i++) levelDamage += BattleMath.ToLong((float)(i + 10) * 0.5f);
        var bonus = BattleMath.ToLong(FairyAddedAttack * (float)levelDamage);
        // With no hero on the field (a menu opened before the battle is built) the hero adds nothing.
        var hero = HeroControl.current?.AttackPoint ?? 0;
        var damage = BattleMath.ToLong((float)hero * 0.5f + (float)bonus);
        if (PetData.CheckEquipedPet(PetData.PetSort.FairyQueen))
        {
            var p = PetData.AcualPetEffectPercent(PetData.PetSort.FairyQueen);
            Debug.Log("Fairy Attack : " + p.ToString(CultureInfo.InvariantCulture));
            Debug.Log("HeroControl.current.AttackPoint : " + hero.ToString(CultureInfo.InvariantCulture));
            damage = BattleMath.ToLong((p - 1f) * (float)hero + (float)damage);
        }
        _fairyAttackPoint = damage;
    }

    static void StoreLevel(string key, int level)
    {
        SaveData.setString(FairyDataKey, key, AES.Encrypt(level.ToString(CultureInfo.InvariantCulture), AES.aesKey));
        SaveData.save();
        FairyAddedAttackLvChangeEvent?.Invoke();
    }

    // A damaged value (one that does not decipher or parse) counts as the starting level rather than 0 or an error.
    static int ReadLevel(string key)
    {
        var stored = SaveData.data[FairyDataKey][key].Value;
        if (stored.Length == 0) return 1;
        return int.TryParse(AES.Decrypt(stored, AES.aesKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var lv) ? lv : 1;
    }

    [StaticReset]
    static void ResetStatics()
    {
        FairyAddedAttackLvChangeEvent = null;
        _fairyAttackPoint = -1;
        FiredFairyCount = 0;
    }
}
