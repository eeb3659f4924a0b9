using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The manager's remarks when the bag is full, at most one every 30 s, and when the hero falls.</summary>
public class NomalTalk : Conversation
{
    const float BagFullQuietSeconds = 30f;

    /// <summary>A bag-full remark was made less than 30 s ago.</summary>
    public static bool nowBackIsFull;

    public static NomalTalk? current;

    protected override void Awake() => current = this;

    public static void BackIsFull()
    {
        if (nowBackIsFull) return;
        nowBackIsFull = true;
        current?.Invoke(nameof(setNowBackFullFalse), BagFullQuietSeconds);
        Remark(ChanceCalculate.Chance(50) ? "theBagIsFull" : "theBagIsFull1");
    }

    public void setNowBackFullFalse() => nowBackIsFull = false;

    /// <summary>A remark one time in two.</summary>
    public static void HeroDie()
    {
        if (!ChanceCalculate.Chance(50)) return;
        Remark(ChanceCalculate.Chance(50) ? "heroDie" : "heroDie1");
    }

    static void Remark(string key) => CommunicationControl.ChatStart(TextParser.GetTalkItem(TextParser.NomalTalkFile, key));

    [StaticReset]
    static void ResetStatics()
    {
        nowBackIsFull = false;
        current = null;
    }
}
