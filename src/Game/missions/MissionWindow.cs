/*
 * Builds the missions window and hands its controllers the objects they later switch, fill and
 * colour. Build makes the controllers first, because the tab buttons subscribe their Show methods,
 * then the buttons, then the three tab panels, and returns the MissionTotalControl with the window
 * hidden. Rows creates a tab's cells and binds a press on a row to its cell's claim method, while
 * Face adds the parts that mission rows share. Afterwards the controllers and cells work from the
 * references set here. Only fixed sizes and colours are static, so each call to Build makes
 * another window.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Missions;

/// <summary>
/// Builds the missions window of the extra menu: three tab buttons with their badges over the achievement,
/// timed and contract tabs, each a list whose rows are their claim buttons. The controllers sit on objects
/// active at load, so the badges light before the menu is first opened; the window hangs inside the menu.
/// </summary>
public static class MissionWindow
{
    /// <summary>
    /// The step is the row height plus a gap of 8; TabPanel sizes the scroll content by it and Rows
    /// places by it, so the two stay in line.
    /// </summary>
    const float RowWidth = 620, RowHeight = 100, RowStep = 108;
    static readonly Vector2 WindowSize = new(660, 570), TabsSize = new(660, 490);
    static readonly Color ReadyColor = Color.Hex("#C9F7A6"), ProgressColor = Color.white;
    static readonly Color Unselected = Color.Hex("#9AA3B5"), UnselectedText = Color.Hex("#E4E6EC");

    /// <summary>
    /// Makes the controllers under <paramref name="controllers"/> and the window under <paramref name="menu"/>,
    /// below the menu's tabs; <paramref name="menuBadge"/> is the menu's mission-tab badge.
    /// </summary>
    public static MissionTotalControl Build(Transform controllers, Transform menu, GameObject menuBadge)
    {
        var total = Controller<MissionTotalControl>(controllers);
        var window = Ui.Place("MissionObject", menu, WindowSize, new(0, -72));
        total.MissionObject = window.gameObject;
        total.MissionTotalBadge = menuBadge;

        var achievements = Controller<MissionControl>(controllers);
        // MissionControl.rewardSprite indexes this by the number of the MissionReward: fairystone
        // 0, bossTicket 1, timestone 2, rune 3. A new kind needs its picture at the matching
        // place, or its rows get a null sprite.
        achievements.missionRewardSprites = [Art.FairyStone, Art.BossTicket, Art.TimeStone, Art.Rune];
        achievements.ReadyCompleteColor = ReadyColor;
        achievements.ProgressColor = ProgressColor;
        achievements.BtnColor = [Color.white, Unselected];
        achievements.TextColor = [Color.white, UnselectedText];
        var timed = Controller<TimeMissionControl>(controllers);
        timed.Fairystone = Art.FairyStone;
        timed.Timestone = Art.TimeStone;
        var contract = Controller<ContractMissionControl>(controllers);

        // The strip spans 216 to 280 above the window's centre, and the panels, 490 high and
        // centred at -38, end at 207, so the two don't overlap. Three buttons 206 wide, 218 apart,
        // leave gaps of 12.
        var group = Ui.Place("MissionToggles", window.transform, new(660, 64), new(0, 248)).gameObject.AddComponent<ToggleGroup>();
        var (achievementToggle, achievementCaption, achievementBadge) = TabButton("MissionBtn", group, -218, achievements.Show);
        var (timedToggle, timedCaption, timedBadge) = TabButton("TimeLimitBtn", group, 0, timed.Show);
        var (contractToggle, contractCaption, contractBadge) = TabButton("ContractBtn", group, 218, contract.Show);
        // Chooses the tab that opens first: MissionTotalControl.Show replays each toggle's isOn to
        // its listeners, so this one shows its panel and the other two hide theirs.
        achievementToggle.isOn = true;
        total.missionToggles = [achievementToggle, timedToggle, contractToggle];
        // MissionTotalControl.CheckBadge reads these same objects, so a tab badge missing here
        // could light on its tab without lighting the menu's.
        total.Badges = [achievementBadge, timedBadge, contractBadge];
        (achievements.MissionBtnText, achievements.TimeLimitBtnText, achievements.ContractBtnText) = (achievementCaption, timedCaption, contractCaption);
        (achievements.Badge, timed.Badge, contract.Badge) = (achievementBadge, timedBadge, contractBadge);

        AchievementTab(window.transform, achievements);
        TimedTab(window.transform, timed);
        ContractTab(window.transform, contract);
        window.gameObject.SetActive(false);
        return total;
    }

    /// <summary>
    /// Gives each controller an object of its own, outside the window, so that hiding the window
    /// leaves the controller active.
    /// </summary>
    static T Controller<T>(Transform parent) where T : Component, new() => new GameObject(typeof(T).Name, parent).AddComponent<T>();

    static (Toggle toggle, Label caption, GameObject badge) TabButton(string name, ToggleGroup group, float x, Action<bool> showTab)
    {
        var face = Ui.Sliced(name, group.transform, Art.ButtonPrimary, new(206, 64), new(x, 0));
        var caption = Ui.Label("Caption", face.transform, new(180, 48), new(0, 3), 28, Color.white).Shadowed();
        var button = face.gameObject.AddComponent<MissionToggleBtn>();
        button.BtnImage = face;
        button.BtnText = caption;
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.group = group;
        // Both listeners take the toggle's new state: the first shows or hides the tab, the second
        // recolours the button. MissionTotalControl.Show invokes the event directly, so both also
        // run on opening, when no toggle has changed.
        toggle.onValueChanged.AddListener(showTab);
        toggle.onValueChanged.AddListener(button.SetOn);
        return (toggle, caption, Ui.Badge(face.transform, new(92, 22)));
    }

    static (RectTransform panel, RectTransform content) TabPanel(string name, Transform window, int rows, float listHeight)
    {
        var panel = Ui.Place(name, window, TabsSize, new(0, -38));
        // The upward shift keeps the list's top at the panel's top whatever its height: a list of
        // 224 in the panel of 490 moves up 133, and its top edge lies at 245, half of 490. A
        // full-height list moves by 0.
        var (_, content) = Ui.VerticalList("List", panel.transform, new(TabsSize.X, listHeight), new(0, (TabsSize.Y - listHeight) / 2),
            "Content", rows * RowStep + 8);
        panel.gameObject.SetActive(false);
        return (panel, content);
    }

    static void AchievementTab(Transform window, MissionControl tab)
    {
        // One row per kind, to match MissionData's one entry per kind: MissionControl.Fill stops
        // at the shorter of the two, so with fewer rows the last entries would not be shown.
        var count = Enum.GetValues<Mission>().Length;
        var (panel, content) = TabPanel("MissionPanel", window, count, TabsSize.Y);
        tab.BackgroundObject = panel.gameObject;
        tab.cells = Rows<MissionCell>(content.transform, count, cell => cell.CellClicked, Face);
    }

    static void TimedTab(Transform window, TimeMissionControl tab)
    {
        var count = Enum.GetValues<TimeMission>().Length;
        var (panel, content) = TabPanel("TimeMissionPanel", window, count, TabsSize.Y);
        tab.BackgroundObject = panel.gameObject;
        // The wiring step runs once per new cell, so the remaining-time label is added on top of
        // the shared parts.
        tab.cells = Rows<TimeMissionCell>(content.transform, count, cell => cell.CellClicked, (cell, face) =>
        {
            Face(cell, face);
            cell.LeftTimeLabel = LeftTime(face.transform);
        });
        var notice = Ui.Sliced("NeedInternetObject", panel.transform, Art.PanelDark, new(560, 160), Vector2.Zero);
        tab.NeedInternetText = Ui.Label("NeedInternetText", notice.transform, new(520, 120), Vector2.Zero, 28, Color.white).Fit(18);
        tab.NeedInternetObject = notice.gameObject;
        notice.gameObject.SetActive(false);
    }

    static void ContractTab(Transform window, ContractMissionControl tab)
    {
        var count = Enum.GetValues<ContractMission>().Length;
        // This list is exactly as tall as its content, with the explanation and buttons at fixed
        // places beneath it. Each further ContractMission makes it reach 108 lower, so check the
        // room left when adding one.
        var (panel, content) = TabPanel("ContractMissionPanel", window, count, count * RowStep + 8);
        tab.BackgroundObject = panel.gameObject;
        tab.cells = Rows<ContractMissionCell>(content.transform, count, cell => cell.CellClicked, (cell, face) =>
        {
            Face(cell, face);
            cell.LeftTimeLabel = LeftTime(face.transform);
            cell.ContractMissionExplainLabel = Ui.Label("ContractMissionExplainLabel", face.transform, new(460, 36), new(40, -20), 22, Palette.Ink)
                .Aligned(TextAnchor.MiddleLeft).Fit(14);
        });

        // Looked up once, while the window is built; the tab captions are set again at each
        // MissionControl.Show(true).
        Ui.Label("ContractExplain", panel.transform, new(600, 80), new(0, -120), 24, Palette.Ink,
            Foundation.LocalizedString.val(Foundation.LocalizedString.TextKey.contractMissionPopupExplain)).Fit(16);
        var advert = Ui.Sliced("ContractMissionBtn", panel.transform, Art.ButtonPrimary, new(300, 84), new(-156, -198))
            .OnClick(tab.ContractMissionPurchaseBtnClicked);
        tab.ContractBtnText = Ui.Label("ContractBtnText", advert.transform, new(270, 70), new(0, 3), 26, Color.white).Fit(16).Shadowed();
        // The lambda looks up ContractMissionPurchase.current at the press, so that object need
        // not exist yet when the window is built; while it is null, a press does nothing.
        var purchase = Ui.Sliced("ContractPurchaseBtn", panel.transform, Art.ButtonSecondary, new(300, 84), new(156, -198))
            .OnClick(() => ContractMissionPurchase.current?.ContractMissionPurchaseClicked());
        tab.PurchaseBtnText = Ui.Label("PurchaseBtnText", purchase.transform, new(270, 70), new(0, 3), 26, Color.white).Fit(16).Shadowed();
        tab.PurchaseBtnObject = purchase.gameObject;
        var notice = Ui.Place("NeedInternetObject", panel.transform, new(10, 10), Vector2.Zero);
        tab.NeedInternetObject = notice.gameObject;
        notice.gameObject.SetActive(false);
        var loading = Ui.Stretch("Loading", panel.transform);
        loading.Painted(Palette.Ink.WithAlpha(0.35f));
        // The spinner is switched on within its veil, so the controller only has to switch
        // LoadingObject to show or hide both.
        LoadingSpinner.Build(loading.transform, Vector2.Zero).gameObject.SetActive(true);
        tab.LoadingObject = loading.gameObject;
        loading.gameObject.SetActive(false);
    }

    // Rows hang from the list's top; each row is its cell's claim button and starts hidden.
    static T[] Rows<T>(Transform content, int count, Func<T, Action> clicked, Action<T, Image> wire) where T : Behaviour, new() =>
        Enumerable.Range(0, count).Select(i =>
        {
            // Row 0 is centred 54 below the content's top, a margin of 4 plus half of 100, and row
            // 1 at 162.
            var face = Ui.Row(typeof(T).Name + i, content, Art.Panel, new(RowWidth, RowHeight), -4 - RowHeight / 2 - i * RowStep);
            var cell = face.gameObject.AddComponent<T>();
            // The caller passes a function from cell to handler, because the cell to bind exists
            // only from the line above.
            face.OnClick(clicked(cell));
            wire(cell, face);
            face.gameObject.SetActive(false);
            // Select is lazy; the ToArray below builds the rows here, once. Enumerating the query
            // again would create a second set.
            return cell;
        }).ToArray();

    // What every mission row shows alike: its face, reward, text and gauge.
    static void Face<TMission, TContainer>(MissionRowCell<TMission, TContainer> cell, Image face) where TMission : struct, Enum where TContainer : struct
    {
        // The mask is the row's own background, so MissionRows.Mask tints the whole row when its
        // mission is ready.
        cell.MaskImage = face;
        (cell.RewardImage, cell.RewardCountLabel) = Reward(face.transform);
        cell.MissionExplainLabel = Explain(face.transform);
        (cell.MissionGage, cell.MissionValueLabel) = Gauge(face.transform);
    }

    /// <summary>
    /// The fairy stone is a starting picture; an achievement row replaces it in setData with that
    /// of its step's reward.
    /// </summary>
    static (Image picture, Label count) Reward(Transform row) =>
        (Ui.Picture("RewardImage", row, Art.FairyStone, new(54, 54), new(-258, 12)).ClickThrough(),
            Ui.Label("RewardCountLabel", row, new(96, 26), new(-258, -25), 20, Palette.Ink));

    static Label Explain(Transform row) =>
        Ui.Label("MissionExplainLabel", row, new(380, 40), new(-10, 22), 26, Palette.Ink).Aligned(TextAnchor.MiddleLeft).Fit(16);

    /// <summary>
    /// Used by timed and contract rows only, whose missions run in periods; achievement steps have
    /// no time limit.
    /// </summary>
    static Label LeftTime(Transform row) =>
        Ui.Label("LeftTimeLabel", row, new(130, 34), new(218, 24), 22, Palette.Night).Aligned(TextAnchor.MiddleRight);

    static (Slider gauge, Label value) Gauge(Transform row)
    {
        var frame = Ui.Sliced("MissionGage", row, Art.GaugeFrame, new(330, 28), new(-35, -20)).ClickThrough();
        var slider = frame.gameObject.AddComponent<Slider>();
        // The gauge only displays progress; an interactable slider could be dragged away from the
        // count.
        slider.interactable = false;
        var area = Ui.Place("FillArea", frame.transform, new(318, 18), Vector2.Zero);
        var fill = Ui.Sliced("Fill", area.transform, Art.GaugeFillBlue, Vector2.Zero, Vector2.Zero).ClickThrough();
        // Anchored to opposite corners with no size of its own, the fill follows its area, which
        // leaves a rim of 6 at the sides and 5 above and below inside the 330 by 28 frame.
        fill.rectTransform.anchorMin = Vector2.Zero;
        fill.rectTransform.anchorMax = Vector2.One;
        slider.fillRect = fill.rectTransform;
        var value = Ui.Label("MissionValueLabel", row, new(150, 30), new(220, -20), 22, Palette.Ink).Fit(14);
        return (slider, value);
    }
}
