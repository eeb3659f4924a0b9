using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Foundation;
using QuestSort = Brambleward.Game.Online.TournamentQuestControl.QuestSort;

namespace Brambleward.Game.Online;

/// <summary>
/// The boss-battle record over "TournamentData" and the owner of the boss-ticket currency. Everything is
/// static but <see cref="BossticketCount"/>; the scene component carries nothing else.
/// </summary>
public class TournamentData : Behaviour
{
    public delegate void TournamentDataDelegate();
    public delegate void BosstiketDelegate(int amount);

    public const string category = "TournamentData";
    public const string bossticket_key = "bossticket";
    public const string currentRank_key = "currentRank";
    public const string nowBetaTournament_key = "nowBetaTournament";
    public const string tournamentStage_key = "tournament_stage";
    public const string nowBossBattle_key = "NowBossBattle";
    public const string heroTempHp_key = "HeroTempHp";
    public const string todayPlayCount_key = "TodayPlayCount";
    public const string todayBossKillCount_key = "TodayBossKillCount";
    public const string todayRewardsGet_key = "TodayRewardsGet";
    public const string todayFairyAttackCount_key = "TodayFairyAttackCount";
    public const string todayTimeStoneUseCount_key = "TodayTimeStoneUseCount";
    public const string aleadyGetReward_key = "AleadyGetReward";
    public const string lastTotalUsers_key = "LastTotalUsers";
    public const string lastRank_key = "LastRank";
    public const string currentLeaderboardName_key = "currentLeaderboardName";
    public const string receiveRewardLeaderboardName_key = "receiveRewardLeaderboardName";
    public const string bossBattleLeftTime_key = "BossBattleLeftTime";

    // The mark a daily reset leaves in a paid-step list.
    const string ClearedStep = "-1";

    static QFSecureInt _bossTicket;

    /// <summary>The boss-battle mode is on; never stored, so every launch starts outside it.</summary>
    public static bool NowTournament;

    /// <summary>The mode was entered while an earlier boss battle had not shown its results; its end reports 1.</summary>
    public static bool bossbattleForcedQuit;

    /// <summary>Seconds before the next boss battle may start, from the server's remaining-time reply.</summary>
    public static int LeftTime;

    /// <summary>Seconds left in today's boss-battle window, from the same reply.</summary>
    public static int TodayBossBattleLeftTime;

    public static int betaNum = 1;

    /// <summary>Raised after every write of <see cref="currentRank"/>, also of an unchanged value.</summary>
    public static event TournamentDataDelegate? rankChangeEvent;

    /// <summary>Raised by <see cref="AddBossticket"/> with the new balance; direct writes of the balance raise nothing.</summary>
    public static event BosstiketDelegate? bossticketCountEvent;

    /// <summary>Binds the boss-ticket balance; the game controller calls it at start-up.</summary>
    public static void makeData() => _bossTicket = new QFSecureInt(category, bossticket_key);

    /// <summary>The boss-ticket balance; spenders check it and write the reduced balance themselves.</summary>
    public static int BossTicket
    {
        get => BossTicketValue.val;
        set => BossTicketValue.val = value;
    }

    // A grant that comes before the start-up build binds the balance itself, so it is never lost.
    static ref QFSecureInt BossTicketValue
    {
        get
        {
            if (_bossTicket.key is null) makeData();
            return ref _bossTicket;
        }
    }

    /// <summary>Adds to the balance (no floor; held at the 32-bit bounds) and announces the new total.</summary>
    public static void AddBossticket(int amount)
    {
        var total = BattleMath.SaturatingAdd(BossTicket, amount);
        BossTicket = total;
        bossticketCountEvent?.Invoke(total);
    }

    /// <summary>Boss tickets a stage would be worth; nothing asks for it in this edition.</summary>
    public int BossticketCount(int stage) => stage <= 10 ? 1 : stage / 10 + 1;

    /// <summary>The player's rank today, counted from 1; 0 or less is none.</summary>
    public static int currentRank
    {
        get => ReadInt(currentRank_key, -10);
        set
        {
            SaveData.setInt(category, currentRank_key, value);
            rankChangeEvent?.Invoke();
        }
    }

    /// <summary>True once the marker is stored; the first call stores it.</summary>
    public static bool checkBetaTournament()
    {
        if (ReadInt(nowBetaTournament_key, 0) > 0) return true;
        SaveData.setInt(category, nowBetaTournament_key, betaNum);
        return false;
    }

    /// <summary>The boss stage reached in today's tournament; 1 when absent, and reading writes nothing.</summary>
    public static int TournamentStage
    {
        get => ReadInt(tournamentStage_key, 1);
        set => SaveData.setInt(category, tournamentStage_key, value);
    }

    /// <summary>A boss battle was started and its results have not been shown yet; false when absent, and reading writes nothing.</summary>
    public static bool NowBossBattle
    {
        get => ReadBool(nowBossBattle_key);
        set => SaveData.setBool(category, nowBossBattle_key, value);
    }

    /// <summary>The hero's hit points of normal play, kept while the boss-battle mode is on; 0 when absent, and reading writes nothing.</summary>
    public static long HeroTempHp
    {
        get
        {
            var entry = Entry(heroTempHp_key);
            return entry.IsAbsent ? 0 : entry.AsLong;
        }
        set => SaveData.setLong(category, heroTempHp_key, value);
    }

    /// <summary>Boss battles started today. A write redraws the daily quests.</summary>
    public static int TodayPlayCount
    {
        get => ReadInt(todayPlayCount_key, 0);
        set => WriteCounter(todayPlayCount_key, value);
    }

    /// <summary>Bosses killed in boss battles today. A write redraws the daily quests.</summary>
    public static int TodayBossKillCount
    {
        get => ReadInt(todayBossKillCount_key, 0);
        set => WriteCounter(todayBossKillCount_key, value);
    }

    /// <summary>Fairy bombs thrown in boss battles today. A write redraws the daily quests.</summary>
    public static int TodayFairyAttackCount
    {
        get => ReadInt(todayFairyAttackCount_key, 0);
        set => WriteCounter(todayFairyAttackCount_key, value);
    }

    /// <summary>Boss battles started early with time stones today. A write redraws the daily quests.</summary>
    public static int TodayTimeStoneUseCount
    {
        get => ReadInt(todayTimeStoneUseCount_key, 0);
        set => WriteCounter(todayTimeStoneUseCount_key, value);
    }

    /// <summary>The last tournament's rank reward was collected today. A write redraws the daily quests.</summary>
    public static bool TodayRewardsGet
    {
        get => ReadBool(todayRewardsGet_key);
        set
        {
            SaveData.setBool(category, todayRewardsGet_key, value);
            SetQuestDataUI();
        }
    }

    public static int LastTotalUsers
    {
        get => ReadInt(lastTotalUsers_key, 0);
        set => SaveData.setInt(category, lastTotalUsers_key, value);
    }

    /// <summary>The rank in the last finished tournament, counted from 1; 0 or less is none.</summary>
    public static int LastRank
    {
        get => ReadInt(lastRank_key, -1);
        set => SaveData.setInt(category, lastRank_key, value);
    }

    public static string currentLeaderboardName
    {
        get => Entry(currentLeaderboardName_key).Value;
        set => SaveData.setString(category, currentLeaderboardName_key, value);
    }

    public static string receiveRewardLeaderboardName
    {
        get => Entry(receiveRewardLeaderboardName_key).Value;
        set => SaveData.setString(category, receiveRewardLeaderboardName_key, value);
    }

    /// <summary>Kept for older saves; play neither reads nor writes it.</summary>
    public static int BossBattleLeftTime
    {
        get => ReadInt(bossBattleLeftTime_key, 1);
        set => SaveData.setInt(category, bossBattleLeftTime_key, value);
    }

    /// <summary>Stores a better stage; true when the score beat the stored one.</summary>
    public static bool setScoreAndCheckMaxScore(int score)
    {
        if (TournamentStage >= score) return false;
        TournamentStage = score;
        return true;
    }

    /// <summary>Step <paramref name="num"/> of the quest was paid today.</summary>
    public static bool AleadyGetReward(QuestSort quest, int num)
    {
        var list = PaidSteps(quest);
        return list.Kind == JsonKind.Array && list.Children.Any(step => step.AsInt == num);
    }

    /// <summary>Marks step <paramref name="num"/> of the quest as paid: a new list, or one more element at its end.</summary>
    public static void SendReward(QuestSort quest, int num)
    {
        var paid = SaveData.data[category][aleadyGetReward_key];
        if (paid.Kind != JsonKind.Object)
        {
            paid = new JsonObject();
            SaveData.data[category][aleadyGetReward_key] = paid;
        }
        var list = paid[quest.ToString()];
        if (list.Kind != JsonKind.Array)
        {
            list = new JsonArray();
            paid[quest.ToString()] = list;
        }
        list.Add(num.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Clears every paid mark of the quest, keeping the list's length.</summary>
    public static void ResetGetReward(QuestSort quest)
    {
        var list = PaidSteps(quest);
        if (list.Kind != JsonKind.Array) return;
        for (var i = 0; i < list.Count; i++) list[i] = ClearedStep;
    }

    /// <summary>The new tournament day: counters, stage and paid marks start over, then the quest rows redraw.</summary>
    public static void DailyReset()
    {
        TodayPlayCount = 0;
        TournamentStage = 1;
        TodayBossKillCount = 0;
        TodayFairyAttackCount = 0;
        TodayRewardsGet = false;
        TodayTimeStoneUseCount = 0;
        ResetGetReward(QuestSort.bossBattleCount);
        ResetGetReward(QuestSort.bossKillCount);
        ResetGetReward(QuestSort.fairyAttackCount);
        SetQuestDataUI();
    }

    /// <summary>Asks the daily-quest list to redraw its rows; there is nothing to redraw while the list does not exist.</summary>
    public static void SetQuestDataUI() => TournamentQuestControl.current?.SetData();

    static JsonNode PaidSteps(QuestSort quest) => SaveData.data[category][aleadyGetReward_key][quest.ToString()];

    static JsonNode Entry(string key) => SaveData.data[category][key];

    static int ReadInt(string key, int absent)
    {
        var entry = Entry(key);
        return entry.IsAbsent ? absent : entry.AsInt;
    }

    static bool ReadBool(string key)
    {
        var entry = Entry(key);
        return !entry.IsAbsent && entry.AsBool;
    }

    static void WriteCounter(string key, int value)
    {
        SaveData.setInt(category, key, value);
        SetQuestDataUI();
    }

    [StaticReset]
    static void ResetStatics()
    {
        _bossTicket = default;
        NowTournament = false;
        bossbattleForcedQuit = false;
        LeftTime = 0;
        TodayBossBattleLeftTime = 0;
        betaNum = 1;
        rankChangeEvent = null;
        bossticketCountEvent = null;
    }
}
