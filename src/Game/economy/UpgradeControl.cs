using System.Collections;
using Brambleward.Engine;

namespace Brambleward.Game.Economy;

/// <summary>The hero upgrade panel: shows its rows one after another and keeps one ten-level offer open at a time.</summary>
public class UpgradeControl : Behaviour
{
    public static UpgradeControl? current;

    public PowerUpgradeCell[] cells = [];
    public EquipUpgradeCell[] eCells = [];
    public GameObject? BackgroundObject;

    /// <summary>The row objects in display order; entry i belongs to cells[i] where that exists.</summary>
    public GameObject[] cellObjects = [];

    readonly WaitForSeconds delay = new(0.01f);

    protected override void Awake() => current = this;

    public void SetCell(bool On)
    {
        BackgroundObject?.SetActive(On);
        if (On) StartCoroutine(setcells());
        else CellOff();
    }

    IEnumerator setcells()
    {
        for (var i = 0; i < cellObjects.Length; i++)
        {
            cellObjects[i].SetActive(true);
            if (i < cells.Length) cells[i].LvUp10BtnObejct?.SetActive(false);
            yield return delay;
        }
    }

    public void CellOff()
    {
        Debug.Log("celloff");
        foreach (var cell in cellObjects) cell.SetActive(false);
    }

    public void TurnOffUpgrade10(PowerUpgradeCell.UpgradeType _type)
    {
        foreach (var cell in cells)
            if (cell.upgradeType != _type) cell.LvUp10BtnObejct?.SetActive(false);
    }

    public void Reset()
    {
        foreach (var cell in cells) cell.isSet = false;
        foreach (var cell in eCells) cell.isSet = false;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
