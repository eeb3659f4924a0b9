using Brambleward.Game.Foundation;

namespace Brambleward.Game.Online;

/// <summary>The tournament's texts from "Talk - tournamentText", by key.</summary>
public static class TournamentTextControl
{
    public enum TournamentTextSort
    {
        tourmentStart,
        quitBossBattle,
        tourmentEnd,
        newRecord,
        currentStage,
        currentRank,
        nextMission,
        results,
        startNow,
        start,
        nextBossBattle,
        statBossBattle,
        endBattle,
        quest,
        bossBattleCount,
        bossKillCount,
        nextReward,
        lastResults,
        fairtAttackCount,
        noResults,
        tournamentEndTime,
        bossWaitTime,
        lastRewardGet,
        notNomalEnd,
    }

    /// <summary>The key's text in the current language; "" when the table has no such row.</summary>
    public static string GetTournamentText(TournamentTextSort sort) => TextParser.GetTournamentText(sort.ToString()) ?? "";
}
