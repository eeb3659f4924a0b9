using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>The summoner model, kept under "summonDatae".</summary>
public class SummonData : Behaviour
{
    const string summonDataFileName = "summonDatae";
    const string firstSummonExplain_key = "firstSummonExplain";

    static bool _firstSummonExplain;
    static int _firstSummonchk = -1;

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
        _firstSummonExplain = false;
        _firstSummonchk = -1;
    }
}
