using System.Globalization;
using Brambleward.Engine;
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

    /// <summary>The effect value of a summoner at its level; no summoner has a level until the summoner screens are in the build.</summary>
    public static double EffectVal(Summoner s) => 0;

    /// <summary>Stores a summoner's cool-down left; a negative value counts as 0.</summary>
    /// <remarks>No summoner can summon itself until the summoner screens are in the build.</remarks>
    public static void setCoolTime(Summoner s, int cool)
    {
        cool = Math.Max(cool, 0);
        SaveData.setString(summonDataFileName, currentCoolTime_key, s.ToString(), cool.ToString(CultureInfo.InvariantCulture));
    }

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
    }
}
