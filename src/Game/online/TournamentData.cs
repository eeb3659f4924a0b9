using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Online;

/// <summary>
/// The boss-battle record over "TournamentData" and the owner of the boss-ticket currency. Everything is
/// static; the scene component carries nothing else.
/// </summary>
public class TournamentData : Behaviour
{
    public delegate void BosstiketDelegate(int amount);

    public const string category = "TournamentData";
    public const string bossticket_key = "bossticket";
    public const string tournamentStage_key = "tournament_stage";
    public const string nowBossBattle_key = "NowBossBattle";
    public const string heroTempHp_key = "HeroTempHp";
    public const string todayBossKillCount_key = "TodayBossKillCount";
    public const string todayFairyAttackCount_key = "TodayFairyAttackCount";

    static QFSecureInt _bossTicket;

    /// <summary>The boss-battle mode is on; never stored, so every launch starts outside it.</summary>
    public static bool NowTournament;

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

    /// <summary>Adds to the balance (no floor) and announces the new total.</summary>
    public static void AddBossticket(int amount)
    {
        var total = unchecked(BossTicket + amount);
        BossTicket = total;
        bossticketCountEvent?.Invoke(total);
    }

    /// <summary>The boss stage reached in today's tournament; 1 when absent, and reading writes nothing.</summary>
    public static int TournamentStage
    {
        get
        {
            var entry = SaveData.data[category][tournamentStage_key];
            return entry == null ? 1 : entry.AsInt;
        }
        set => SaveData.setInt(category, tournamentStage_key, value);
    }

    /// <summary>A boss battle was started and its results have not been shown yet; false when absent, and reading writes nothing.</summary>
    public static bool NowBossBattle
    {
        get
        {
            var entry = SaveData.data[category][nowBossBattle_key];
            return entry != null && entry.AsBool;
        }
        set => SaveData.setBool(category, nowBossBattle_key, value);
    }

    /// <summary>The hero's hit points of normal play, kept while the boss-battle mode is on; 0 when absent, and reading writes nothing.</summary>
    public static long HeroTempHp
    {
        get
        {
            var entry = SaveData.data[category][heroTempHp_key];
            return entry == null ? 0 : entry.AsLong;
        }
        set => SaveData.setLong(category, heroTempHp_key, value);
    }

    /// <summary>Bosses killed in boss battles today; 0 when absent. A write redraws the daily quests.</summary>
    public static int TodayBossKillCount
    {
        get
        {
            var entry = SaveData.data[category][todayBossKillCount_key];
            return entry == null ? 0 : entry.AsInt;
        }
        set
        {
            SaveData.setInt(category, todayBossKillCount_key, value);
            SetQuestDataUI();
        }
    }

    /// <summary>Fairy bombs thrown in boss battles today; 0 when absent. A write redraws the daily quests.</summary>
    public static int TodayFairyAttackCount
    {
        get
        {
            var entry = SaveData.data[category][todayFairyAttackCount_key];
            return entry == null ? 0 : entry.AsInt;
        }
        set
        {
            SaveData.setInt(category, todayFairyAttackCount_key, value);
            SetQuestDataUI();
        }
    }

    /// <summary>Asks the daily-quest list to redraw its rows; there is nothing to redraw while the list does not exist.</summary>
    public static void SetQuestDataUI()
    {
    }

    [StaticReset]
    static void ResetStatics()
    {
        _bossTicket = default;
        NowTournament = false;
        bossticketCountEvent = null;
    }
}
