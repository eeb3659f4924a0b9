using System.Collections;
using System.Globalization;
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;

namespace Brambleward.Game.Battle;

/// <summary>The one enemy of the field, set up again for every stage: it takes the hits, drops its materials and dies.</summary>
public partial class EnemyControl : EnemyAttackControl
{
    public delegate void EnemyEvent();

    const float DropDelay = 0.3f;
    const float HitLookSeconds = 0.5f;
    const float HitShakeSeconds = 0.5f;
    const int HitShakeVibrato = 40;
    const float DeathSeconds = 2f;
    const float BurstInterval = 0.05f;
    const float BalanceBurstInterval = 0.01f;
    const float SummonerTintSeconds = 0.3f;
    const int BalanceHp = 10;

    public static EnemyControl? current;

    /// <summary>Pieces thrown out and not yet arrived in the bag.</summary>
    public static int ThrowItemCount { get; set; }

    /// <summary>Raised when a boss falls outside the boss battle; the background changes its theme on it.</summary>
    public static event EnemyEvent? enemyDownEvent;

    /// <summary>Raised at every contact reaction, whatever caused it; each one shows the oldest queued damage number.</summary>
    public static event EnemyEvent? enemyHitEvent;

    public Transform? ItemThrowTransform;
    public Transform? ItemThrowAreaStart;
    public Transform? ItemThrowAreaEnd;
    public Transform? bagTransform;
    public SpriteRenderer? EnemySprite;
    public Sprite? nomalSprite;
    public Sprite? hitSprite;
    public Animator? dieAnimator;
    public Animator? GageAnim;
    public Animator[] HitEffects = [];
    public BoxCollider2D? eCollider;
    public GameObject? KnightBoss;
    public Transform? EnemyImageTransform;
    public Queue<ItemData.ItemSort> items = new();
    public bool isBoss;
    public int CurrentLv;
    public int defence;
    public float DropChance;
    public bool nowDie;
    public bool Shake;
    public Color IfritColor = new(1f, 0.45f, 0.1f, 1f);

    bool _nowShake;
    Vector3 currentPos;
    readonly float shakeVal = 0.03f;
    readonly Vector3 shakeStrength = new(0.1f, 0f, 0f);
    bool shakeRaised;
    Action? hitShakeEnd;
    Tween? summonerTint;

    // The level 2000 boss and every thousandth boss past 10000 are the animated knight instead of a picture.
    bool AnimatedBoss => CurrentLv == 2000 || (CurrentLv > 10000 && CurrentLv % 1000 == 0);

    bool HeroAlive => (heroControl ?? HeroControl.current) is not { Die: true };

    protected override void Awake()
    {
        base.Awake();
        current = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnemyCollider.hitEvent -= HitAction;
        EnemyCollider.hitEvent += HitAction;
        DieEvent -= Die;
        DieEvent += Die;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EnemyCollider.hitEvent -= HitAction;
        DieEvent -= Die;
    }

    // The death shake: the image jumps by shakeVal every other frame.
    protected override void Update()
    {
        base.Update();
        if (!Shake || EnemyImageTransform is null) return;
        shakeRaised = !shakeRaised;
        EnemyImageTransform.localPosition = shakeRaised ? currentPos + new Vector3(shakeVal, 0f, 0f) : currentPos;
    }

    /// <summary>Sets the enemy up for a level, hidden until the stage loop shows it.</summary>
    public void Setting(int lv)
    {
        DamageTextPool.current?.DamageQueueClear();
        CurrentLv = lv;
        HpGage?.localScale = new Vector3(7f, 1f, 1f);
        nowDie = false;

        var pack = EnemyData.Instance.getCurrentEnemyPack(lv);
        var hp = pack.Hp;
        if (PetData.CheckEquipedPet(PetData.PetSort.Ghost))
        {
            var factor = PetData.AcualPetEffectPercent(PetData.PetSort.Ghost);
            Debug.Log("current ghost : " + factor.ToString("G7", CultureInfo.InvariantCulture));
            float full = hp;
            hp = BattleMath.ToLong(full - (factor - 1f) * full);
        }
        var balance = GameControl.balanceMode;
        HP = currentHp = balance ? BalanceHp : hp;
        defence = pack.defence;

        SetHpGage();
        nomalSprite = pack.NomalSprite;
        hitSprite = pack.HitSprite;
        items = pack.items;
        AttackPoint = balance ? 1 : pack.Attack;
        isBoss = pack.isBoss;
        CheckAnimEnemy();
        ShowSprite(nomalSprite);
        dieAnimator?.enabled = false;
        eCollider?.enabled = true;
        EnemySprite?.color = Color.white;

        ThrowItemCount = 0;
        if (!TournamentData.NowTournament) GameData.enemyDied = false;
    }

    /// <summary>Lets the enemy fight: its attack timer starts and its gauge comes up.</summary>
    public void ActiveEnemy()
    {
        AttackStart();
        GageAnim?.SetTrigger("GageOn");
    }

    /// <summary>The hero's swing: health drops at once, the gauge follows at the sword's contact, a drop is rolled 0.3 s later.</summary>
    public void Hit(long damage, float speed = 0)
    {
        damage = ReduceByDefence(damage);
        MissionData.current?.maxDam = damage;
        currentHp -= damage;
        Invoke(nameof(HitAndThrowitem), DropDelay);
    }

    /// <summary>Fairy bombs and the dragon pet: only an enemy that fights and is not dying takes it; nothing drops.</summary>
    public void HitByFairy(long damage)
    {
        if (!CanBeStruck) return;
        currentHp -= ReduceByDefence(damage);
        HitAction();
    }

    /// <summary>A summoner's strike: the sprite flashes toward the summoner's colour and back, then it lands as a fairy hit.</summary>
    public void HitBySummoner(long damage)
    {
        if (!CanBeStruck) return;
        if (EnemySprite is not null)
        {
            // A tint still running would make the next one start, and end, tinted.
            summonerTint?.Kill();
            EnemySprite.color = Color.white;
            summonerTint = EnemySprite.TweenColor(IfritColor, SummonerTintSeconds).SetLoops(2, LoopType.Yoyo);
        }
        HitByFairy(damage);
    }

    /// <summary>Spreads the materials beyond the death-burst reserve over the hits the enemy is expected to take.</summary>
    public void calculateDropChance()
    {
        var reserve = Math.Min((int)(CurrentLv * 0.2f) + 5, UpgradeData.ItemDropMaxValue);
        var attack = (heroControl ?? HeroControl.current)?.AttackPoint ?? 0;
        var hits = (float)HP / (float)attack;
        DropChance = (items.Count - reserve) / hits;
    }

    /// <summary>The field reset: hidden at once, and nothing it had pending follows.</summary>
    public void StopEnemy()
    {
        nowDie = true;
        CancelInvoke(nameof(HitAndThrowitem));
        // A death still running would otherwise hide the next enemy of the same object.
        CancelInvoke(nameof(dieEnd));
        if (Shake) EndDeathShake();
        gameObject.SetActive(false);
        StopAttack();
        currentHp = 0;
        GageAnim?.SetTrigger("GageOff");
    }

    /// <summary>The announcement of a boss that fell outside the boss battle.</summary>
    internal static void RaiseEnemyDown() => enemyDownEvent?.Invoke();

    bool CanBeStruck => NowAttack && !nowDie && !Shake;

    long ReduceByDefence(long damage) =>
        defence >= 1 ? BattleMath.SaturatingMultiply(damage, 1000) / (defence + 1000L) : damage;

    void CheckAnimEnemy()
    {
        var animated = AnimatedBoss;
        EnemySprite?.enabled = !animated;
        KnightBoss?.SetActive(animated);
    }

    void ShowSprite(Sprite? sprite)
    {
        if (AnimatedBoss || EnemySprite is null) return;
        EnemySprite.sprite = sprite;
    }

    void HitAndThrowitem() => ThrowItem(false);

    // The contact of the sword (or a fairy, pet or summoner hit): gauge, flash, shake, hit look.
    void HitAction()
    {
        reduceGage();
        if (HitEffects.Length > 0) HitEffects[GameRandom.Range(0, HitEffects.Length)].gameObject.SetActive(true);
        if (HeroAlive && !_nowShake && EnemyImageTransform is not null)
        {
            _nowShake = true;
            EnemyImageTransform.localPosition = Vector3.Zero;
            hitShakeEnd ??= HitShakeEnd;
            EnemyImageTransform.TweenShakePosition(HitShakeSeconds, shakeStrength, HitShakeVibrato, 0f, false).OnComplete(hitShakeEnd);
        }
        ShowSprite(hitSprite);
        Invoke(nameof(spriteNomal), HitLookSeconds);
        enemyHitEvent?.Invoke();
    }

    void HitShakeEnd()
    {
        _nowShake = false;
        EnemyImageTransform?.localPosition = Vector3.Zero;
    }

    void spriteNomal()
    {
        foreach (var effect in HitEffects) effect.gameObject.SetActive(false);
        if (!nowDie) ShowSprite(nomalSprite);
    }

    void Die()
    {
        if (nowDie) return;
        nowDie = true;
        StopAttack();
        ShowSprite(hitSprite);
        eCollider?.enabled = false;
        currentPos = EnemyImageTransform?.localPosition ?? Vector3.Zero;
        ThrowItem(true);
    }

    void ThrowItem(bool die)
    {
        if (die)
        {
            ThrowRest();
            return;
        }
        if (TournamentData.NowTournament || items.Count == 0) return;
        if (DropChance > 1f || ChanceCalculate.Chance(BattleMath.ToInt(DropChance * 100f))) itemThrowWithAccessory();
    }

    void ThrowRest()
    {
        if (TournamentData.NowTournament)
        {
            TournamentTimer.pause = true;
            TournamentData.TournamentStage += 1;
            TournamentData.TodayBossKillCount += 1;
            DieAction();
            return;
        }
        // A boss that brings a fairy counts as beaten only once its fairy is caught.
        if (!isBoss || CurrentLv % 100 == 0) GameData.enemyDied = true;
        StartCoroutine(ThrowBurst(GameControl.balanceMode ? BalanceBurstInterval : BurstInterval));
    }

    // While 80 pieces are out an attempt throws nothing, so the burst waits for the bag.
    IEnumerator ThrowBurst(float interval)
    {
        var wait = new WaitForSeconds(interval);
        while (items.Count > 0)
        {
            itemThrowWithAccessory();
            yield return wait;
        }
        DieAction();
    }

    void DieAction()
    {
        Shake = true;
        SoundControl.EnemyDown();
        ShowSprite(hitSprite);
        if (dieAnimator is not null)
        {
            dieAnimator.enabled = true;
            dieAnimator.SetTrigger("EnemyDown");
        }
        Invoke(nameof(dieEnd), DeathSeconds);
        if (isBoss && !TournamentData.NowTournament)
        {
            RaiseEnemyDown();
            if (CurrentLv % 100 != 0 && HeroAlive) FariyEffectControl.FairyShow();
            TimeMissionData.current?.SetMissionValue(TimeMission.bossKill, 1);
        }
        GageAnim?.SetTrigger("GageOff");
    }

    void dieEnd()
    {
        gameObject.SetActive(false);
        EndDeathShake();
        if (TournamentData.NowTournament) SlaveControl.current?.goToNextTournamentStage();
    }

    void EndDeathShake()
    {
        Shake = false;
        EnemyImageTransform?.localPosition = currentPos;
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        ThrowItemCount = 0;
        enemyDownEvent = null;
        enemyHitEvent = null;
    }
}
