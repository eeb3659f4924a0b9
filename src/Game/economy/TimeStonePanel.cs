/*
 * Creates the time-stone page's object tree and wires it to its components. Build puts a
 * TimestoneUIControl on the root, places header, balance strip and rows by offsets from the top of
 * the scrolling content, and returns with the list hidden. Calling SetCell(true) on that control
 * then shows the list and fills and activates the rows one by one. The length of Icons sets both
 * the row count and the content height.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>
/// Builds the time-stone page: one scrolling list with an optional header row on top, the time-stone
/// balance, then the eight upgrade rows. The list's control follows the time-stone tab.
/// </summary>
public static class TimeStonePanel
{
    const float RowHeight = 124, Gap = 10, BalanceHeight = 64;

    static readonly Color Ready = Color.white;
    static readonly Color NotReady = new(0.55f, 0.55f, 0.55f);

    /// <summary>The page under <paramref name="parent"/>; <paramref name="header"/>, when given, moves to the list's top.</summary>
    public static TimestoneUIControl Build(Transform parent, Vector2 size, RectTransform? header = null)
    {
        var root = Ui.Place("TimeStoneUI", parent, size, Vector2.Zero);
        // The control sits on the root while only the list view is switched, so hiding the list
        // does not deactivate the object that runs setcells.
        var control = root.gameObject.AddComponent<TimestoneUIControl>();
        control.Icons = EconomyArt.UpgradeIcons;

        var headerHeight = header == null ? 0 : header.sizeDelta.Y + Gap;
        // With a header 100 high, headerHeight is 110, the strip spans 120 to 184 below the top
        // and the rows start at 194; without a header they start at 84.
        var rowsTop = headerHeight + Gap + BalanceHeight + Gap;
        var contentHeight = rowsTop + control.Icons.Length * (RowHeight + Gap);
        var (view, content) = Ui.VerticalList("Background", root.transform, size, Vector2.Zero, "Content", contentHeight);
        control.BackgroundObject = view.gameObject;
        if (header != null)
        {
            header.transform.SetParent(content.transform, false);
            // Anchors come before the position, which is measured from them: a header 100 high
            // ends up with its middle at -60.
            header.anchorMin = header.anchorMax = new(0.5f, 1);
            header.anchoredPosition = new(0, -Gap - header.sizeDelta.Y / 2);
        }

        Balance(content.transform, size.X - 2 * Gap, -headerHeight - Gap - BalanceHeight / 2);
        // The control pairs cells[i] with Icons[i] and upgrade sort i, so this order must match
        // the enum.
        var cells = new TimeStoneCell[control.Icons.Length];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = Row(content.transform, new(size.X - 2 * Gap, RowHeight), -rowsTop - RowHeight / 2 - i * (RowHeight + Gap));
        control.cells = cells;
        view.gameObject.SetActive(false);
        return control;
    }

    static void Balance(Transform content, float width, float y)
    {
        var strip = Ui.Row("TimeStoneControl", content, Art.PanelDark, new(width, BalanceHeight), y);
        // Off until TimeStoneAmount is assigned, so the component does not go live without its
        // label.
        strip.gameObject.SetActive(false);
        var balance = strip.gameObject.AddComponent<TimeStoneControl>();
        Ui.Picture("Stone", strip.transform, Art.TimeStone, new(48, 48), new(-width / 2 + 44, 0)).ClickThrough();
        balance.TimeStoneAmount = Ui.Label("TimeStoneAmount", strip.transform, new(width - 120, 48), new(30, 0), 34, Palette.Gold)
            .Aligned(TextAnchor.MiddleLeft).Shadowed();
        strip.gameObject.SetActive(true);
    }

    static TimeStoneCell Row(Transform content, Vector2 size, float y)
    {
        var row = Ui.Row("TimeStoneCell", content, Art.Panel, size, y);
        // Left off on return: setcells sets the sort and icon and calls Setting before it
        // activates the row.
        row.gameObject.SetActive(false);
        var cell = row.gameObject.AddComponent<TimeStoneCell>();
        cell.itemReadyColor = Ready;
        cell.itemNotReadyColor = NotReady;
        var left = -size.X / 2;
        cell.icon = Ui.Picture("Icon", row.transform, Art.TimeStone, new(84, 84), new(left + 56, 0)).ClickThrough();
        // The texts span 112 to 492 from the left edge and the button starts 185 from the right,
        // so a row narrower than 677 makes them overlap.
        const float textWidth = 380;
        cell.Title = Ui.Label("Title", row.transform, new(textWidth, 40), new(left + 112 + textWidth / 2, 28), 28, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        cell.Explin = Ui.Label("Explin", row.transform, new(textWidth, 56), new(left + 112 + textWidth / 2, -20), 22, Palette.Ink)
            .Aligned(TextAnchor.MiddleLeft);

        var button = Ui.Sliced("UpgradeBtn", row.transform, Art.ButtonPrimary, new(170, 96), new(size.X / 2 - 100, 0)).OnClick(cell.UpgradeBtnClicked);
        cell.BtnImage = button;
        cell.StoneImage = Ui.Picture("StoneImage", button.transform, Art.TimeStone, new(40, 40), new(-46, 2)).ClickThrough().gameObject;
        cell.AmountText = Ui.Label("AmountText", button.transform, new(100, 44), new(22, 2), 30, Color.white).Shadowed();
        cell.SubText = Ui.Label("SubText", button.transform, new(150, 60), new(0, 2), 26, Color.white).Shadowed();
        var anim = button.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = UpgradePanel.Bounce();
        cell.BtnAnim = anim;
        return cell;
    }
}
