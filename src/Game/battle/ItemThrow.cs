using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>
/// One material knocked out of the enemy: it flies along an arc to the ground and waits there for a tap or
/// the manager, or flies straight into the bag. It adds its material exactly once.
/// </summary>
public class ItemThrow : Behaviour
{
    public const string ItemTag = "Item";
    public const string GetItemTag = "GetItem";

    const float BagSpeed = 12f;
    const float BagSeconds = 0.5f;
    const float PulseSeconds = 0.3f;
    const int SpeedUpAmount = 5;

    public bool fireItem;
    public Vector3 startPosition;
    public Vector3 randingPosion;
    public SpriteRenderer? ItemImage;
    public SpriteRenderer? ItemOriginImage;
    public float startTime;
    public GameObject? Indicator;
    public CircleCollider2D? IndicatorCollider;
    public SlaveControl? slaveControl;
    public bool canTouch = true;
    public Transform? ItemTransform;
    public bool intoBag;
    public float bagGospeed = BagSpeed;
    public Vector3 BagPos;
    public Vector3 toScale = new(0.9f, 0.9f, 0.9f);

    ItemData.ItemSort _itemType;
    Tween? pulse;

    /// <summary>The material; setting it shows the material's pictures.</summary>
    public ItemData.ItemSort itemType
    {
        get => _itemType;
        set
        {
            _itemType = value;
            var items = ItemData.Instance;
            ItemOriginImage?.sprite = items.ItemImages[(int)value];
            ItemImage?.sprite = items.ItemPopUpImages[(int)value];
        }
    }

    // Five of a kind for every piece while the speed-up runs.
    static int CollectedAmount => SpeedUpData.current?.speedUpStarted == true ? SpeedUpAmount : 1;

    protected override void Awake() => ItemTransform ??= transform;

    protected override void OnEnable()
    {
        if (pulse is null && Indicator is not null)
            pulse = Indicator.transform.TweenScale(toScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutBack);
        else pulse?.Play();
    }

    // A hidden piece's marker cannot be seen, so its pulse rests until the piece is out again.
    protected override void OnDisable() => pulse?.Pause();

    protected override void Update()
    {
        if (fireItem) Fly();
        if (intoBag) ItemTransform!.position = VectorMath.MoveTowards(ItemTransform.position, BagPos, bagGospeed * Time.deltaTime);
        if (canTouch && Input.touchCount is 1 or 2) CheckTap();
    }

    /// <summary>Sends the piece along its arc from the throw origin to its landing point.</summary>
    public void ThrowItem(Vector3 start, Vector3 end)
    {
        setting();
        startPosition = start;
        randingPosion = end;
        fireItem = true;
    }

    /// <summary>Sends the piece straight into the bag; it is paid when it arrives.</summary>
    public void ThrowIntoBag(Vector3 bagPos)
    {
        BagPos = bagPos;
        setting();
        tag = GetItemTag;
        intoBag = true;
        bagGospeed = BagSpeed;
        SoundControl.ItemGet();
        Invoke(nameof(ItemGetMotionEnd), BagSeconds);
    }

    /// <summary>The manager's pick-up; a piece already paid by a tap (<paramref name="run"/>) adds nothing more.</summary>
    public void ItemGet(Vector3 bagPos, bool run)
    {
        bagGospeed = BagSpeed;
        BagPos = bagPos;
        tag = GetItemTag;
        Indicator?.SetActive(false);
        fireItem = false;
        canTouch = false;
        intoBag = true;
        Invoke(run ? nameof(ItemGetMotionEndRun) : nameof(ItemGetMotionEnd), BagSeconds);
    }

    /// <summary>Pays a pending arrival in the bag at once, for a field reset that is about to cancel it.</summary>
    internal void PayPending()
    {
        if (IsInvoking(nameof(ItemGetMotionEnd))) IntoBag();
    }

    // Room was checked when the piece was thrown or tapped, but another piece may have filled the bag
    // since: a piece the bag cannot hold is lost, so the bag never counts a material it does not hold.
    // A time stone takes no room, so a full bag never loses one.
    void IntoBag()
    {
        if (itemType != ItemData.ItemSort.TimeStone && ItemData.BagCurrentCapacity + CollectedAmount > ItemData.BagMaxCapacity)
        {
            Debug.LogWarning("Can't Input Item in the bag");
            return;
        }
        ItemData.Instance.addItem(CollectedAmount, itemType);
    }

    void setting()
    {
        fireItem = false;
        intoBag = false;
        Indicator?.SetActive(false);
        canTouch = true;
        startTime = Time.time;
        tag = ItemTag;
    }

    // Along the arc below the line from start to landing; it lands on reaching the spot, or at the end of the arc.
    void Fly()
    {
        randingPosion.Z = 0f;
        var centre = (startPosition + randingPosion) * 0.5f - Vector3.UnitY;
        var distance = Vector3.Distance(startPosition, randingPosion);
        var t = distance > 0f ? VectorMath.Clamp01((Time.time - startTime) / (distance * 0.5f)) : 1f;
        var position = centre + VectorMath.Slerp(startPosition - centre, randingPosion - centre, t);
        ItemTransform!.position = position;
        var arrived = (int)(randingPosion.X * 10f) == (int)(position.X * 10f) && (int)(randingPosion.Y * 10f) == (int)(position.Y * 10f);
        if (!arrived && t < 1f) return;
        fireItem = false;
        Indicator?.SetActive(true);
    }

    void CheckTap()
    {
        var camera = Camera.main;
        if (camera is null || IndicatorCollider is null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(Input.GetTouch(0).position, 0f));
        if (Physics2D.OverlapPoint(new Vector2(world.X, world.Y)) != IndicatorCollider || BagControl.BagIsFull) return;

        canTouch = false;
        IntoBag();
        slaveControl ??= GameObject.FindWithTag("Slave")?.GetComponent<SlaveControl>();
        if (slaveControl is not null)
        {
            slaveControl.touchedItemQueue.Enqueue(this);
            slaveControl.RunToItem();
        }
        Indicator?.SetActive(false);
    }

    void ItemGetMotionEnd()
    {
        IntoBag();
        Arrived();
    }

    void ItemGetMotionEndRun() => Arrived();

    void Arrived()
    {
        gameObject.SetActive(false);
        // A piece of an earlier enemy may arrive after the count was set back for the next one.
        if (EnemyControl.ThrowItemCount > 0) EnemyControl.ThrowItemCount--;
    }
}
