using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Platform;
using Brambleward.Game.Missions;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Tests.foundation.startup;

namespace Brambleward.Game.Tests.missions;

/// <summary>The main scene with its missions at hand; the game clock can be set as a clock read would find it.</summary>
public abstract class MissionsFixture : MainSceneFixture
{
    protected static MissionData Missions => MissionData.current!;
    protected static TimeMissionData Timed => TimeMissionData.current!;
    protected static ContractMissionData Contract => ContractMissionData.current!;

    /// <summary>The game clock's seconds.</summary>
    protected static long Now
    {
        get => CheckFairyTime.current!.timeStampTemp;
        set => CheckFairyTime.current!.timeStampTemp = value;
    }

    /// <summary>Loads the main scene (from <paramref name="save"/> when given) and waits out the achievements' build.</summary>
    protected void Launch(SaveBuilder? save = null)
    {
        if (save != null) WriteSaveFile(save);
        Preferences.SetInt(GameStartControl._policyKey, 1);
        LoadMainScene();
        Host.StepGameSeconds(0.4);
    }

    /// <summary>The game comes back after <paramref name="seconds"/> away: the clock reads the device again and the missions rebuild.</summary>
    protected void ComeBackAfter(double seconds)
    {
        Host.Pause();
        Clock.Advance(seconds);
        Host.PassPausedTime(0);
        Host.Resume();
        Host.Step();
    }

    /// <summary>Lets the advert that plays run to its end and its answer arrive.</summary>
    protected void WatchToTheEnd()
    {
        Host.StepRealSeconds(AdvertOverlay.Seconds + 0.05);
        Host.StepFrames(2);
    }

    /// <summary>Skips the advert that plays and lets its answer arrive.</summary>
    protected void SkipAdvert()
    {
        AdvertOverlay.current!.Skip();
        Host.StepFrames(2);
    }

    protected static string AnalyticsLines => File.Exists(AnalyticsLog.FilePath) ? File.ReadAllText(AnalyticsLog.FilePath) : "";

    protected static (int fairy, int time, int tickets, int runes) Stones =>
        (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, Online.TournamentData.BossTicket, Companions.SummonData.runeCount);
}
