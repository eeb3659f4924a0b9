using Brambleward.Game.Foundation;

namespace Brambleward.Game.Online;

/// <summary>The three one-time sharing rewards, kept in the save category "RewardName". A missing flag reads false and writes nothing.</summary>
public static class RewardData
{
    public const string RewardName = "RewardName";
    public const string LikeReward_key = "LikeReward";
    public const string FacebookPostReward_key = "FacebookPostReward";
    public const string TwitterPostReward_key = "TwitterPostReward";

    public static bool LikeReward
    {
        get => Read(LikeReward_key);
        set => SaveData.setBool(RewardName, LikeReward_key, value);
    }

    public static bool FacebookPostReward
    {
        get => Read(FacebookPostReward_key);
        set => SaveData.setBool(RewardName, FacebookPostReward_key, value);
    }

    public static bool TwitterPostReward
    {
        get => Read(TwitterPostReward_key);
        set => SaveData.setBool(RewardName, TwitterPostReward_key, value);
    }

    // Read as text: a typed read would write the missing flag.
    static bool Read(string key) => bool.TryParse(SaveData.data[RewardName][key].Value, out var paid) && paid;
}
