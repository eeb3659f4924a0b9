using Brambleward.Game.Companions;
using Brambleward.Game.Foundation.Startup;
namespace Brambleward.Game.Economy;

// The enemy attack and the summoners.
public static partial class UpgradeData
{
    /// <summary>Enemy attack at a stage: each earlier stage adds its number times 0.09, cut, in double.</summary>
    public static long EnemyAttackPoint(int stage)
    {
        long attack = EnemyBasicAttack;
        var x = 0.0;
        for (var i = 0; i < stage; i++)
        {
            attack += (long)(x * 0.09);
            x += 1.0;
        }
        return attack;
    }

    /// <summary>Seconds a summoner acts.</summary>
    public static int SummonerDuration(Summoner _summoner) => _summoner switch
    {
        Summoner.death => 60,
        Summoner.fariyKing => 30,
        Summoner.ancestor => 30,
        Summoner.ifrit => 60,
        _ => 4,
    };

    /// <summary>Strength of a summoner at a level; the fire and moon strikes scale with the health of the boss ten levels per summoner level.</summary>
    public static double SummonerEffect(Summoner _summoner, int lv)
    {
        var s = unchecked(10 * lv);
        var p = unchecked(100 * lv);
        switch (_summoner)
        {
            case Summoner.death:
                return EnemyAttackPoint(s) * p * 3;
            case Summoner.fariyKing:
                return unchecked(300 * lv);
            case Summoner.ancestor:
                return unchecked(70 * lv);
            case Summoner.ifrit:
                return BossHp(s) * p * 20 / 60;
            case Summoner.superMoon:
                return BossHp(s) * p * 10;
            default:
                return 0;
        }
    }

    /// <summary>Summoner cool-down in seconds; in developer mode the game controller may fix it.</summary>
    public static int SummonerCoolTime(Summoner _summoner, int lv)
    {
        if (GameControl.isDevMode && GameControl.Instance._setSummonerCoolTime) return GameControl.Instance._summonerCoolTime;
        return unchecked(600 - 40 * lv);
    }

    public static int SummonerCoolTimeLvUpAmount(int lv) => coolTimeAmount[lv];

    public static int SummonerUpgradeRuneAmount(int lv) => unchecked(50 * lv + 50);

    static long BossHp(int s) => (long)((double)(EnemyBasicHp + (long)(EnemyHpIncreaseRate * (double)unchecked(s * s))) * EnemyBossHp);
}
