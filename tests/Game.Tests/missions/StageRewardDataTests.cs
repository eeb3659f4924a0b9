/*
 * Drives the stage milestones by assigning GameData.CurrentStage and then reads both currency
 * balances. LoadWithMilestones must run before the assignments, since it puts the StageRewardData
 * component in place. The second test follows the paid flags through the save file and a restart.
 */
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Tests.missions;

public class StageRewardDataTests : GameFixture
{
    static void LoadWithMilestones() => LoadStore(() => new GameObject("StageRewardData").AddComponent<StageRewardData>());

    /// <summary>
    /// Passing over a milestone pays nothing: 19 then 51 skips 20 and 50 and ends at 0. Payments
    /// add up, so 20, 50 and 100 give 100 + 200 + 300 = 600 of both currencies.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20 }, 100)]
    [InlineData(new[] { 20, 20 }, 100)]
    [InlineData(new[] { 20, 1, 20 }, 100)]
    [InlineData(new[] { 19, 21, 150 }, 0)]
    [InlineData(new[] { 19, 51 }, 0)]
    [InlineData(new[] { 50 }, 200)]
    [InlineData(new[] { 100 }, 300)]
    [InlineData(new[] { 200 }, 500)]
    [InlineData(new[] { 500 }, 1000)]
    [InlineData(new[] { 1000 }, 2000)]
    [InlineData(new[] { 20, 50, 100 }, 600)]
    public void Only_the_exact_milestone_stages_pay_and_each_only_once(int[] stages, int stones)
    {
        LoadWithMilestones();
        foreach (var stage in stages) GameData.CurrentStage = stage;

        Assert.Equal((stones, stones), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
    }

    [Fact]
    public void The_paid_flags_are_built_once_the_store_is_ready_and_outlast_a_restart()
    {
        LoadWithMilestones();
        Host.Step();
        Assert.Equal("""{"20":"False","50":"False","100":"False","200":"False","500":"False","1000":"False"}""",
            SaveData.data[StageRewardData.stageRewardFileName].ToString());

        GameData.CurrentStage = 20;
        SaveData.SaveActucal();
        Restart();
        LoadWithMilestones();
        Host.Step();
        // Stage 20 is reached a second time here; the balance staying at 100 shows that the
        // restored flag blocked another payment.
        GameData.CurrentStage = 20;

        Assert.Equal("True", SaveData.data[StageRewardData.stageRewardFileName]["20"].Value);
        Assert.Equal((100, 100), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));
    }
}
