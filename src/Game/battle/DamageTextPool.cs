using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>
/// The damage numbers: a swing queues its number, and each hit on the enemy shows the oldest one, so the
/// number rises when the sword touches rather than when it is swung.
/// </summary>
public class DamageTextPool : Behaviour
{
    public static DamageTextPool? current;

    static readonly Pool<DamageTextPool, TextControl> Numbers = new(static pool => pool.Make(pool.textCon));
    static readonly Pool<DamageTextPool, TextControl> BuffNumbers = new(static pool => pool.Make(pool.BuffTextCon));

    public GameObject? textCon;
    public GameObject? BuffTextCon;
    public int pooledCount = 10;
    public List<TextControl> PooledItems = [];
    public List<TextControl> BuffPooledItems = [];
    public bool WillGrow = true;
    public Transform? DamagePosition;
    public Queue<DamageInfo> DamageInfoQueue = new();

    protected override void Awake() => current = this;

    protected override void OnEnable()
    {
        EnemyControl.enemyHitEvent -= FireText;
        EnemyControl.enemyHitEvent += FireText;
    }

    protected override void OnDisable() => EnemyControl.enemyHitEvent -= FireText;

    protected override void Start()
    {
        // One of each kind at a time, so the two kinds stand interleaved under the pool as they always have.
        for (var i = 0; i < pooledCount; i++)
        {
            Numbers.Fill(this, PooledItems, 1);
            BuffNumbers.Fill(this, BuffPooledItems, 1);
        }
    }

    /// <summary>Queues a swing's number; it rises at <paramref name="parent"/> when the sword touches.</summary>
    public void ShowDamageText(long damage, bool isCritical, bool isBuff, Transform? parent)
    {
        DamagePosition = parent;
        DamageInfoQueue.Enqueue(new DamageInfo(damage, isBuff, isCritical));
    }

    /// <summary>Forgets the numbers of swings that never touched the last enemy.</summary>
    public void DamageQueueClear() => DamageInfoQueue.Clear();

    /// <summary>Shows the oldest queued number; a swing that did no damage uses up its turn without showing.</summary>
    public void FireText()
    {
        if (!DamageInfoQueue.TryDequeue(out var info) || info.damage <= 0) return;
        var text = info.isBuff ? BuffNumbers.Take(this, BuffPooledItems, WillGrow) : Numbers.Take(this, PooledItems, WillGrow);
        if (text is null) return;
        text.transform.SetParent(DamagePosition ?? transform);
        text.transform.localPosition = default;
        text.transform.localRotation = 0f;
        text.SetDamage(info.damage, info.isCritical, info.isBuff);
    }

    TextControl? Make(GameObject? template) => template is null ? null : Instantiate(template, DamagePosition ?? transform).GetComponent<TextControl>();

    [StaticReset]
    static void ResetStatics() => current = null;
}
