/*
 * Draws one row of the daily quests and, in the same pass, pays the boss tickets its counter has
 * earned. TournamentQuestControl.SetData calls SetData on its rows when a counter is written; the
 * row reads today's count, pays the reached steps not yet marked, then shows the step it is
 * working toward. The paid marks live in TournamentData, so drawing again pays nothing twice.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using QuestSort = Brambleward.Game.Online.TournamentQuestControl.QuestSort;
using Text = Brambleward.Game.Online.TournamentTextControl.TournamentTextSort;

namespace Brambleward.Game.Online;

/// <summary>One daily quest: today's count toward its step, and the step's reward.</summary>
public class TournamentQuestCell : Behaviour
{
    public QuestSort quest;
    public Label? QuestContext;
    public Slider? progress;
    public Label? RewardAmountText;

    public void SetData()
    {
        var control = TournamentQuestControl.current;
        if (control == null) return;
        var (count, text) = quest switch
        {
            QuestSort.bossBattleCount => (TournamentData.TodayPlayCount, Text.bossBattleCount),
            QuestSort.bossKillCount => (TournamentData.TodayBossKillCount, Text.bossKillCount),
            _ => (TournamentData.TodayFairyAttackCount, Text.fairtAttackCount),
        };
        PayReachedSteps(control, count);
        var step = control.getQuestData(count, quest);
        var caption = string.Format(CultureInfo.InvariantCulture, TournamentTextControl.GetTournamentText(text), count, step.step);
        // Progress within the current step alone: 7 battles lie between 5 and 10, so (7 - 5) / (10
        // - 5) = 0.4.
        progress?.value = (float)(count - step.lastStep) / (step.step - step.lastStep);
        RewardAmountText?.text = step.reward.ToString(CultureInfo.InvariantCulture);
        QuestContext?.text = caption;
    }

    // Every step at or below the count is paid, in order, so a count that jumps a step loses none.
    void PayReachedSteps(TournamentQuestControl control, int count)
    {
        var (steps, rewards) = Tables(control);
        // Stops at the first step above the count, so the steps must rise. A jump from 0 to 10
        // battles pays 5 + 10 + 20 = 35 tickets.
        for (var num = 0; num < steps.Length && steps[num] <= count; num++)
        {
            if (TournamentData.AleadyGetReward(quest, num)) continue;
            Debug.Log("reward get : " + quest);
            TournamentData.AddBossticket(rewards[num]);
            TournamentData.SendReward(quest, num);
        }
    }

    (int[] steps, int[] rewards) Tables(TournamentQuestControl control) => quest switch
    {
        QuestSort.bossKillCount => (control.bossKillCountSteps, control.bossKillCountReward),
        QuestSort.bossBattleCount => (control.bossBattleCountSteps, control.bossBattleCountReward),
        _ => (control.fairyAttackSteps, control.fairyAttackReward),
    };
}
