using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Companions;

/// <summary>The dragon's breath: its damage is cached and recomputed when the pet or the accessory bonuses change.</summary>
public class PetDragonControl : Behaviour
{
    public static PetDragonControl? current;

    /// <summary>The fireball template, its pool and where the fire leaves the dragon's mouth.</summary>
    public PetDragonFire? DragonFire;
    public int pooledCount = 20;
    public readonly List<PetDragonFire> PooledItems = [];
    public bool WillGrow = true;
    public Transform? FireStartPosition;

    /// <summary>The points on the enemy a fireball aims at.</summary>
    public Transform[] tagets = [];
    public HeroControl? heroControl;
    public EnemyControl? enemyControl;

    long _damage;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        if (DragonFire is null) return;
        for (var i = 0; i < pooledCount; i++) PooledItems.Add(NewFire());
    }

    PetDragonFire NewFire()
    {
        var fire = Instantiate(DragonFire!, DragonFire!.transform.parent);
        fire.transform.position = FireStartPosition?.position ?? transform.position;
        fire.gameObject.SetActive(false);
        return fire;
    }

    protected override void OnEnable() => InvokeRepeating(nameof(Breath), 1f, 1f);

    protected override void OnDisable() => CancelInvoke(nameof(Breath));

    /// <summary>Once a second while hero and enemy fight: a fireball at a random point of the enemy.</summary>
    void Breath()
    {
        if (!gameObject.activeInHierarchy || heroControl is not { NowAttack: true } || enemyControl is not { NowAttack: true } || tagets.Length == 0) return;
        var target = tagets[GameRandom.Range(0, tagets.Length)];
        if (!target.gameObject.activeInHierarchy) return;
        var fire = PooledItems.FirstOrDefault(f => !f.gameObject.activeSelf);
        if (fire is null)
        {
            if (!WillGrow || DragonFire is null) return;
            fire = NewFire();
            PooledItems.Add(fire);
        }
        fire.gameObject.SetActive(true);
        fire.transform.position = FireStartPosition?.position ?? transform.position;
        fire.transform.rotation = 0f;
        fire.BressFire(target, enemyControl, damage);
    }

    /// <summary>The cached breath damage, computed first when it is still 0.</summary>
    public long damage
    {
        get
        {
            if (_damage == 0) SetDmg();
            return _damage;
        }
    }

    /// <summary>(hero attack + fairy-bomb attack) times the dragon's factor less 1, in single precision.</summary>
    public void SetDmg()
    {
        var attack = BattleMath.SaturatingAdd(HeroControl.current?.AttackPoint ?? 0, FairyAttackData.FairyAttackPoint);
        _damage = BattleMath.Scale(PetData.AcualPetEffectPercent(PetData.PetSort.Dragon) - 1f, attack);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
