using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>
/// The central state of a run, kept under "gameData" of the save store: stage, hero levels, potions,
/// fairies, advert cool-downs, extreme mode and the one-off flags. All state and operations are static;
/// the scene component only carries the summoner panel reference.
/// </summary>
/// <remarks>
/// Stored values go to the tree on every read and answer their default for an absent key without writing it.
/// Cached values keep a copy loaded on their first read, which creates an absent key as 0 or false.
/// Writers store first and raise their event after, so a listener reads the new value back.
/// </remarks>
public partial class GameData : Behaviour
{
    public delegate void GameDataEvent();

    public const int restoreWaitSec = 3600;

    static GameData? _instance;

    // Cached copies: −1 (or a marker of −1) until the first read.
    static int _maxStage = -1;
    static int _restoreTime = -1;
    static int _extremeModeReviveCount = -1;
    static int _fariyBombingAutoFire = -1;
    static int _fairyChargeSpeedLv = -1;
    static bool _nowExtremeMode;
    static bool _shareReward;
    static bool _rankingBugReward;
    static bool _fairybombingAutoFireOff;
    static int _extremeModeChk = -1;
    static int _shareRewardChk = -1;
    static int _rankingBugChk = -1;
    static int _fairyAutoFireOffChk = -1;

    static QFSecureInt _fairyCount;
    static QFBool _alreadyStartGame;

    /// <summary>The summoner panel whose first explanation the first extreme-mode switch hides; none on a created component.</summary>
    public SummonUIControl? summonUIControl;

    public static event GameDataEvent? heroSpeedUpEvent;
    public static event GameDataEvent? heroAttackUpEvent;
    public static event GameDataEvent? heroCriticalRateEvent;
    public static event GameDataEvent? heroHpUpEvent;
    public static event GameDataEvent? slaveSpeedUpEvent;
    public static event GameDataEvent? CraftSkillUpgradeEvent;
    public static event GameDataEvent? fairyCountChanged;
    public static event GameDataEvent? fairyRewardAmountGoldChanged;
    public static event GameDataEvent? fairyRewardLvChanged;
    public static event GameDataEvent? addedFairyEvent;

    /// <summary>The component in the scene, or a new one on a new "GameController" object.</summary>
    public static GameData Instance
    {
        get
        {
            if (!Alive(_instance))
                _instance = FindObjectOfType<GameData>() ?? new GameObject("GameController").AddComponent<GameData>();
            return _instance!;
        }
    }

    /// <summary>Binds the captured-fairy count and the first-start flag; the game controller calls it first at start-up.</summary>
    public static void MakeData()
    {
        _fairyCount = new QFSecureInt(gameDataFileName, FairyCount_key);
        _alreadyStartGame = new QFBool(gameDataFileName, alreadyStartGame_key);
    }

    /// <summary>The first-start goods were granted. Bound by <see cref="MakeData"/>, or by its first use if that comes earlier.</summary>
    public static ref QFBool alreadyStartGame => ref PersistedValue.Bind(ref _alreadyStartGame, gameDataFileName, alreadyStartGame_key);

    /// <summary>Captured fairies. Stored at once, but no save is asked for: the next autosave takes it.</summary>
    public static int FairyCount
    {
        get => FairyCountValue.val;
        set
        {
            FairyCountValue.val = value;
            fairyCountChanged?.Invoke();
        }
    }

    // The game clock may read the count before the start-up build binds it.
    static ref QFSecureInt FairyCountValue => ref PersistedValue.Bind(ref _fairyCount, gameDataFileName, FairyCount_key);

    static JsonNode Entry(string key) => SaveData.data[gameDataFileName][key];

    static int ReadInt(string key, int absent)
    {
        var entry = Entry(key);
        return entry == null ? absent : entry.AsInt;
    }

    static long ReadLong(string key, long absent)
    {
        var entry = Entry(key);
        return entry == null ? absent : entry.AsLong;
    }

    static float ReadFloat(string key, float absent)
    {
        var entry = Entry(key);
        return entry == null ? absent : entry.AsFloat;
    }

    static bool ReadBool(string key)
    {
        var entry = Entry(key);
        return entry != null && entry.AsBool;
    }

    static void KeepInt(string key, int value)
    {
        SaveData.setInt(gameDataFileName, key, value);
        SaveData.save();
    }

    static void KeepLong(string key, long value)
    {
        SaveData.setLong(gameDataFileName, key, value);
        SaveData.save();
    }

    static void KeepFloat(string key, float value)
    {
        SaveData.setFloat(gameDataFileName, key, value);
        SaveData.save();
    }

    static void KeepBool(string key, bool value)
    {
        SaveData.setBool(gameDataFileName, key, value);
        SaveData.save();
    }

    static int CachedInt(ref int cache, string key)
    {
        if (cache < 0) cache = Entry(key).AsInt;
        return cache;
    }

    static void SetCachedInt(ref int cache, string key, int value)
    {
        cache = value;
        SaveData.setInt(gameDataFileName, key, value);
    }

    static bool CachedFlag(ref int check, ref bool flag, string key)
    {
        if (check < 0)
        {
            check = 1;
            flag = Entry(key).AsBool;
        }
        return flag;
    }

    static void SetCachedFlag(ref bool flag, string key, bool value)
    {
        flag = value;
        SaveData.setBool(gameDataFileName, key, value);
    }

    [StaticReset]
    static void ResetStatics()
    {
        _instance = null;
        _maxStage = -1;
        _restoreTime = -1;
        _extremeModeReviveCount = -1;
        _fariyBombingAutoFire = -1;
        _fairyChargeSpeedLv = -1;
        _nowExtremeMode = false;
        _shareReward = false;
        _rankingBugReward = false;
        _fairybombingAutoFireOff = false;
        _extremeModeChk = -1;
        _shareRewardChk = -1;
        _rankingBugChk = -1;
        _fairyAutoFireOffChk = -1;
        _fairyCount = default;
        _alreadyStartGame = default;
        heroSpeedUpEvent = null;
        heroAttackUpEvent = null;
        heroCriticalRateEvent = null;
        heroHpUpEvent = null;
        slaveSpeedUpEvent = null;
        CraftSkillUpgradeEvent = null;
        fairyCountChanged = null;
        fairyRewardAmountGoldChanged = null;
        fairyRewardLvChanged = null;
        addedFairyEvent = null;
    }
}
