/*
 * Plays the main scene for an hour of game time with two automatic players attached and judges the
 * pace of progress. The loop steps one second at a time, recording each new highest stage and a
 * snapshot at each mark, while two event handlers count throws and collected fairy gold. The
 * assertions after the loop work on those records alone or on the final fairy numbers.
 */
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation.startup;
using Xunit.Abstractions;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.DevTools;

namespace Brambleward.Game.Tests.economy;

/// <summary>A fresh save played for an hour of game time by a player who reads nothing but spends what he earns.</summary>
public class FirstHourTests(ITestOutputHelper output) : MainSceneFixture
{
    /// <summary>
    /// These are seconds while the marks are minutes. The last mark has to equal Hour, since the
    /// loop ends there and Hour closes the last stretch.
    /// </summary>
    const double Hour = 3600, Stretch = 600, FirstBossBy = 900;
    static readonly int[] Marks = [10, 20, 30, 60];

    // Four seeds keep the run near two minutes; seeds 5 to 7 passed as well when last tried.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_boss_falls_within_a_quarter_hour_and_no_ten_minutes_pass_without_a_new_highest_stage(int seed)
    {
        // Seeded before the scene loads, so that random draws made during the load repeat as well.
        GameRandom.Seed(seed);
        AutoPlayer.Attach();
        LoadMainScene();
        SpendingPlayer.Attach();
        var (throws, lastFired, collected) = (0, 0, 0L);
        FairyAttackControl.fairyAttackEvent += () =>
        {
            // Only a rise of the count is a throw. The last value also follows a fall, so a count
            // that drops from 3 to 0 and rises to 1 counts again.
            if (FairyAttackData.FiredFairyCount > lastFired) throws++;
            lastFired = FairyAttackData.FiredFairyCount;
        };
        FariyRewardControl.getFairyGoldEvent += now =>
        {
            if (now) collected += GameData.FairyRewardAmount;
        };

        var highs = new List<(double at, int stage)>();
        var curve = new List<(int minute, int stage, EquipData.EquipType tier)>();
        var start = Time.timeAsDouble;
        foreach (var minute in Marks)
        {
            while (Time.timeAsDouble - start < minute * 60)
            {
                Host.StepGameSeconds(1);
                // Stage 1 is the starting point and is not recorded, so the first entry is stage 2
                // or higher.
                if (GameData.MaxStage > (highs.Count == 0 ? 1 : highs[^1].stage)) highs.Add((Time.timeAsDouble - start, GameData.MaxStage));
            }
            curve.Add((minute, GameData.MaxStage, EquipData.Instance.getCurrentEquip()));
        }
        foreach (var (minute, stage, tier) in curve) output.WriteLine($"{minute} min: stage {stage}, tier {(int)tier} ({tier})");
        output.WriteLine($"fairies {GameData.FairyCount}, bombs thrown {throws}, fairy gold collected {collected}, fairy-attack level {FairyAttackData.FairyAttackLv}");

        // With no stage above 10 this yields stage 0 at time 0, which would pass the time limit
        // alone; that is why the stage is tested too.
        var firstBoss = highs.FirstOrDefault(h => h.stage > 10);
        Assert.True(firstBoss.stage > 10 && firstBoss.at <= FirstBossBy, $"The first boss still stands after {FirstBossBy} s; highest stages {Describe(highs)}.");
        // Start and end frame the list, so the waits before the first and after the last new stage
        // count. Highs at 200 and 900 s give a longest stretch of 2700 s, and no highs at all give
        // 3600 s.
        var times = highs.Select(h => h.at).Prepend(0).Append(Hour).ToArray();
        var longest = times.Zip(times.Skip(1), (a, b) => b - a).Max();
        output.WriteLine($"longest stretch without a new highest stage: {longest:0} s");
        Assert.True(longest <= Stretch, $"{longest:0} s passed without a new highest stage; highest stages {Describe(highs)}.");
        // The stage-10 fairy was caught, thrown, earned gold that was collected, and its row was bought.
        Assert.True(GameData.FairyCount >= 1 && throws > 0 && collected > 0 && FairyAttackData.FairyAttackLv > 1,
            $"fairies {GameData.FairyCount}, throws {throws}, collected {collected}, fairy-attack level {FairyAttackData.FairyAttackLv}");
    }

    static string Describe(List<(double at, int stage)> highs) => string.Join(", ", highs.Select(h => $"{h.stage}@{h.at:0}s"));
}
