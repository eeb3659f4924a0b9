using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>The upgrade icons; icons are reused, never destroyed.</summary>
public class PowerUpPool : Behaviour
{
    public static PowerUpPool? current;

    public GameObject? PowerUp;
    public int pooledCount = 10;
    public List<PowerUpControl> PooledItems = [];
    public bool WillGrow = true;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        for (var i = 0; i < pooledCount; i++)
        {
            var icon = Make();
            if (icon is null) return;
            icon.gameObject.SetActive(false);
        }
    }

    /// <summary>Shows an icon of that kind under the parent; a new one when every icon is out and the pool may grow.</summary>
    public void GetPooledItem(PowerUpControl.UpSort sort, Transform parent)
    {
        foreach (var icon in PooledItems)
        {
            if (icon.gameObject.activeSelf) continue;
            icon.gameObject.SetActive(true);
            Show(icon, sort, parent);
            return;
        }
        if (!WillGrow || Make() is not { } grown) return;
        grown.gameObject.SetActive(true);
        Show(grown, sort, parent);
    }

    PowerUpControl? Make()
    {
        if (PowerUp is null) return null;
        var icon = Instantiate(PowerUp, transform).GetComponent<PowerUpControl>();
        if (icon is null) return null;
        PooledItems.Add(icon);
        return icon;
    }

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
