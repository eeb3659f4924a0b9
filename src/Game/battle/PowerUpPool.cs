using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>The upgrade icons; icons are reused, never destroyed.</summary>
public class PowerUpPool : Behaviour
{
    public static PowerUpPool? current;

    static readonly Pool<PowerUpPool, PowerUpControl> Icons = new(static pool => pool.Make());

    public GameObject? PowerUp;
    public int pooledCount = 10;
    public List<PowerUpControl> PooledItems = [];
    public bool WillGrow = true;

    protected override void Awake() => current = this;

    protected override void Start() => Icons.Fill(this, PooledItems, pooledCount);

    /// <summary>Shows an icon of that kind under the parent; a new one when every icon is out and the pool may grow.</summary>
    public void GetPooledItem(PowerUpControl.UpSort sort, Transform parent)
    {
        if (Icons.Take(this, PooledItems, WillGrow) is { } icon) Show(icon, sort, parent);
    }

    PowerUpControl? Make() => PowerUp is null ? null : Instantiate(PowerUp, transform).GetComponent<PowerUpControl>();

    static void Show(PowerUpControl icon, PowerUpControl.UpSort sort, Transform parent)
    {
        icon.transform.SetParent(parent);
        icon.transform.localPosition = Vector3.Zero;
        icon.transform.localRotation = 0f;
        icon.SetPowerSort(sort);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
