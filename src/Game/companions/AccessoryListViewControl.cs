using Brambleward.Engine;

namespace Brambleward.Game.Companions;

/// <summary>The scrolling list of every owned accessory, drawn into a pool of cells that grows as needed.</summary>
public class AccessoryListViewControl : Behaviour
{
    public static AccessoryListViewControl? current;

    /// <summary>How many accessories the last fill showed; the box buttons read it.</summary>
    public static int currentAccessoryCount;

    static readonly Pool<AccessoryListViewControl, AccessoryListViewCell> Cells =
        new(list => list.Cell != null && list.ScrollViewPanel != null ? list.Cell(list.ScrollViewPanel) : null);

    /// <summary>Makes one hidden cell under the given parent.</summary>
    public Func<Transform, AccessoryListViewCell>? Cell;
    public int pooledCount = 90;
    public bool WillGrow = true;
    public List<AccessoryListViewCell> PooledItems = [];
    public Transform? ScrollViewPanel;
    public List<ACData> data = [];

    /// <summary>Puts a shown cell at its place in the list.</summary>
    public Action<AccessoryListViewCell, int>? placeCell;

    /// <summary>Called after every fill with the number of cells shown, so the list can fit its content.</summary>
    public Action<int>? filled;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        AddCells(pooledCount);
        Renew();
    }

    public void SetCell() => Renew();

    /// <summary>Hides every cell and fills them again from the owned list; an empty pool fills nothing.</summary>
    public void Renew()
    {
        if (PooledItems.Count == 0) return;
        foreach (var cell in PooledItems) cell.gameObject.SetActive(false);
        data = AccessorySaveData.currentAccessories;
        currentAccessoryCount = data.Count;
        if (PooledItems.Count < data.Count) AddPooledItems(data.Count - PooledItems.Count + 2, null);
        else Fill();
    }

    public void AddPooledItems(int count, Action? callBack)
    {
        AddCells(count);
        Fill();
    }

    /// <summary>The first hidden cell, shown; a new one when none is hidden and the pool may grow.</summary>
    public AccessoryListViewCell? getCell() => Cells.Take(this, PooledItems, WillGrow);

    void Fill()
    {
        var shown = 0;
        foreach (var accessory in data)
        {
            var cell = getCell();
            if (cell == null) break;
            placeCell?.Invoke(cell, shown++);
            cell.SetAccessoryData(accessory);
        }
        filled?.Invoke(shown);
    }

    void AddCells(int count) => Cells.Fill(this, PooledItems, count);

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        currentAccessoryCount = 0;
    }
}
