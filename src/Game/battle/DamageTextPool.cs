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
        for (var i = 0; i < pooledCount; i++)
        {
            Hide(Make(textCon, PooledItems));
            Hide(Make(BuffTextCon, BuffPooledItems));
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
        var list = info.isBuff ? BuffPooledItems : PooledItems;
        var text = FirstHidden(list) ?? (WillGrow ? Make(info.isBuff ? BuffTextCon : textCon, list) : null);
        if (text is null) return;
        text.gameObject.SetActive(true);
        text.transform.SetParent(DamagePosition ?? transform);
        text.transform.localPosition = default;
        text.transform.localRotation = 0f;
        text.SetDamage(info.damage, info.isCritical, info.isBuff);
    }

    static TextControl? FirstHidden(List<TextControl> list)
    {
        foreach (var text in list)
            if (!text.gameObject.activeSelf) return text;
        return null;
    }

    TextControl? Make(GameObject? template, List<TextControl> list)
    {
        if (template is null) return null;
        var text = Instantiate(template, DamagePosition ?? transform).GetComponent<TextControl>();
        if (text is not null) list.Add(text);
        return text;
    }

    static void Hide(TextControl? text) => text?.gameObject.SetActive(false);

    [StaticReset]
    static void ResetStatics() => current = null;
}
