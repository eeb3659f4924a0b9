using Brambleward.Game.Economy;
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

    protected static (int fairy, int time, int tickets, int runes) Stones =>
        (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount, Online.TournamentData.BossTicket, Companions.SummonData.runeCount);
}
