using System.Collections;
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>
/// The summoners in battle: starts a summon or queues it behind the running one, runs its effect for its
/// duration, starts its cool-down when the effect gauge is full, and counts every cool-down down each second.
/// </summary>
public class SummonerControl : Behaviour
{
    public delegate void SummonerCoolTimeDelegate(int summoner, int coolTime);

    /// <summary>One step of a running effect: the summoner, the step and the number of steps.</summary>
    public delegate void SummonerEffectDelegate(int summoner, int step, int steps);

    public static SummonerControl? current;

    /// <summary>A summon is in progress.</summary>
    public bool nowSummon;

    /// <summary>The summoner whose effect runs.</summary>
    public Summoner _summonedSummoner = Summoner.death;

    /// <summary>Summons waiting for the running effect to end, first in first out.</summary>
    public readonly Queue<Summoner> summonWaitQueue = new();

    /// <summary>The summoned figure with its picture per summoner, and the moon strike; the field sets them.</summary>
    public SummonerObject? summonObject;
    public Sprite[] SummonerSprites = [];
    public SummonSuperMoon? superMoon;

    /// <summary>The field button that leaves extreme mode.</summary>
    public GameObject? ExtremeModeExitBtn;

    // Read once: the ticker walks them every second.
    static readonly Summoner[] Summoners = Enum.GetValues<Summoner>();

    readonly WaitForSeconds delay = new(1f);
    readonly WaitForSeconds summonDelay = new(0.1f);

    // Counts effects, so an ifrit's hits stop with its own effect even when another ifrit follows at once.
    int effectRun;
    bool moonWaiting;

    static SummonerCoolTimeDelegate? _coolTimeEvent;
    static SummonerEffectDelegate? _effectTimeEvent;

    /// <summary>Raised each second for every summoner still cooling down, with the seconds left.</summary>
    public static event SummonerCoolTimeDelegate? coolTimeEvent
    {
        add => _coolTimeEvent += value;
        remove => _coolTimeEvent -= value;
    }

    /// <summary>Raised every 0.1 s of a running effect; the summoner screen's gauge shows it.</summary>
    public static event SummonerEffectDelegate? effectTimeEvent
    {
        add => _effectTimeEvent += value;
        remove => _effectTimeEvent -= value;
    }

    protected override void Awake() => current = this;

    protected override void Start()
    {
        SummonData.makeDatas();
        StartCoroutine(CoolTimeTicker());
        ExtremeModeBtnSet();
    }

    /// <summary>The exit button is there exactly while extreme mode is on.</summary>
    public void ExtremeModeBtnSet() => ExtremeModeExitBtn?.SetActive(GameData.nowExtremeMode);

    /// <summary>Asks first; on yes extreme mode ends and the run starts over as after a time travel.</summary>
    public void ExtremeModeExitBtnClicked() =>
        PopUpControl.Show("", SummonerText.val(SummonerText.TextKey.extremeModeExit),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, LeaveExtremeMode);

    void LeaveExtremeMode()
    {
        GameData.nowExtremeMode = false;
        ExtremeModeExitBtn?.SetActive(false);
        TimeTravel.current?.DieAtExtremeMode();
    }

    /// <summary>True while the summoner's effect runs, waits in the queue or, for the moon, waits for the enemy.</summary>
    public bool IsBusy(Summoner s) =>
        summonWaitQueue.Contains(s) || (s == Summoner.superMoon && moonWaiting) || SummonData.getNowSummoned(s);

    /// <summary>Starts a summon, or queues it while another runs when auto-summon is bought for it; false when refused.</summary>
    public bool Summon(Summoner _s)
    {
        if (nowSummon)
        {
            if (!SummonData.getAutoSummon(_s)) return false;
            summonWaitQueue.Enqueue(_s);
            return true;
        }
        if (_s == Summoner.superMoon)
        {
            nowSummon = true;
            // No ended summon's bonus may apply while the moon waits for the enemy.
            _summonedSummoner = Summoner.superMoon;
            moonWaiting = true;
            StartCoroutine(MoonWait());
            return true;
        }
        _summonedSummoner = _s;
        StartEffect();
        SummonData.setNowSummoned(_s, true);
        if (summonObject is not null)
        {
            if (summonObject.summonerImage is { } image && (int)_s < SummonerSprites.Length) image.sprite = SummonerSprites[(int)_s];
            summonObject.Show();
        }
        return true;
    }

    void StartEffect()
    {
        nowSummon = true;
        effectRun++;
        if (_summonedSummoner == Summoner.ancestor) HeroControl.current?.SetHeroStatus();
        if (_summonedSummoner == Summoner.ifrit) StartCoroutine(Ifrit(effectRun));
        StartCoroutine(Effect(_summonedSummoner, UpgradeData.SummonerDuration(_summonedSummoner)));
    }

    IEnumerator Effect(Summoner s, int duration)
    {
        var steps = 10 * duration;
        for (var i = 0; i <= steps; i++)
        {
            // The cool-down starts when the gauge is full, whether or not the screen shows it.
            if (i == steps) SummonData.setCoolTime(s, UpgradeData.SummonerCoolTime(s, SummonData.getSummonerCoolTimeLv(s)));
            _effectTimeEvent?.Invoke((int)s, i, steps);
            yield return summonDelay;
        }
        SummonData.setNowSummoned(s, false);
        if (s != Summoner.superMoon) summonObject?.Hide();
        nowSummon = false;
        effectRun++;
        if (s == Summoner.ancestor) HeroControl.current?.SetHeroStatus();
        if (summonWaitQueue.Count > 0) Summon(summonWaitQueue.Dequeue());
    }

    IEnumerator Ifrit(int run)
    {
        var hit = (long)SummonData.EffectVal(Summoner.ifrit);
        while (run == effectRun)
        {
            if (EnemyControl.current is { NowAttack: true } enemy) enemy.HitBySummoner(hit);
            yield return delay;
        }
    }

    IEnumerator MoonWait()
    {
        while (EnemyControl.current is not { NowAttack: true }) yield return null;
        moonWaiting = false;
        _summonedSummoner = Summoner.superMoon;
        StartEffect();
        SummonData.setNowSummoned(Summoner.superMoon, true);
        if (superMoon is not null) superMoon.Fire();
        else EnemyControl.current?.HitBySummoner((long)SummonData.EffectVal(Summoner.superMoon));
    }

    IEnumerator CoolTimeTicker()
    {
        while (true)
        {
            foreach (var s in Summoners)
            {
                var c = SummonData.getCoolTime(s);
                if (c <= 0) continue;
                SummonData.setCoolTime(s, c - 1);
                _coolTimeEvent?.Invoke((int)s, c - 1);
            }
            yield return delay;
        }
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        _coolTimeEvent = null;
        _effectTimeEvent = null;
    }
}
