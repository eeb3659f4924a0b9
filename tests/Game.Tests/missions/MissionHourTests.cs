/*
 * Runs one long test in stages that depend on each other: automatic play, a relaunch on the same
 * save, a day away, then a restore from a scripted server answer. The helpers attached at the
 * start play, spend and claim, and the claimer records each claim with its expected and paid
 * amounts. Balances, progress and a text copy of the save are taken after the play, because the
 * later stages are checked against them. The stages cannot be reordered: the copy must hold a
 * mission taken on the earlier day for the restore to show a roll-over.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.DevTools;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.online;
using Brambleward.Game.Tests.economy;
using Xunit.Abstractions;

namespace Brambleward.Game.Tests.missions;

/// <summary>
/// A fresh save played for an hour of game time by the spending player, who also takes every reward offered;
/// then a second launch on the same folder, a day later, and a restore of the server's copy.
/// </summary>
public class MissionHourTests(ITestOutputHelper output) : MissionsFixture
{
    /// <summary>
    /// Game seconds: play lasts at least Hour, and stretches up to Longest only while stage 20 has
    /// not been reached.
    /// </summary>
    const double Hour = 3600, Longest = 5400;

    static double Count(Mission mission) => Missions.missionContainer[(int)mission].currentCount;

    [Fact]
    public void The_first_hour_counts_play_and_pays_each_claim_once_and_a_new_day_pays_again()
    {
        // Seeded before the scene loads, so that random draws made while loading come from the
        // same sequence too.
        GameRandom.Seed(1);
        AutoPlayer.Attach();
        LoadMainScene();
        SpendingPlayer.Attach();
        var claimer = MissionClaimer.Attach();
        // Every feed the daily and weekly missions took, by kind.
        var fed = new Dictionary<TimeMission, int>();
        TimeMissionData.valueChangeEvent += c =>
        {
            // Changes on a mission whose reward is already taken are left out, so the tally for a
            // kind stops at its claim.
            if (!c.rewardGet) fed[c.mission] = fed.GetValueOrDefault(c.mission) + 1;
        };

        // In the loop condition && binds tighter than ||: the first 3600 seconds run in any case,
        // and the stage test matters only after them.
        var start = Time.timeAsDouble;
        while (Time.timeAsDouble - start < Hour || GameData.MaxStage < 20 && Time.timeAsDouble - start < Longest) Host.StepGameSeconds(1);
        Host.StepGameSeconds(10);

        foreach (var group in claimer.Claims.GroupBy(c => c.mission))
            output.WriteLine($"{group.Key}: {group.Count()} claims, {string.Join(" ", group.Select(c => $"{c.reward}+{c.paid}"))}");
        output.WriteLine($"stage {GameData.MaxStage}; gold count {Count(Mission.goldGet)}, largest hit {Count(Mission.maxDam)}, bag {Count(Mission.itemCount)}, "
            + $"heals {Count(Mission.healUse)}, berserks {Count(Mission.berserkUse)}, bombs {Count(Mission.fairybombUse)}; timed feeds {string.Join(", ", fed.Select(f => $"{f.Key} {f.Value}"))}");
        Assert.Equal(1, claimer.LoginClaims);
        Assert.Contains(new MissionClaimer.Claim("login day 1", "gold", 400000, 400000), claimer.Claims);
        Assert.True(GameData.MaxStage >= 20, $"stage {GameData.MaxStage} after {Time.timeAsDouble - start:0} s");
        // Gold must exceed 400000, the size of the login gift, so that gift alone cannot satisfy
        // the check.
        Assert.True(Count(Mission.stageGo) >= 20 && Count(Mission.goldGet) > 400000 && Count(Mission.maxDam) > 0 && Count(Mission.itemCount) > 0);
        Assert.True(Count(Mission.healUse) > 0 && Count(Mission.fairybombUse) > 0, "no potion or bomb counted");
        // Each heal counts once for the day, until its reward is taken.
        Assert.InRange(fed.GetValueOrDefault(TimeMission.healUse), Math.Min(Count(Mission.healUse), 10), Count(Mission.healUse));
        // Fifteen hits are the goal of this mission; ClaimCriticalHits feeds the same number to
        // make it claimable.
        Assert.True(fed.GetValueOrDefault(TimeMission.criticalHit) >= 15, "the critical hits did not reach their goal");
        Assert.True(fed.GetValueOrDefault(TimeMission.bossKill) > 0, "no boss counted");
        Assert.Contains(claimer.Claims, c => c.mission == "stageGo");
        Assert.Contains(claimer.Claims, c => c.mission == "timed criticalHit");
        Assert.All(claimer.Claims, c => Assert.Equal(c.expected, c.paid));
        Assert.Equal("True", SaveData.data[StageRewardData.stageRewardFileName]["20"].Value);

        // The copy taken next must contain this mission as taken, or the untaken state found after
        // the restore would prove nothing.
        Assert.True(Timed.missionContainers[(int)TimeMission.criticalHit].rewardGet);
        var serverCopy = SaveData.data.ToString();
        var balances = (ItemData.CurrentGold, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount);
        var progress = Missions.missionContainer.Select(c => c.currentProgress).ToArray();
        // Writes the save to disk first, since the relaunch reads its state back from there.
        SaveData.SaveActucal();
        LaunchAgain();
        Host.StepGameSeconds(0.5);

        Assert.Equal(balances, (ItemData.CurrentGold, ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
        Assert.Equal(progress, Missions.missionContainer.Select(c => c.currentProgress));
        Assert.False(DailyRewardControl.current!.DailyRewardBtnObject!.activeSelf);
        // Stage 20 was recorded as paid during the hour, so reaching it again must leave the
        // balance alone.
        GameData.CurrentStage = 20;
        Assert.Equal(balances.CurrentFairyStone, ItemData.CurrentFairyStone);

        // One day and one minute, enough to pass the daily period. Only daily missions are checked
        // for the reset, as the weekly ones run longer.
        ComeBackAfter(86400 + 60);
        Assert.All(Timed.missionContainers.Where(c => c.period == MissionPeriod.daily), c => Assert.Equal((0d, false), (c.currentCount, c.rewardGet)));
        Assert.True(DailyRewardControl.current.DailyRewardBtnObject.activeSelf);
        ClaimCriticalHits();

        // The server's copy of yesterday's save comes back: yesterday's taken mission has rolled over again.
        var transport = new ScriptedWebTransport();
        // The transport has to be in place before the restore sends its request, because
        // transport.Last is the request answered below.
        WebAccess.Transport = transport;
        GameData.gamecenter_id = "player";
        BackupData.Instance.RestoreFromQFServer();
        ScriptedWebTransport.Answer(transport.Last, "[{\"save_data\":\"" + AES.Encrypt(serverCopy, AES.aesKey) + "\"}]");
        Host.Step();
        // A successful restore ends by quitting the game, and the next launch then starts from the
        // restored save.
        Assert.True(Host.HasQuit, "the restore did not replace the save");
        LaunchAgain();
        Host.StepGameSeconds(0.5);

        // The copy says the reward was taken, but the clock is now a day further on, so loading it
        // must roll the mission over to 0 and untaken.
        Assert.Equal((0d, false), (Timed.missionContainers[(int)TimeMission.criticalHit].currentCount, Timed.missionContainers[(int)TimeMission.criticalHit].rewardGet));
        ClaimCriticalHits();
    }

    /// <summary>
    /// Expects the mission at zero and untaken. The reward kind is read before the claim so that
    /// both balances are of the same currency, and their difference must equal the reward count.
    /// </summary>
    static void ClaimCriticalHits()
    {
        for (var i = 0; i < 15; i++) Timed.SetMissionValue(TimeMission.criticalHit, 1);
        var kind = Timed.missionContainers[(int)TimeMission.criticalHit].rewardItem;
        var before = MissionClaimer.Balance(kind);
        Assert.True(Timed.MissionComplte(TimeMission.criticalHit));
        Assert.Equal(Timed.missionContainers[(int)TimeMission.criticalHit].rewardCount, MissionClaimer.Balance(kind) - before);
    }
}
