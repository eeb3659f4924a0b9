using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Companions;

/// <summary>The summoner model, kept under "summonDatae".</summary>
public class SummonData : Behaviour
{
    public delegate void RuneCountDelegate(int runeCount);

    const string summonDataFileName = "summonDatae";
    const string firstSummonExplain_key = "firstSummonExplain";
    const string runeCount_key = "runeCount";
    const string currentCoolTime_key = "currentCoolTime";
    const string summonerLv_key = "summonerLv";
    const string summonerCooltimeLv_key = "summonerCooltimeLv";
    const string autoSummon_key = "autoSummon";
    const string autoSummonUse_key = "autoSummonUse";
    const string currentSummoned_key = "currentSummoned";

    public static SummonData? current;

    static bool _firstSummonExplain;
    static int _firstSummonchk = -1;
    static QFSecureInt _rune;
    static int _runeCount = -1;

    public static event RuneCountDelegate? runeCountChangeEvent;

    protected override void Awake() => current = this;

    /// <summary>Binds the rune balance; the game controller calls it once at start-up.</summary>
    public void makeData() => _rune = new QFSecureInt(summonDataFileName, runeCount_key);

    /// <summary>The rune balance, never below 0; every write is announced.</summary>
    public static int runeCount
    {
        get => Rune.val;
        set
        {
            _runeCount = Math.Max(value, 0);
            runeCountChangeEvent?.Invoke(_runeCount);
            Rune.val = _runeCount;
        }
    }

    // A rune grant before the start-up build binds the balance itself, so it is never lost.
    static ref QFSecureInt Rune => ref PersistedValue.Bind(ref _rune, summonDataFileName, runeCount_key);

    public static void AddRune(int count) => runeCount = unchecked(runeCount + count);

    public static bool checkRune(int amount) => runeCount >= amount;

    /// <summary>Spends runes; false and no change when they are short.</summary>
    public static bool ReduceRune(int count)
    {
        if (runeCount < count) return false;
        runeCount -= count;
        return true;
    }

    // One entry per summoner, built from the save when the battle controller starts (or at the first use before it).
    static int[]? SummonersLv;
    static int[] SummonersCoolTimeLv = [];
    static bool[] autoSummon = [];
    static bool[] autoSummonUse = [];
    static int[] coolTimes = [];
    static bool[] currentSummoned = [];
    static double[] effectValues = [];

    static readonly Summoner[] All = Enum.GetValues<Summoner>();

    /// <summary>Reads every summoner's values; a summon the game ended during gets a full cool-down instead.</summary>
    public static void makeDatas()
    {
        SummonersLv = All.Select(s => ReadInt(summonerLv_key, s)).ToArray();
        SummonersCoolTimeLv = All.Select(s => ReadInt(summonerCooltimeLv_key, s)).ToArray();
        autoSummon = All.Select(s => ReadBool(autoSummon_key, s)).ToArray();
        autoSummonUse = All.Select(s => ReadBool(autoSummonUse_key, s)).ToArray();
        coolTimes = All.Select(s => ReadInt(currentCoolTime_key, s)).ToArray();
        currentSummoned = new bool[All.Length];
        foreach (var s in All)
        {
            if (!ReadBool(currentSummoned_key, s)) continue;
            StoreCoolTime(s, UpgradeData.SummonerCoolTime(s, SummonersCoolTimeLv[(int)s]));
            setNowSummoned(s, false);
        }
        makeEffectVal();
    }

    static int[] Levels
    {
        get
        {
            if (SummonersLv is null) makeDatas();
            return SummonersLv!;
        }
    }

    // Read through a lambda so the array is fetched after a first build replaced it.
    static T[] Ensure<T>(Func<T[]> array)
    {
        _ = Levels;
        return array();
    }

    public static int getSummonerLv(Summoner s) => Levels[(int)s];

    /// <summary>Stores the effect level and rebuilds every effect value.</summary>
    public static void setSummonerLv(Summoner s, int lv)
    {
        Levels[(int)s] = lv;
        makeEffectVal();
        Write(summonerLv_key, s, lv.ToString(CultureInfo.InvariantCulture));
    }

    public static int getSummonerCoolTimeLv(Summoner s) => Ensure(() => SummonersCoolTimeLv)[(int)s];

    public static void setSummonerCoolTimeLv(Summoner s, int lv)
    {
        _ = Levels;
        SummonersCoolTimeLv[(int)s] = lv;
        Write(summonerCooltimeLv_key, s, lv.ToString(CultureInfo.InvariantCulture));
    }

    public static bool getAutoSummon(Summoner s) => Ensure(() => autoSummon)[(int)s];

    public static void setAutoSummon(Summoner s, bool on)
    {
        _ = Levels;
        autoSummon[(int)s] = on;
        Write(autoSummon_key, s, on ? "True" : "False");
    }

    public static bool getAutoSummonUse(Summoner s) => Ensure(() => autoSummonUse)[(int)s];

    public static void setAutoSummonUse(Summoner s, bool on)
    {
        _ = Levels;
        autoSummonUse[(int)s] = on;
        Write(autoSummonUse_key, s, on ? "True" : "False");
    }

    public static int getCoolTime(Summoner s) => Ensure(() => coolTimes)[(int)s];

    /// <summary>Stores a summoner's cool-down left; at 0 a summoner with auto-summon switched on comes again.</summary>
    public static void setCoolTime(Summoner s, int cool)
    {
        if (cool <= 0)
        {
            if (getAutoSummonUse(s)) SummonerControl.current?.Summon(s);
            cool = 0;
        }
        StoreCoolTime(s, cool);
    }

    static void StoreCoolTime(Summoner s, int cool)
    {
        _ = Levels;
        coolTimes[(int)s] = cool;
        Write(currentCoolTime_key, s, cool.ToString(CultureInfo.InvariantCulture));
    }

    public static bool getNowSummoned(Summoner s) => Ensure(() => currentSummoned)[(int)s];

    public static void setNowSummoned(Summoner s, bool summoned)
    {
        _ = Levels;
        currentSummoned[(int)s] = summoned;
        Write(currentSummoned_key, s, summoned ? "True" : "False");
    }

    /// <summary>The effect value at the summoner's level; 0 while locked.</summary>
    public static double EffectVal(Summoner s) => Ensure(() => effectValues)[(int)s];

    public static void makeEffectVal()
    {
        var levels = Levels;
        effectValues = All.Select(s => levels[(int)s] >= 1 ? UpgradeData.SummonerEffect(s, levels[(int)s]) : 0).ToArray();
    }

    static int ReadInt(string key, Summoner s) => SaveData.getInt(summonDataFileName, key, s.ToString());

    static bool ReadBool(string key, Summoner s) => SaveData.getBool(summonDataFileName, key, s.ToString());

    static void Write(string key, Summoner s, string value) => SaveData.setString(summonDataFileName, key, s.ToString(), value);

    /// <summary>The first summoner explanation has been seen; loaded once, false (and added) when absent.</summary>
    public static bool firstSummonExplain
    {
        get
        {
            if (_firstSummonchk < 0)
            {
                _firstSummonchk = 1;
                _firstSummonExplain = SaveData.data[summonDataFileName][firstSummonExplain_key].AsBool;
            }
            return _firstSummonExplain;
        }
        set
        {
            _firstSummonExplain = value;
            SaveData.setBool(summonDataFileName, firstSummonExplain_key, value);
        }
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        _firstSummonExplain = false;
        _firstSummonchk = -1;
        _rune = default;
        _runeCount = -1;
        runeCountChangeEvent = null;
        SummonersLv = null;
        SummonersCoolTimeLv = [];
        autoSummon = [];
        autoSummonUse = [];
        coolTimes = [];
        currentSummoned = [];
        effectValues = [];
    }
}
