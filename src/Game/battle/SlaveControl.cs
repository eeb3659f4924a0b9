using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;

namespace Brambleward.Game.Battle;

/// <summary>
/// The manager: he collects the materials on the field and decides when the field is done, catching the
/// boss fairy, starting the ending, advancing the stage, asking for the hero's revival or ending the boss battle.
/// </summary>
public class SlaveControl : MoveControl
{
    const int WalkFrameLimit = 1000;
    const int RunFrameLimit = 80;

    // Squared reach of the search; pieces farther away wait until he comes closer or they are tapped.
    const float SearchReachSquared = 15f;
    const float ArriveDistance = 0.1f;

    public static SlaveControl? current;

    public Animator? anim;
    public bool nowMove;
    public bool nowRun;
    public Queue<ItemThrow> touchedItemQueue = new();
    public Vector3 bagPos;
    public Transform? bag;
    public StageControl? stageControl;
    public Transform? SlaveSide;
    public EnemyControl? enemyControl;
    public ItemThrow? touchedItem;
    public HeroControl? heroControl;
    public FariyEffectControl? FairyEffect;
    public int tick;
    public bool GetFairy;

    // The end of this field was decided; a second empty-field search must not revive or advance twice.
    bool fieldEnded;

    static float SpeedFactor => GameData.AddedSlaveSpeed;
    static float WalkSpeed => GameControl.balanceMode ? 25f : SpeedFactor * 0.3f;
    static float RunSpeed => GameControl.balanceMode ? 15f : SpeedFactor * 1.5f;
    static float SearchInterval => GameControl.balanceMode ? 0.1f : 1f / SpeedFactor;

    bool HeroDead => heroControl != null && heroControl.Die;

    protected override void Awake()
    {
        base.Awake();
        current = this;
        anim ??= GetComponentInChildren<Animator>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BagControl.bagIsFullEvent -= ItemFullEventGo;
        BagControl.bagIsFullEvent += ItemFullEventGo;
    }

    protected override void Start()
    {
        base.Start();
        ThisTransform = transform;
        if (bag != null) bagPos = bag.position - Vector3.UnitZ;
        RunTo(SlaveSide);
    }

    protected override void Update()
    {
        base.Update();
        anim?.SetFloat("Move", speed);
        if (nowMove && !BagControl.BagIsFull && targetObject != null)
        {
            tick++;
            if (Arrived() || tick > WalkFrameLimit)
            {
                nowMove = false;
                moveCharacter = false;
                tick = 0;
                speed = 0f;
                ItemGet(false);
            }
        }
        if (nowRun && targetObject != null)
        {
            tick++;
            if (Arrived() || tick > RunFrameLimit)
            {
                nowRun = false;
                moveCharacter = false;
                tick = 0;
                speed = 0f;
                ItemGet(true);
                RunToItem();
                if (GetFairy)
                {
                    FariyEffectControl.Catch();
                    Invoke(nameof(GetFairyEnd), 1f);
                }
            }
        }
    }

    /// <summary>Clears the end-of-field latch; the stage loop calls it when a stage is set up.</summary>
    public void NewField() => fieldEnded = false;

    /// <summary>Starts the repeated search for materials while the enemy is out; every call adds a repetition.</summary>
    public void findEnemy()
    {
        if (enemyControl == null) enemyControl = GameObject.FindWithTag("Enemy")?.GetComponent<EnemyControl>();
        if (enemyControl != null && enemyControl.gameObject.activeInHierarchy)
            InvokeRepeating(nameof(getClosestItem), 0f, SearchInterval);
    }

    /// <summary>Fetches the oldest tapped piece unless he is already running; any walk is abandoned.</summary>
    public void RunToItem()
    {
        nowMove = false;
        if (nowRun) return;
        if (touchedItemQueue.Count == 0) return;
        touchedItem = touchedItemQueue.Dequeue();
        RunTo(touchedItem.transform);
    }

    /// <summary>Stops for a field reset and puts him at his place; the walk, run and fairy flags keep their values.</summary>
    public void StopAction()
    {
        CancelInvoke(nameof(getClosestItem));
        moveCharacter = false;
        tick = 0;
        speed = 0f;
        if (SlaveSide != null) transform.position = SlaveSide.position;
    }

    /// <summary>A boss of the boss battle fell: the next one is set up and he goes back to his place.</summary>
    public void goToNextTournamentStage()
    {
        stageControl?.GoNextStage();
        Invoke(nameof(MoveToSlaveSide), 1f);
        Invoke(nameof(MoveToSlaveSide), 3f);
        Invoke(nameof(MoveToSlaveSide), 5f);
    }

    public void ActSlave(string name) => anim?.SetTrigger(name);

    void Run(bool on)
    {
        moveCharacter = on;
        tick = 0;
        speed = on ? RunSpeed : 0f;
    }

    void Move(bool on)
    {
        moveCharacter = on;
        tick = 0;
        speed = on ? WalkSpeed : 0f;
    }

    void RunTo(Transform? target)
    {
        targetObject = target;
        nowRun = true;
        Run(true);
    }

    bool Arrived()
    {
        var difference = transform.position - targetObject!.position;
        return difference.X > -ArriveDistance && difference.X < ArriveDistance
            && difference.Y > -ArriveDistance && difference.Y < ArriveDistance;
    }

    void getClosestItem()
    {
        if (BagControl.BagIsFull || nowRun || nowMove) return;
        var pieces = GameObject.FindGameObjectsWithTag("Item");
        if (pieces.Length == 0)
        {
            if (enemyControl == null || !enemyControl.gameObject.activeInHierarchy) AllItemGet();
            if (HeroDead) AllItemGet();
            return;
        }
        var here = transform.position;
        ItemThrow? closest = null;
        var closestDistance = SearchReachSquared;
        foreach (var piece in pieces)
        {
            var distance = Vector3.DistanceSquared(piece.transform.position, here);
            if (distance >= closestDistance) continue;
            var item = piece.GetComponent<ItemThrow>();
            if (item == null) continue;
            closest = item;
            closestDistance = distance;
        }
        if (closest == null)
        {
            targetObject = null;
            return;
        }
        targetObject = closest.transform;
        touchedItem = closest;
        nowMove = true;
        Move(true);
        if (!closest.canTouch)
        {
            nowMove = false;
            nowRun = true;
            Run(true);
            Debug.Log("touchedItem");
        }
    }

    // Only the piece he went for, and only once: a piece already on its way into the bag is not sent again.
    void ItemGet(bool run)
    {
        var piece = touchedItem;
        if (piece == null || !piece.gameObject.activeInHierarchy || piece.intoBag) return;
        if (targetObject != piece.transform) return;
        SoundControl.ItemGet();
        piece.ItemGet(bagPos, run);
    }

    void AllItemGet()
    {
        if (fieldEnded) return;
        var stageLoop = stageControl;
        if (HeroDead)
        {
            fieldEnded = true;
            CancelInvoke(nameof(getClosestItem));
            if (TournamentData.NowTournament) TournamentControl.TournamentEnd();
            else Invoke(nameof(HeroRevive), 1f);
            return;
        }
        var stage = GameData.CurrentStage;
        var ending = stageLoop != null && stageLoop.NowEnding;
        if (stage == 1000 && !TutorialChat.EndingShowed && !ending)
        {
            stageLoop?.EndingFire();
            return;
        }
        if (ending) return;
        if (stage % 10 != 0 || stage % 100 == 0)
        {
            AllitemAction();
            return;
        }
        if (GetFairy) return;
        fieldEnded = true;
        GetFairy = true;
        if (stage == 10) TutorialChat.FairyReward1(movetoFairy);
        else movetoFairy();
    }

    void movetoFairy() => RunTo(FairyEffect?.transform);

    void GetFairyEnd()
    {
        GameData.FairyCount++;
        GameData.enemyDied = true;
        Invoke(nameof(AllitemAction), 0.5f);
        if (GameData.nowExtremeMode) SummonData.AddRune(GameData.CurrentStage / 10);
    }

    void AllitemAction()
    {
        GetFairy = false;
        targetObject = SlaveSide;
        if (HeroDead)
        {
            fieldEnded = true;
            CancelInvoke(nameof(getClosestItem));
            Invoke(nameof(HeroRevive), 1f);
            return;
        }
        if (SlaveSide == null || TournamentData.NowTournament)
        {
            Debug.Log("taget null");
            return;
        }
        if (TimeStoneData.NowTimeTrevelEvent) return;
        fieldEnded = true;
        stageControl?.GoNextStage();
        CancelInvoke(nameof(getClosestItem));
        Invoke(nameof(MoveToHero), 2f);
    }

    void HeroRevive()
    {
        heroControl?.Revive();
        Invoke(nameof(MoveToHero), 1.1f);
    }

    void MoveToHero()
    {
        RunTo(SlaveSide);
        findEnemy();
    }

    void MoveToSlaveSide() => RunTo(SlaveSide);

    void ItemFullEventGo()
    {
        NomalTalk.BackIsFull();
        if (!nowMove) return;
        moveCharacter = false;
        nowMove = false;
        speed = 0f;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
