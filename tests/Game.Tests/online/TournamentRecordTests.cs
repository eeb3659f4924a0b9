/*
 * Checks what the boss battle mode keeps in the save and the rewards worked out from it: defaults,
 * paid marks, tickets, best stage, quest steps and the reward for the last rank. The tests write
 * through TournamentData and have TournamentQuestControl redraw, since the redraw is what pays
 * tickets for steps reached. Some read or write SaveData directly, to see the exact stored text or
 * to change a count without a redraw. The main scene is loaded first because the quest control is
 * a scene object.
 */
using Brambleward.Game.Foundation;
using Brambleward.Game.Online;
using Brambleward.Game.Tests.foundation.startup;
using QuestSort = Brambleward.Game.Online.TournamentQuestControl.QuestSort;

namespace Brambleward.Game.Tests.online;

public class TournamentRecordTests : MainSceneFixture
{
    public TournamentRecordTests()
    {
        LoadMainScene();
        Host.Step();
    }

    /// <summary>
    /// Asks for the step shown at a given count. The result holds, in order, the count the step
    /// begins from, the count it needs, its tickets and its index.
    /// </summary>
    static QuestStep Step(int count, QuestSort sort) => TournamentQuestControl.current!.getQuestData(count, sort);

    [Fact]
    public void A_fresh_save_reads_the_defaults_and_writes_nothing()
    {
        // The stored text is taken before any property is read, so a getter that wrote its default
        // back into the save would show up in the comparison at the end.
        var before = SaveData.data[TournamentData.category].ToString();

        Assert.Equal((-10, -1, 1, 1, 0), (TournamentData.currentRank, TournamentData.LastRank, TournamentData.TournamentStage, TournamentData.BossBattleLeftTime, TournamentData.BossTicket));
        Assert.Equal(("", ""), (TournamentData.currentLeaderboardName, TournamentData.receiveRewardLeaderboardName));
        Assert.Equal((0, 0, 0, 0, 0, 0L), (TournamentData.TodayPlayCount, TournamentData.TodayBossKillCount, TournamentData.TodayFairyAttackCount, TournamentData.TodayTimeStoneUseCount, TournamentData.LastTotalUsers, TournamentData.HeroTempHp));
        Assert.False(TournamentData.NowBossBattle || TournamentData.TodayRewardsGet || TournamentData.AleadyGetReward(QuestSort.bossBattleCount, 0));
        Assert.Equal(before, SaveData.data[TournamentData.category].ToString());
    }

    [Fact]
    public void Paid_marks_grow_and_a_reset_clears_them_keeping_the_length()
    {
        TournamentData.SendReward(QuestSort.fairyAttackCount, 0);
        TournamentData.SendReward(QuestSort.fairyAttackCount, 1);
        // A paid step is stored by appending its index as text, one list for each kind of quest.
        Assert.Equal("[\"0\",\"1\"]", SaveData.data[TournamentData.category][TournamentData.aleadyGetReward_key]["fairyAttackCount"].ToString());

        // The reset overwrites each entry with -1, which matches no step, and does not shorten the
        // list. The next mark is therefore appended third and not written into the first place.
        TournamentData.ResetGetReward(QuestSort.fairyAttackCount);
        Assert.All(Enumerable.Range(0, 16), i => Assert.False(TournamentData.AleadyGetReward(QuestSort.fairyAttackCount, i)));
        TournamentData.SendReward(QuestSort.fairyAttackCount, 0);

        Assert.Equal("[\"-1\",\"-1\",\"0\"]", SaveData.data[TournamentData.category][TournamentData.aleadyGetReward_key]["fairyAttackCount"].ToString());
        Assert.True(TournamentData.AleadyGetReward(QuestSort.fairyAttackCount, 0));
    }

    [Fact]
    public void Only_a_grant_is_announced_and_the_balance_saturates()
    {
        // Collects what the event passes on. That is the new balance, so granting 100 on top of 50
        // is heard as 150.
        var heard = new List<int>();
        TournamentData.bossticketCountEvent += heard.Add;
        TournamentData.BossTicket = 50;
        TournamentData.AddBossticket(100);
        Assert.Equal("150", SaveData.data[TournamentData.category][TournamentData.bossticket_key].Value);
        // Plain assignment is silent, both here and for the 50 above, so the list still holds one
        // entry.
        TournamentData.BossTicket = 30;
        Assert.Equal([150], heard);

        // 30 plus the largest int would overflow. The balance stops at the largest value, which
        // taking 40 away confirms.
        TournamentData.AddBossticket(int.MaxValue);
        TournamentData.AddBossticket(-40);
        Assert.Equal(int.MaxValue - 40, TournamentData.BossTicket);
        TournamentData.BossTicket = 0;
        // There is no lower stop: taking 5 from 0 is stored as -5.
        TournamentData.AddBossticket(-5);
        Assert.Equal(-5, TournamentData.BossTicket);
    }

    [Fact]
    public void Every_rank_write_is_announced_and_a_better_score_alone_is_kept()
    {
        var heard = 0;
        TournamentData.rankChangeEvent += () => heard++;
        // The same rank is written twice and heard twice, so listeners cannot take the event as
        // proof that the value changed.
        TournamentData.currentRank = 4;
        TournamentData.currentRank = 4;
        Assert.Equal(2, heard);

        TournamentData.TournamentStage = 7;
        // An equal score is no record. Only a higher one returns true, and it is then stored as
        // the new stage.
        Assert.False(TournamentData.setScoreAndCheckMaxScore(7));
        Assert.True(TournamentData.setScoreAndCheckMaxScore(9));
        Assert.Equal(9, TournamentData.TournamentStage);
        // Scores up to and including 10 give one ticket, negative ones too. Above that it is the
        // whole tens plus one: 19 gives 1 + 1 = 2, 20 gives 3 and 100 gives 11.
        Assert.Equal([1, 1, 1, 2, 2, 3, 11], new[] { -3, 0, 10, 11, 19, 20, 100 }.Select(new TournamentData().BossticketCount));
    }

    /// <summary>
    /// The first step needs 1 battle and pays 5, the next needs 5 and pays 10, so a count of 5 has
    /// earned 15. At 4 the bar shows the way from 1 to 5: (4 - 1) / (5 - 1) = 0.75. A count of 101
    /// lies past the last step and has collected all of them.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1f)]
    [InlineData(4, 5, 0.75f)]
    [InlineData(5, 15, 1f)]
    [InlineData(101, 1295, 1f)]
    public void Boss_battle_counts_pay_each_reached_step_once(int count, int tickets, float slider)
    {
        // The count is written twice and redrawn once more, so a step paid on each redraw would
        // give too many tickets.
        TournamentData.TodayPlayCount = count;
        TournamentData.TodayPlayCount = count;
        TournamentQuestControl.current!.SetData();

        Assert.Equal(tickets, TournamentData.BossTicket);
        var row = TournamentQuestControl.current.cells[0];
        // Capped at 1 before comparing, because past the last step the count is far above what the
        // shown step needs.
        Assert.Equal(slider, Math.Min(1f, row.progress!.value), 3);
    }

    [Fact]
    public void Counts_between_steps_show_the_way_to_the_next_and_a_jumped_step_is_paid_later()
    {
        Assert.Equal(new QuestStep(1, 5, 10, 1), Step(4, QuestSort.bossBattleCount));
        // Past the last step the answer falls back to the first one, index 0.
        Assert.Equal(new QuestStep(0, 1, 5, 0), Step(101, QuestSort.bossBattleCount));
        Assert.Equal(new QuestStep(0, 100, 5, 0), Step(99, QuestSort.fairyAttackCount));

        // Writing straight to the save skips the redraw that the TournamentData property would
        // cause, so the test decides when payment can happen.
        SaveData.setInt(TournamentData.category, TournamentData.todayFairyAttackCount_key, 99);
        TournamentQuestControl.current!.SetData();
        Assert.Equal(0, TournamentData.BossTicket);
        // Written past the redraw: the next one pays the step reached.
        SaveData.setInt(TournamentData.category, TournamentData.todayFairyAttackCount_key, 100);
        Assert.Equal(0, TournamentData.BossTicket);
        // The value written does not matter. Setting any of these counts through its property
        // redraws all quests, and that pays the fairy step reached at 100.
        TournamentData.TodayBossKillCount = 0;
        Assert.Equal(5, TournamentData.BossTicket);
    }

    /// <summary>
    /// The reward falls as the share of players at or above the rank grows: 3 of 500 is 0.6 percent
    /// and gets 1500, 60 of 500 is 12 percent and gets 400. The very last place is an exception:
    /// 500 of 500 gets 500, while 499 gets 10.
    /// </summary>
    [Theory]
    [InlineData(3, 500, 1500)]
    [InlineData(11, 500, 500)]
    [InlineData(60, 500, 400)]
    [InlineData(499, 500, 10)]
    [InlineData(500, 500, 500)]
    [InlineData(29, 100, 300)]
    [InlineData(59, 100, 50)]
    public void The_rank_reward_follows_the_single_precision_percentile(int rank, int total, int reward) =>
        Assert.Equal(reward, TournamentQuestControl.current!.lastBattleReward(rank, total));

    /// <summary>
    /// The result is cut down to a whole number, so a product just under 59 reads as 58. Changing
    /// the type or the order of the arithmetic can move a player into another reward band.
    /// </summary>
    [Fact]
    public void The_percentile_is_the_single_precision_figure_shown()
    {
        // Double precision would give 28 for rank 29 and integer arithmetic 59 for rank 59.
        Assert.Equal((29, 58), (TournamentQuestControl.Percentile(29, 100), TournamentQuestControl.Percentile(59, 100)));
    }

    [Fact]
    public void The_rank_reward_is_collected_once_and_only_with_a_rank_today()
    {
        var quests = TournamentQuestControl.current!;
        TournamentData.LastRank = 3;
        TournamentData.LastTotalUsers = 500;
        quests.SetLastData();
        Assert.True(quests.GetLastRewardBtn!.activeSelf);

        // There is no rank today yet, so the press only opens a question, and answering no pays
        // nothing.
        quests.GetLastRewardBtnClicked();
        Assert.Equal(TournamentTextControl.GetTournamentText(TournamentTextControl.TournamentTextSort.lastRewardGet), OpenDialog());
        Answer(false);
        Assert.Equal(0, TournamentData.BossTicket);

        TournamentData.currentRank = 8;
        TournamentData.currentLeaderboardName = "day-12";
        // The first press pays 1500 for rank 3 of 500 and stores the current board's name as the
        // one collected. The second must add nothing.
        quests.GetLastRewardBtnClicked();
        quests.GetLastRewardBtnClicked();
        Assert.Equal((1500, "day-12"), (TournamentData.BossTicket, TournamentData.receiveRewardLeaderboardName));
        Assert.False(quests.GetLastRewardBtn.activeSelf);
    }

    /// <summary>
    /// One zero is enough: a rank of 0 among 500 players and a rank of 4 among none both hide the
    /// reward button.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(4, 0)]
    public void No_rank_or_no_players_reads_as_no_results(int rank, int total)
    {
        var quests = TournamentQuestControl.current!;
        TournamentData.LastRank = rank;
        TournamentData.LastTotalUsers = total;
        quests.SetLastData();
        Assert.Equal(TournamentTextControl.GetTournamentText(TournamentTextControl.TournamentTextSort.noResults), quests.GetLastBattleResults!.text);
        Assert.False(quests.GetLastRewardBtn!.activeSelf);
    }
}
