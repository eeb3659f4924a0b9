using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>
/// The time travel's screens: the button row at the top of the time-stone tab, and over the game the
/// summary panel (what the travel pays, go, cancel, extreme mode) with the cover that hides the reset.
/// </summary>
public static class TimeTravelPanel
{
    /// <summary>Over the field and its menus, under the dialogs, which ask about extreme mode from this panel.</summary>
    public const int SortingOrder = 90;

    const float RowHeight = 180, Gap = 12;
    static readonly Vector2 PanelSize = new(620, 820);
    static readonly Color Backdrop = new(0.05f, 0.03f, 0.08f, 0.6f);
    static readonly Color CoverColor = new(0.02f, 0.01f, 0.05f, 0.92f);
    static readonly Color TitleInk = Color.Hex("#7A3B12");

    /// <summary>The controller on an object of its own under <paramref name="canvas"/>, with its panel and cover hidden.</summary>
    public static TimeTravel Build(Transform canvas)
    {
        var root = new GameObject("TimeTravel", canvas);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var travel = root.AddComponent<TimeTravel>();

        var layer = Ui.Stretch("TimeTravelUI", root.transform);
        layer.Painted(Backdrop);
        var panel = Ui.Sliced("TimeTravelPanel", layer.transform, Art.Panel, PanelSize, new(0, 40));
        travel.TimetravelTitle = Line("TimetravelTitle", panel.transform, 360, 40, TitleInk);
        travel.TimeTravelExplain = Line("TimeTravelExplain", panel.transform, 250, 26, Palette.Ink, height: 150);
        travel.Bonus1 = Line("Bonus1", panel.transform, 130, 28, Palette.Ink);
        travel.Bonus2 = Line("Bonus2", panel.transform, 80, 28, Palette.Ink);
        travel.Bonus3 = Line("Bonus3", panel.transform, 30, 28, Palette.Ink);
        travel.Bonus4 = Line("Bonus4", panel.transform, -20, 28, Palette.Ink);
        travel.Total = Line("Total", panel.transform, -90, 34, TitleInk);
        Ui.Picture("TotalStone", panel.transform, Art.TimeStone, new(48, 48), new(-250, -90)).ClickThrough();

        travel.TImeTravelExplainStopBtnText = PanelButton("CancelBtn", panel.transform, Art.ButtonDisabled, new(-150, -200), travel.CancelBtn);
        travel.TimeTravelExplainGoBtnText = PanelButton("GoBtn", panel.transform, Art.ButtonPrimary, new(150, -200), travel.GoBtn);
        travel.ExtremeModeGoBtn = PanelButton("ExtremeModeGoBtn", panel.transform, Art.ButtonSecondary, new(0, -320), travel.ExtremeModeGoBtnClicked, width: 400);
        // The whole layer zooms in and out; it opens from nothing.
        layer.transform.localScale = Vector3.Zero;
        travel.TimeTravelUI = layer.gameObject;
        layer.gameObject.SetActive(false);

        var cover = Ui.Stretch("Cover", root.transform);
        // It takes every tap, so nothing is pressed while the run is reset.
        cover.Painted(CoverColor);
        travel.Cover = cover.gameObject;
        cover.gameObject.SetActive(false);
        return travel;
    }

    /// <summary>The time-stone tab's page: its top row offers the time travel.</summary>
    public static GameObject Page(Transform parent, Vector2 size, TimeTravel travel)
    {
        var page = Ui.Place("TimeStonePage", parent, size, Vector2.Zero);
        var row = Ui.Sliced("TimeTravelRow", page.transform, Art.Panel, new(size.X - 2 * Gap, RowHeight), new(0, size.Y / 2 - Gap - RowHeight / 2)).ClickThrough();
        Ui.Picture("Icon", row.transform, Art.TimeStone, new(96, 96), new(-(size.X - 2 * Gap) / 2 + 66, 10)).ClickThrough();
        travel.TimetravelTitleBtn = RowText("Title", row.transform, new(-20, 46), 30);
        travel.TimeTravelExplainBtn = RowText("Explain", row.transform, new(-20, -18), 22, height: 90);
        travel.TimeTravelGoBtn = PanelButton("TimeTravelYes", row.transform, Art.ButtonPrimary, new((size.X - 2 * Gap) / 2 - 116, 0), travel.BtnClicked, width: 200, height: 150);
        return page.gameObject;
    }

    static Label Line(string name, Transform panel, float y, int fontSize, Color color, float height = 48) =>
        Ui.Label(name, panel, new(PanelSize.X - 80, height), new(0, y), fontSize, color);

    static Label RowText(string name, Transform row, Vector2 position, int fontSize, float height = 44) =>
        Ui.Label(name, row, new(300, height), position, fontSize, Palette.Ink).Aligned(TextAnchor.MiddleLeft);

    static Label PanelButton(string name, Transform parent, Sprite face, Vector2 position, Action click, float width = 240, float height = 90)
    {
        var button = Ui.Button(name, parent, face, new(width, height), position, click);
        return Ui.Label("Caption", button.transform, new(width - 24, height - 20), new(0, 2), 30, Color.white).Shadowed();
    }
}
