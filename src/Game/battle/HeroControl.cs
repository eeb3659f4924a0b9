using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;
using Brambleward.Game.Online;

namespace Brambleward.Game.Battle;

/// <summary>The hero on the battle field: walks to the enemy, swings, takes strikes, dies and revives.</summary>
public partial class HeroControl : HeroHitControl
{
    public delegate void AttackEvent(bool attack);

    const float SwordDelay = 0.2f;
    const float ReachMargin = 0.1f;
    const float RegenFirst = 3f;
    const float RegenRate = 1f;
    const float RepositionDelay = 1.1f;
    const float FlashTime = 1f;
    const long DirectRollLimit = 2000000001;
    const float RollUnit = 0.0000001f;
    const long RollUnitSize = 10000000;

    public static HeroControl? current;

    public Animator? anim;
    public SpriteRenderer[] HeroSprites = [];
    public bool BattleStart;
    public EnemyControl? Enemy;
    public int RecoverPerSecAmount;
    public BoxCollider2D? swordCollder;
    public GameObject? PowerUpEffect;
    public GameObject? PowerUpEffectBack;
    public Transform? DamagePosition;
    public StageControl? stageControl;
    public Vector3 heroBasePos;
    public GameObject? FairyEffect;
    public FairyControl? fairyControl;
    public GameObject? BerserkEffect;
    public GameObject? HealEffect;
    public GameObject? EquipEffect;
    public bool nowBerserk;
    public float criticalDmg = 1;
    public string lastAnimName = "";
    public bool NowBless;

    bool _NowAttack;

    /// <summary>Raised with the new value whenever <see cref="NowAttack"/> is set.</summary>
    public static event AttackEvent? nowAttackEvent;

    /// <summary>The attack loop is running.</summary>
    public bool NowAttack
    {
        get => _NowAttack;
        set
        {
            _NowAttack = value;
            nowAttackEvent?.Invoke(value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        current = this;
        anim ??= GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EquipData.EquipUpgradeEvent += EquipUpgrade;
        TimeStoneData.heroSpeedUpEvent += SpeedUp;
        GameData.heroAttackUpEvent += AttackUp;
        GameData.heroCriticalRateEvent += CriticalUp;
        GameData.heroHpUpEvent += HpUp;
        TimeStoneData.hpUpEvent += HpUp;
        TimeStoneData.heroRecoverUpEvent += SetHeroStatus;
        HeroDown += HeroDie;
        DieEvent += EnemyDown;
        FairyBlessControl.FairyBlessStart += FairyBless;
        FairyBlessControl.FairyBlessEnd += DeactiveBless;
        PetControl.petEquiped += SetHeroStatus;
        LanguageSelect.languageChangeEvent += SetHeroDamageText;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EquipData.EquipUpgradeEvent -= EquipUpgrade;
        TimeStoneData.heroSpeedUpEvent -= SpeedUp;
        GameData.heroAttackUpEvent -= AttackUp;
        GameData.heroCriticalRateEvent -= CriticalUp;
        GameData.heroHpUpEvent -= HpUp;
        TimeStoneData.hpUpEvent -= HpUp;
        TimeStoneData.heroRecoverUpEvent -= SetHeroStatus;
        HeroDown -= HeroDie;
        DieEvent -= EnemyDown;
        FairyBlessControl.FairyBlessStart -= FairyBless;
        FairyBlessControl.FairyBlessEnd -= DeactiveBless;
        PetControl.petEquiped -= SetHeroStatus;
        LanguageSelect.languageChangeEvent -= SetHeroDamageText;
    }

    protected override void Start()
    {
        base.Start();
        ThisTransform = transform;
        heroBasePos = ThisTransform.position;
        SwordOff();
        setHeroType();
        SetHeroHpMax();
        InvokeRepeating(nameof(RecoverHpPerSec), RegenFirst, RegenRate);
    }

    protected override void Update()
    {
        base.Update();
        if (BattleStart || targetObject is null || ThisTransform is null) return;
        // Compared in whole hundredths, so a hero a hair short of the mark still counts as arrived.
        var reach = BattleMath.ToInt((ThisTransform.position.X + ReachMargin) * 100f);
        if (reach < BattleMath.ToInt(targetObject.position.X * 100f)) return;
        BattleStart = true;
        StopAndAttackCharcter();
    }

    /// <summary>Sends the hero walking to this stage's enemy.</summary>
    public void FindNewEnemyAndAttack()
    {
        if (Enemy is null) Enemy = GameObject.FindWithTag("Enemy")?.GetComponent<EnemyControl>();
        if (targetObject is null) targetObject = GameObject.FindWithTag("Target")?.transform;
        Enemy?.calculateDropChance();
        SwordOff();
        moveCharacter = true;
        ActHero("Walk");
        BattleStart = false;
    }

    /// <summary>One swing; it calls itself again while the enemy stands.</summary>
    public void StopAndAttackCharcter()
    {
        if (Die) return;
        NowAttack = true;
        // A full bag holds the hero back, except in the boss battle.
        var fights = !BagControl.BagIsFull || TournamentData.NowTournament;
        if (fights && swordCollder is { enabled: false }) Invoke(nameof(swordEnable), SwordDelay);
        if (AttackPoint < 1 || AttackSpeed < 1) SetHeroStatus();
        moveCharacter = false;
        if (fights)
        {
            swordCollder?.enabled = true;
            anim?.speed = AttackSpeed;
            AttactAction();
            var damage = RollDamage(out var critical);
            if (critical)
            {
                TimeMissionData.current?.SetMissionValue(TimeMission.criticalHit, 1);
                ContractMissionData.current?.SetMissionValue(ContractMission.criticalHit, 1);
            }
            Enemy?.Hit(damage);
            DamageTextPool.current?.ShowDamageText(damage, critical, NowBless, DamagePosition);
        }
        else
        {
            anim?.speed = 1f;
            ActHero("Idle");
            SwordOff();
        }
        if (Alive(Enemy) && !Enemy!.nowDie)
        {
            Invoke(nameof(StopAndAttackCharcter), animOriginalSpeed);
            return;
        }
        NowAttack = false;
        anim?.speed = 1f;
    }

    public void swordEnable() => swordCollder?.enabled = true;

    /// <summary>The damage of one swing, in 64 bits; past two billion it is rolled in steps of ten million.</summary>
    public long RollDamage(out bool critical)
    {
        var attack = (float)AttackPoint;
        long damage;
        if (AttackPoint < DirectRollLimit)
        {
            damage = GameRandom.Range(BattleMath.ToLong(attack * 0.8f), BattleMath.ToLong(attack * 1.2f));
        }
        else
        {
            // The unit count is cut to a whole number before the range is taken.
            var units = MathF.Truncate(attack * RollUnit);
            var rolled = GameRandom.Range(BattleMath.ToLong(units * 0.8f), BattleMath.ToLong(units * 1.2f));
            damage = BattleMath.SaturatingMultiply(rolled, RollUnitSize);
        }
        critical = ChanceCalculate.Chance(CriticalRate);
        if (critical) damage = BattleMath.ToLong(GameRandom.Range(criticalDmg * 1.5f, criticalDmg * 3f) * attack);
        return damage;
    }

    void AttactAction()
    {
        var motion = GameRandom.Range(0, 3) switch
        {
            0 => "Attack1",
            1 => "Attack2",
            _ => "Attack3",
        };
        if (Enemy is null || !Enemy.nowDie) ActHero(motion);
    }

    /// <summary>The hero's regeneration, once a second.</summary>
    public void RecoverHpPerSec()
    {
        if (Die || RecoverPerSecAmount <= 0 || currentHp >= HP) return;
        currentHp = RecoverPerSecAmount >= HP - currentHp ? HP : currentHp + RecoverPerSecAmount;
        gageSetting();
    }

    /// <summary>Heals up to the maximum; 0 only clamps health to a lowered maximum.</summary>
    public void HealHero(long amount)
    {
        currentHp = amount >= HP - currentHp ? HP : currentHp + amount;
        HealGage();
        if (amount <= 0) return;
        HealEffect?.SetActive(true);
        Invoke(nameof(HealEffectOff), FlashTime);
        SoundControl.Heal();
    }

    public void HealEffectOff() => HealEffect?.SetActive(false);

    void HeroDie()
    {
        Die = true;
        NowAttack = false;
        SwordOff();
        ActHero("Die");
        Enemy?.StopAttack();
        NomalTalk.HeroDie();
    }

    void EnemyDown() => SwordOff();

    /// <summary>Brings the hero back after the manager collected the field; not in the boss battle.</summary>
    public void Revive()
    {
        if (TournamentData.NowTournament) return;
        Enemy?.gameObject.SetActive(false);
        Die = false;
        stageControl?.HeroDieMove();
        Invoke(nameof(Reposition), RepositionDelay);
    }

    public void Reposition()
    {
        StopHitShake();
        transform.position = heroBasePos;
        SetHeroStatus();
        SetHeroHpMax();
        ActHero("Idle");
    }

    void ActHero(string name)
    {
        if (lastAnimName.Length != 0) anim?.ResetTrigger(lastAnimName);
        anim?.SetTrigger(name);
        lastAnimName = name;
    }

    /// <summary>Stops the hero where he is and puts him back at his start, with no swing left pending.</summary>
    public void StopHero()
    {
        CancelInvoke(nameof(StopAndAttackCharcter));
        SwordOff();
        BattleStart = false;
        moveCharacter = false;
        Die = false;
        NowAttack = false;
        targetObject = null;
        ActHero("Idle");
        StopHitShake();
        transform.position = heroBasePos;
    }

    /// <summary>Everything back to the stored state: no berserk, no blessing, numbers recomputed, full health.</summary>
    public void ResetHero()
    {
        DeactiveBerserk();
        DeactiveBless();
        setHeroType();
        SetHeroStatus();
        SetHeroHpMax();
    }

    // A pending switch-on would bring the sword back after it was put away.
    void SwordOff()
    {
        CancelInvoke(nameof(swordEnable));
        swordCollder?.enabled = false;
    }

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        nowAttackEvent = null;
    }
}
