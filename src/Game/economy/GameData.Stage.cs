using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;
namespace Brambleward.Game.Economy;

// The stage, the highest stage, the stage markers of the stage loop and extreme mode.
public partial class GameData
{
    /// <summary>
    /// The stage being played. A write raises the highest stage first, tells the missions, stores the stage
    /// and then lets the milestones check it; the highest stage is never lowered.
    /// </summary>
    public static int CurrentStage
    {
        get => ReadInt(currentStage_key, 1);
        set
        {
            if (MaxStage < value) MaxStage = value;
            MissionData.current?.maxStage = value;
            KeepInt(currentStage_key, value);
            StageRewardData.current?.CheckStage(value);
        }
    }

    /// <summary>The highest stage of this save; once read it is never below the current stage.</summary>
    public static int MaxStage
    {
        get
        {
            CachedInt(ref _maxStage, MaxStage_key);
            var stage = CurrentStage;
            if (_maxStage < stage)
            {
                _maxStage = stage;
                SaveData.setInt(gameDataFileName, MaxStage_key, stage);
            }
            return _maxStage;
        }
        set
        {
            SetCachedInt(ref _maxStage, MaxStage_key, value);
            SaveData.save();
        }
    }

    /// <summary>The stage's enemy was killed and the stage not left yet, so a restart moves on instead of fighting it again.</summary>
    public static bool enemyDied
    {
        get => ReadBool(enemyDied_key);
        set => KeepBool(enemyDied_key, value);
    }

    /// <summary>Stage of the next time-stone drop; 0 until the enemy builder picks one.</summary>
    public static int TimeStoneShow
    {
        get => ReadInt(TimeStoneShow_key, 0);
        set => KeepInt(TimeStoneShow_key, value);
    }

    /// <summary>Extreme mode is on. Either switch resets the revives and, the first time, retires the summoner explanation.</summary>
    public static bool nowExtremeMode
    {
        get => CachedFlag(ref _extremeModeChk, ref _nowExtremeMode, nowExtremeMode_key);
        set
        {
            // Marked as read, so a listener of the explanation's hiding below cannot load the old flag over it.
            _extremeModeChk = 1;
            _nowExtremeMode = value;
            extremeModeReviveCount = 0;
            if (!SummonData.firstSummonExplain)
            {
                SummonData.firstSummonExplain = true;
                Instance.summonUIControl?.FirstExplainObject?.SetActive(false);
            }
            SaveData.setBool(gameDataFileName, nowExtremeMode_key, value);
        }
    }

    /// <summary>Revives used in extreme mode.</summary>
    public static int extremeModeReviveCount
    {
        get => CachedInt(ref _extremeModeReviveCount, extremeModeReviveCount_key);
        set => SetCachedInt(ref _extremeModeReviveCount, extremeModeReviveCount_key, value);
    }
}
