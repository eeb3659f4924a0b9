using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;
namespace Brambleward.Game.Economy;

// The fairies, their gold and blessing, and the manager's speed.
public partial class GameData
{
    /// <summary>Gold the fairies gathered and the player has not collected yet.</summary>
    public static long FairyRewardAmount
    {
        get => ReadLong(FairyRewardAmount_key, 0);
        set
        {
            KeepLong(FairyRewardAmount_key, value);
            fairyRewardAmountGoldChanged?.Invoke();
        }
    }

    public static int FairyRewardLv
    {
        get => ReadInt(FairyRewardLv_key, 1);
        set
        {
            KeepInt(FairyRewardLv_key, value);
            fairyRewardLvChanged?.Invoke();
        }
    }

    /// <summary>The extra-fairy level; every write brings five more extra fairies, whatever the level.</summary>
    public static int AddedFairyLv
    {
        get => ReadInt(AddedFairyLv_key, 1);
        set
        {
            AddedFairyCount += UpgradeData.AddedFairyAmount;
            KeepInt(AddedFairyLv_key, value);
            addedFairyEvent?.Invoke();
        }
    }

    public static int AddedFairyCount
    {
        get => ReadInt(AddedFairyCount_key, 0);
        set => KeepInt(AddedFairyCount_key, value);
    }

    /// <summary>Seconds left of the fairy blessing.</summary>
    public static int BlessRemainTime
    {
        get => ReadInt(BlessRemainTime_key, 0);
        set => KeepInt(BlessRemainTime_key, value);
    }

    public static bool NowBlessTime => BlessRemainTime > 0;

    /// <summary>One free blessing is waiting.</summary>
    public static bool freeFairyBless
    {
        get => ReadBool(freeFairyBless_key);
        set => KeepBool(freeFairyBless_key, value);
    }

    /// <summary>The manager-speed level, stored at most at the top level.</summary>
    public static int SlaveSpeedLv
    {
        get => ReadInt(SlaveSpeedLv_key, 0);
        set
        {
            KeepInt(SlaveSpeedLv_key, Math.Min(value, UpgradeData.MaxSlaveSpeedLv));
            slaveSpeedUpEvent?.Invoke();
        }
    }

    /// <summary>The manager's walking and search speed factor.</summary>
    public static float AddedSlaveSpeed
    {
        get
        {
            var level = SlaveSpeedLv;
            return level < 1 ? 1f : UpgradeData.SlaveSpeedUpAmount * level + 1f;
        }
    }

    /// <summary>Fairy-stone price of the next manager-speed level.</summary>
    public static int SlaveSpeedUpgradeAmountFairyStone => UpgradeData.SlaveSpeedUpStoneAmount * (SlaveSpeedLv + 1);

    /// <summary>The automatic fairy-bombing level; the fairy controller takes the new interval before the level is stored.</summary>
    public static int fariyBombingAutoFireLv
    {
        get => CachedInt(ref _fariyBombingAutoFire, fariyBombingAutoFireLv_key);
        set
        {
            _fariyBombingAutoFire = value;
            FairyAttackControl.current?.AutoFire();
            SaveData.setInt(gameDataFileName, fariyBombingAutoFireLv_key, value);
        }
    }

    /// <summary>The fairy charge-speed level; the fairy controller takes the new recharge time before the level is stored.</summary>
    public static int fairyChargeSpeedLv
    {
        get => CachedInt(ref _fairyChargeSpeedLv, fairyChargeSpeedLv_key);
        set
        {
            _fairyChargeSpeedLv = value;
            FairyAttackControl.current?.SetRepairDelay();
            SaveData.setInt(gameDataFileName, fairyChargeSpeedLv_key, value);
        }
    }

    /// <summary>The player switched automatic fairy bombing off.</summary>
    public static bool fairyAutoFireOff
    {
        get => CachedFlag(ref _fairyAutoFireOffChk, ref _fairybombingAutoFireOff, fariybombingAutoFireOff);
        set => SetCachedFlag(ref _fairybombingAutoFireOff, fariybombingAutoFireOff, value);
    }
}
