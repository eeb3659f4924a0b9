using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Text = Brambleward.Game.Online.TournamentTextControl.TournamentTextSort;

namespace Brambleward.Game.Online;

/// <summary>
/// The daily quests of the boss battle, which pay boss tickets as today's counters reach their steps, and the
/// last-results box with its rank reward.
/// </summary>
public class TournamentQuestControl : Behaviour
{
    public enum QuestSort
    {
        bossBattleCount,
        bossKillCount,
        fairyAttackCount,
    }

    public static TournamentQuestControl? current;

    public readonly int[] bossBattleCountSteps = [1, 5, 10, 20, 30, 40, 50, 60, 70, 100];
    public readonly int[] bossBattleCountReward = [5, 10, 20, 30, 50, 70, 90, 120, 400, 500];
    public readonly int[] bossKillCountSteps = [1, 5, 10, 20, 30, 40, 50, 70, 90, 120, 150, 200, 250, 300, 400, 500, 600, 700, 1000, 1500, 2000, 3000, 5000, 7000];
    public readonly int[] bossKillCountReward = [5, 10, 20, 30, 40, 50, 70, 90, 120, 150, 200, 250, 300, 350, 400, 500, 600, 700, 800, 900, 1000, 1100, 1200, 1500];
    public readonly int[] fairyAttackSteps = [100, 500, 1000, 1500, 2000, 2500, 3000, 4000, 5000, 6000, 7000, 8000, 10000, 12000, 15000, 20000];
    public readonly int[] fairyAttackReward = [5, 10, 15, 20, 25, 30, 40, 50, 60, 70, 80, 100, 120, 150, 200, 300];
    public readonly int[] lastRankerReward = [2000, 1500, 1500, 1200, 1200, 1000, 900, 900, 900, 900];
    public readonly int[] lastRewardStep = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100];
    public readonly int[] lastReward = [500, 400, 300, 200, 100, 50, 40, 30, 20, 10];

    public List<TournamentQuestCell> cells = [];
    public Label? GetLastBattleResults;
    public Label? GetLastRewardAmountText;
    public GameObject? GetLastRewardBtn;

    /// <summary>The rank reward last worked out for the box.</summary>
    public int LastBattleReward;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        TournamentData.rankChangeEvent += SetLastData;
        SetLastData();
    }

    /// <summary>Redraws every quest row, which pays the steps today's counts have reached.</summary>
    public void SetData()
    {
        foreach (var cell in cells) cell.SetData();
    }

    public QuestStep getQuestData(int currentVal, QuestSort sort) => sort switch
    {
        QuestSort.bossKillCount => getQData(currentVal, bossKillCountSteps, bossKillCountReward),
        QuestSort.bossBattleCount => getQData(currentVal, bossBattleCountSteps, bossBattleCountReward),
        _ => getQData(currentVal, fairyAttackSteps, fairyAttackReward),
    };

    /// <summary>The first step at or above the count; past the last step, the first again.</summary>
    public static QuestStep getQData(int currentVal, int[] steps, int[] rewards)
    {
        var i = Array.FindIndex(steps, s => s >= currentVal);
        if (i < 0) i = 0;
        return new QuestStep(i == 0 ? 0 : steps[i - 1], steps[i], rewards[i], i);
    }

    /// <summary>The whole percentile of a rank among the players, as the last-results text shows it.</summary>
    public static int Percentile(int rank, int total) => (int)((float)rank / total * 100f);

    public int lastBattleReward(int rank, int total)
    {
        if (rank is >= 1 and <= 10) return lastRankerReward[rank - 1];
        var p = Percentile(rank, total);
        for (var i = 0; i < lastRewardStep.Length; i++)
        {
            if (p < lastRewardStep[i]) return lastReward[i];
        }
        return lastReward[0];
    }

    /// <summary>The last tournament's rank and its reward, collectable once a day.</summary>
    public void SetLastData()
    {
        var rank = TournamentData.LastRank;
        var total = TournamentData.LastTotalUsers;
        // A total of none cannot place the rank: it reads as no results.
        if (rank <= 0 || total <= 0)
        {
            LastBattleReward = 0;
            GetLastBattleResults?.text = TournamentTextControl.GetTournamentText(Text.noResults);
            GetLastRewardBtn?.SetActive(false);
            return;
        }
        GetLastBattleResults?.text = string.Format(CultureInfo.InvariantCulture, TournamentTextControl.GetTournamentText(Text.lastResults), rank, Percentile(rank, total));
        if (TournamentData.TodayRewardsGet)
        {
            GetLastRewardBtn?.SetActive(false);
            return;
        }
        LastBattleReward = lastBattleReward(rank, total);
        GetLastRewardAmountText?.text = LastBattleReward.ToString(CultureInfo.InvariantCulture);
        GetLastRewardBtn?.SetActive(true);
    }

    public void GetLastRewardBtnClicked()
    {
        if (TournamentData.TodayRewardsGet) return;
        Debug.Log("currentRank : " + TournamentData.currentRank.ToString(CultureInfo.InvariantCulture));
        if (TournamentData.currentRank <= 0)
        {
            PopUpControl.Show("", TournamentTextControl.GetTournamentText(Text.lastRewardGet), LocalizedString.val(LocalizedString.TextKey.OK), null);
            return;
        }
        TournamentData.TodayRewardsGet = true;
        TournamentData.AddBossticket(LastBattleReward);
        TournamentData.receiveRewardLeaderboardName = TournamentData.currentLeaderboardName;
        GetLastRewardBtn?.SetActive(false);
    }

    protected override void OnDestroy() => TournamentData.rankChangeEvent -= SetLastData;

    [StaticReset]
    static void ResetStatics() => current = null;
}
