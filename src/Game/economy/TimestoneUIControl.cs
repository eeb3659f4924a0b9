using System.Collections;
using Brambleward.Engine;

namespace Brambleward.Game.Economy;

/// <summary>The time-stone page's list: shown with its tab, it sets its rows up one after another.</summary>
public class TimestoneUIControl : Behaviour
{
    public static TimestoneUIControl? current;

    public TimeStoneCell[] cells = [];

    /// <summary>One picture per upgrade, in <see cref="TimeStoneControl.TimeStoneUpgradeSort"/> order.</summary>
    public Sprite[] Icons = [];

    public GameObject? BackgroundObject;

    readonly WaitForSeconds delay = new(0.01f);

    protected override void Awake() => current = this;

    /// <summary>Follows the time-stone tab.</summary>
    public void SetCell(bool On)
    {
        BackgroundObject?.SetActive(On);
        if (On) StartCoroutine(setcells());
        else deactiveCells();
    }

    public IEnumerator setcells()
    {
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            cell.upgradeSort = (TimeStoneControl.TimeStoneUpgradeSort)i;
            if (i < Icons.Length) cell.iconImage = Icons[i];
            cell.Setting();
            cell.gameObject.SetActive(true);
            yield return delay;
        }
    }

    public void deactiveCells()
    {
        foreach (var cell in cells) cell.gameObject.SetActive(false);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
