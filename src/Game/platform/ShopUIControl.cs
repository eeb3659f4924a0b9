using System.Collections;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;

namespace Brambleward.Game.Platform;

/// <summary>
/// The store tab's page. Showing it fills the fairy-stone shop's cells one after another, each taking the kind
/// of its place in the list; the shown cells stand one under another below the page's fixed rows.
/// </summary>
public class ShopUIControl : Behaviour
{
    public static ShopUIControl? current;

    /// <summary>The page.</summary>
    public GameObject? BackgroundObject;

    public FairyCell[] cells = [];

    public WaitForSeconds delay = new(0.01f);

    /// <summary>The list's content, the top of the first cell below the fixed rows, and the cells' spacing.</summary>
    public RectTransform? Content;
    public float cellsTop;
    public float cellHeight;
    public float gap;

    Coroutine? filling;
    int stacked = -1;

    protected override void Awake() => current = this;

    /// <summary>Follows the store tab.</summary>
    public void Show(bool On)
    {
        BackgroundObject?.SetActive(On);
        if (On)
        {
            SetCell();
            return;
        }
        if (filling != null) StopCoroutine(filling);
        filling = null;
        foreach (var cell in cells) cell.gameObject.SetActive(false);
    }

    /// <summary>Fills the cells again.</summary>
    public void SetCell()
    {
        if (filling != null) StopCoroutine(filling);
        filling = StartCoroutine(FillCells());
    }

    IEnumerator FillCells()
    {
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            cell.gameObject.SetActive(true);
            cell.SetType((FairyCell.FairyCellType)i);
            cell.SetCell();
            yield return delay;
        }
        filling = null;
    }

    // A taken offer hides its cell, so the shown ones close up and the list ends with the last of them.
    protected override void LateUpdate()
    {
        if (Content == null) return;
        var shown = 0;
        foreach (var cell in cells) if (cell.gameObject.activeSelf) shown++;
        if (shown == stacked) return;
        stacked = shown;
        var y = cellsTop;
        foreach (var cell in cells)
        {
            if (!cell.gameObject.activeSelf) continue;
            var rect = cell.GetComponent<RectTransform>()!;
            rect.anchoredPosition = rect.anchoredPosition with { Y = -y - cellHeight / 2 };
            y += cellHeight + gap;
        }
        Content.sizeDelta = Content.sizeDelta with { Y = y };
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
