using Brambleward.Engine.Json;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Missions;

/// <summary>
/// The save object the timed and the contract missions keep for each mission, under their own category:
/// its progress, the start of its period and whether its reward is taken for that period.
/// </summary>
static class MissionPeriodSave
{
    public const string currentCount_key = "currentCount";
    public const string getTime_key = "getTime";
    public const string rewardGet_key = "rewardGet";

    public static double Count(JsonNode entry) => entry[currentCount_key] == null ? 0 : entry[currentCount_key].AsDouble;

    public static bool RewardGet(JsonNode entry) => entry[rewardGet_key] != null && entry[rewardGet_key].AsBool;

    /// <summary>The period's start in game-clock seconds; 0 when none is saved.</summary>
    public static long GetTime(JsonNode entry) => entry[getTime_key] == null ? 0 : entry[getTime_key].AsLong;

    public static void Progress(string category, string name, double count) => SaveData.setDouble(category, name, currentCount_key, count);

    /// <summary>The reward is taken for this period and the count starts again from 0.</summary>
    public static void Claimed(string category, string name)
    {
        SaveData.setInt(category, name, currentCount_key, 0);
        SaveData.setBool(category, name, rewardGet_key, true);
    }

    /// <summary>A new period from <paramref name="start"/>: no progress, the reward open again.</summary>
    public static void StartOver(string category, string name, long start)
    {
        SaveData.setLong(category, name, getTime_key, start);
        SaveData.setBool(category, name, rewardGet_key, false);
        SaveData.setInt(category, name, currentCount_key, 0);
    }

    /// <summary>The start of the period that holds <paramref name="now"/>, whole periods on from <paramref name="start"/>.</summary>
    public static long PeriodAt(long start, long now, long length) => start + (now - start) / length * length;

    public static long Now => CheckFairyTime.current?.timeStampTemp ?? 0;
}
