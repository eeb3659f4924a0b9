/*
 * Builds the boss battle's interface in code and wires it to the controllers that run it. Build
 * makes a host object for the controllers, then the parts in drawing order, handing each label,
 * button and panel to the controller field that will use it. The private methods each make one
 * part and return what Build must pass on, such as the top area that the start panel hides.
 * Nothing here runs after the build but the row factory of the ranking list, the summoner toggle's
 * listener and LiftCover. Panels are left hidden, for their controllers to open.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;
using QuestSort = Brambleward.Game.Online.TournamentQuestControl.QuestSort;

namespace Brambleward.Game.Online;

/// <summary>
/// The boss battle's screens: the tournament button of the battle screen; inside the mode's screen the top area
/// with the clock and the four tabs over their pages; over the whole battle the start panel, the pause layer, the
/// results and the cover that holds input while a poll waits.
/// </summary>
public static class TournamentScreen
{
    /// <summary>
    /// Places and sizes are in canvas units, and x and y are offsets from the parent.
    /// </summary>
    static readonly Vector2 ButtonPlace = new(40, 420);
    const float TopY = 424, TabsY = 40, PageY = -300;
    static readonly Vector2 PageSize = new(700, 600);
    static readonly Color Backdrop = Palette.Night.Darker(0.25f);
    static readonly Color Dim = Palette.Ink.WithAlpha(0.7f);
    /// <summary>
    /// Fully transparent, yet the cover is still painted with it: the cover needs a graphic to
    /// catch input, while the player goes on seeing the screen below.
    /// </summary>
    static readonly Color Cover = Color.clear;
    static readonly Color TabOff = Color.white.WithAlpha(0.7f);

    /// <summary>
    /// Makes the screens and the controllers; <paramref name="modeScreen"/> is the stage loop's screen of the mode, and
    /// <paramref name="extraMenu"/> shows the mode's tabs again when it closes during a boss battle.
    /// </summary>
    public static TournamentControl Build(Transform canvas, GameObject modeScreen, ExtraMenuControl extraMenu)
    {
        // The controllers sit on an object of their own, not on the mode's screen, so they stay
        // active while that screen is hidden.
        var host = new GameObject("Tournament");
        host.AddComponent<TournamentData>();
        host.AddComponent<TournamentWebData>();
        // Made before the parts, because the buttons bind its methods as they are built.
        var control = host.AddComponent<TournamentControl>();
        control.TournamentUI = modeScreen;

        var button = Ui.Sliced("TournamentBtn", canvas, Art.ButtonSecondary, new(88, 84), ButtonPlace).OnClick(control.TournamentStart);
        // The icon lets clicks through, so a tap on the crown still reaches the button beneath it.
        Ui.Picture("TournamentIcon", button.transform, LogoArt.Crown, new(64, 50), new(0, 4)).ClickThrough();
        control.TournamentBtn = button.gameObject;

        var screen = modeScreen.transform;
        // Built first among the screen's parts, since later siblings draw over earlier ones and
        // this is the backdrop for the tabs and pages.
        Ui.Place("Bottom", screen, new(720, 720), new(0, -280)).Painted(Backdrop);
        var top = TopArea(screen, control);
        // Awake at load, while the mode's screen is still hidden: the record redraws the quests and the panel opens from here.
        var quests = host.AddComponent<TournamentQuestControl>();
        var left = host.AddComponent<TournamentLeftTime>();
        // The menu receives the toggles in the order of the tab row: ranking, costume, quest,
        // summon.
        extraMenu.BossBattleToggles = Pages(screen, control, quests);
        // Over the battle's own buttons beside the field, which are built after the mode's screen.
        StartPanel(canvas, top, left);
        // From here on order is depth: the pause layer covers the start panel, the results lie
        // over the pause layer, and the cover goes over them all.
        control.PausePanel = PauseLayer(canvas, control);
        control.TournamentResultsTransform = Results(canvas, control);
        var cover = Ui.Stretch("CoverObject", canvas);
        cover.Painted(Cover);
        // Hidden from the start, or the invisible cover would swallow every tap on the canvas.
        cover.gameObject.SetActive(false);
        control.CoverObject = cover.gameObject;
        return control;
    }

    /// <summary>Keeps the cover over everything built after the tournament's screens.</summary>
    public static void LiftCover(TournamentControl control) => control.CoverObject?.transform.SetAsLastSibling();

    static GameObject TopArea(Transform screen, TournamentControl control)
    {
        var top = Ui.Place("TopArea", screen, new(720, 100), new(0, TopY));
        var end = Ui.Sliced("EndBattleBtn", top.transform, Art.ButtonSecondary, new(200, 76), new(-240, 0)).OnClick(control.EndBattleBtnClicked);
        control.BattleEndBtnText = Ui.Label("BattleEndBtnText", end.transform, new(180, 56), new(0, 3), 28, Color.white).Shadowed();
        var pause = Ui.Sliced("PauseBtn", top.transform, Art.ButtonSecondary, new(96, 76), new(185, 0)).OnClick(control.PauseGame);
        Ui.Label("PauseMark", pause.transform, new(80, 56), new(0, 3), 36, Color.white, "II").Shadowed();

        // The timer component sits on the top area and not on the clock, so hiding the clock
        // object does not switch the timer off.
        var timer = top.gameObject.AddComponent<TournamentTimer>();
        var clock = Ui.Place("TimerObject", top.transform, new(200, 80), new(15, 0));
        // The same clock is drawn twice: this dark copy, 3 units lower, is made first and so lies
        // behind the white one as its shadow. Both labels must be given the same text.
        timer.TimerText1 = Ui.Label("TimerText1", clock.transform, new(200, 80), new(0, -3), 56, Palette.Ink.WithAlpha(0.8f));
        timer.TimerText2 = Ui.Label("TimerText2", clock.transform, new(200, 80), Vector2.Zero, 56, Color.white);
        timer.TimerObject = clock.gameObject;
        timer.BounceColor = Color.red;
        clock.gameObject.SetActive(false);
        return top.gameObject;
    }

    /// <summary>
    /// Makes the tab row and its pages, and returns the toggles for the extra menu. Tabs are 136
    /// wide and stand 141 apart, which leaves a gap of 5; the next place, at 282, is the one kept
    /// free.
    /// </summary>
    static Toggle[] Pages(Transform screen, TournamentControl control, TournamentQuestControl quests)
    {
        var group = Ui.Place("TournamentToggles", screen, new(700, 84), new(0, TabsY)).gameObject.AddComponent<ToggleGroup>();
        // The row leaves its right end to the fairy-bomb button, which stands there over the mode's screen.
        var ranking = Tab(group, TournamentToggleItem.TmSort.ranking, -282, RankingPage(screen));
        var costume = Tab(group, TournamentToggleItem.TmSort.costume, -141, CostumePage(screen));
        var quest = Tab(group, TournamentToggleItem.TmSort.quest, 0, QuestPage(screen, quests));
        var summon = Tab(group, TournamentToggleItem.TmSort.summon, 141, SummonPage(screen, control));
        // This tab shows an icon in place of a word, so its caption is emptied but kept, as the
        // tab item still refers to it.
        summon.Caption!.text = "";
        Ui.Picture("SummonIcon", summon.transform, Art.TabSummoner, new(56, 56), new(0, 2)).ClickThrough();
        // Switched on last, when every tab has its group, page and listener: the change then runs
        // SetOn for the ranking tab, whose page was hidden by Tab like the others.
        ranking.Toggle1!.isOn = true;
        return [ranking.Toggle1, costume.Toggle1!, quest.Toggle1!, summon.Toggle1!];
    }

    /// <summary>
    /// Joins a button face, a toggle and the page it opens. The item's sprites, colour, label and
    /// page are filled in before the listener is added, so that SetOn finds them when the first
    /// change arrives.
    /// </summary>
    static TournamentToggleItem Tab(ToggleGroup group, TournamentToggleItem.TmSort sort, float x, GameObject page)
    {
        var face = Ui.Sliced(sort + "Tab", group.transform, Art.ButtonSecondary, new(136, 76), new(x, 0));
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.group = group;
        var item = face.gameObject.AddComponent<TournamentToggleItem>();
        item.sort = sort;
        item.Toggle1 = toggle;
        item.BtnImage = face;
        item.SelectedSprite = Art.ButtonPrimary;
        item.UnSelectedSprite = Art.ButtonSecondary;
        item.UnSelectedColor = TabOff;
        item.Caption = Ui.Caption("Caption", face.transform, new(120, 52), new(0, 3), 28);
        item.BtnText = item.Caption.OriginText;
        item.ToggledItem = page;
        // Every page starts hidden, because all of them are laid over the same place.
        page.SetActive(false);
        toggle.onValueChanged.AddListener(item.SetOn);
        return item;
    }

    /// <summary>
    /// Gives each page the same size and place, so the toggle group's rule of one tab at a time is
    /// what keeps them from overlapping.
    /// </summary>
    static GameObject Page(string name, Transform screen) => Ui.Place(name, screen, PageSize, new(0, PageY)).gameObject;

    static GameObject RankingPage(Transform screen)
    {
        var page = Page("RankingPage", screen);
        var list = page.AddComponent<RankScrollControl>();
        list.UserRankText = Ui.Label("UserRankText", page.transform, new(660, 50), new(0, 270), 32, Palette.Gold.Lighter(0.3f)).Shadowed();
        var (_, content) = Ui.VerticalList("RankList", page.transform, new(680, 520), new(0, -30), "ScrollViewPanel", 520);
        list.ScrollViewPanel = content.transform;
        // The list calls this when it needs another row. The count is read at that moment, so a
        // new row lands below those already in cells; the list must add each row before it asks
        // for the next.
        list.rankCell = parent => RankRow(parent, list.cells.Count);
        return page;
    }

    static RankCell RankRow(Transform content, int index)
    {
        // Rows are 70 apart and 64 high: index 0 lies at -40, index 1 at -110 and index 2 at -180,
        // with 6 units between them.
        var row = Ui.Row("RankCell", content, Art.PanelDark, new(660, 64), -40 - index * 70);
        var cell = row.gameObject.AddComponent<RankCell>();
        cell.RankAndNameText = Ui.Label("RankAndNameText", row.transform, new(440, 50), new(-90, 2), 28, Color.white).Aligned(TextAnchor.MiddleLeft);
        cell.ScoreText = Ui.Label("ScoreText", row.transform, new(160, 50), new(230, 2), 28, Palette.Gold.Lighter(0.3f)).Aligned(TextAnchor.MiddleRight);
        row.rectTransform.sizeDelta = new(660, 64);
        return cell;
    }

    // The manager-costume list with its ticket balance, open while the page is: the tab fills its rows.
    static GameObject CostumePage(Transform screen)
    {
        var page = Page("CostumePage", screen);
        CostumePanels.CostumeList(page.transform, PageSize).managerCosutumeObject!.SetActive(true);
        return page;
    }

    /// <summary>
    /// Builds the quest rows and the last-results box, and registers both with the quest
    /// controller, which does its redrawing through these references.
    /// </summary>
    static GameObject QuestPage(Transform screen, TournamentQuestControl quests)
    {
        var page = Page("QuestPage", screen);
        // The order here is the order on the page, at 230, 120 and 10. Steps are paid while a row
        // is drawn, so a quest left out of this array would get neither a row nor its tickets.
        QuestSort[] sorts = [QuestSort.bossBattleCount, QuestSort.bossKillCount, QuestSort.fairyAttackCount];
        for (var i = 0; i < sorts.Length; i++) quests.cells.Add(QuestRow(page.transform, sorts[i], 230 - i * 110));

        var box = Ui.Sliced("LastResults", page.transform, Art.Panel, new(660, 200), new(0, -180));
        quests.GetLastBattleResults = Ui.Label("GetLastBattleResults", box.transform, new(600, 60), new(0, 50), 30, Palette.Ink);
        var collect = Ui.Sliced("GetLastRewardBtn", box.transform, Art.ButtonPrimary, new(240, 76), new(0, -40)).OnClick(quests.GetLastRewardBtnClicked);
        Ui.Picture("TicketIcon", collect.transform, Art.BossTicket, new(48, 48), new(-70, 3)).ClickThrough();
        quests.GetLastRewardAmountText = Ui.Label("GetLastRewardAmountText", collect.transform, new(140, 56), new(30, 3), 30, Color.white).Shadowed();
        quests.GetLastRewardBtn = collect.gameObject;
        // Stays hidden until SetLastData finds a rank reward that has not been collected today.
        collect.gameObject.SetActive(false);
        return page;
    }

    static TournamentQuestCell QuestRow(Transform page, QuestSort sort, float y)
    {
        var row = Ui.Sliced(sort + "Row", page, Art.PanelDark, new(660, 96), new(0, y));
        var cell = row.gameObject.AddComponent<TournamentQuestCell>();
        // Must be set before the first SetData: the field's default is bossBattleCount, so a row
        // without it would count and pay the wrong quest.
        cell.quest = sort;
        cell.QuestContext = Ui.Label("QuestContext", row.transform, new(440, 44), new(-90, 20), 28, Color.white).Aligned(TextAnchor.MiddleLeft);
        var bar = Ui.Sliced("progress", row.transform, Art.GaugeFrame, new(440, 26), new(-90, -24));
        var slider = bar.gameObject.AddComponent<Slider>();
        // The slider is used as a gauge, so the player must not be able to drag it.
        slider.interactable = false;
        var fill = Ui.Sliced("Fill", bar.transform, Art.GaugeFillBlue, Vector2.Zero, Vector2.Zero).ClickThrough();
        // Anchors from corner to corner with a size of zero make the fill take the bar's own
        // extent, which the slider then cuts to its value.
        fill.rectTransform.anchorMin = Vector2.Zero;
        fill.rectTransform.anchorMax = Vector2.One;
        slider.fillRect = fill.rectTransform;
        cell.progress = slider;
        Ui.Picture("TicketIcon", row.transform, Art.BossTicket, new(48, 48), new(190, 0)).ClickThrough();
        cell.RewardAmountText = Ui.Label("RewardAmountText", row.transform, new(90, 50), new(270, 0), 30, Palette.Gold.Lighter(0.3f)).Shadowed();
        return cell;
    }

    static GameObject SummonPage(Transform screen, TournamentControl control)
    {
        var page = Page("SummonPage", screen);
        var box = Ui.Sliced("tournamentSummonerUIToggle", page.transform, Art.PanelDark, new(480, 90), new(0, 200));
        var toggle = box.gameObject.AddComponent<Toggle>();
        var check = Ui.Picture("Box", box.transform, Art.ToggleBox, new(56, 56), new(-180, 0)).ClickThrough();
        toggle.graphic = Ui.Picture("Check", check.transform, Art.ToggleCheck, new(48, 48), Vector2.Zero).ClickThrough();
        // Set before the listener is added, so this starting value does not touch the summoner
        // interface.
        toggle.isOn = true;
        // SummonerUI is read at each change, not now, so it may be assigned after this page is
        // built; while it is null the toggle does nothing.
        toggle.onValueChanged.AddListener(on => control.SummonerUI?.SetActive(on));
        control.tournamentSummonerUIToggle = toggle;
        control.SummonerToggleText = Ui.Caption("SummonerToggleText", box.transform, new(340, 60), new(40, 3), 30);
        return page;
    }

    /// <summary>
    /// Builds the panel and hands its parts to TournamentLeftTime, whose ticks decide which of them
    /// show. The free start and the fairy-stone start share the place at -20, and the clock
    /// overlaps the start caption, so each pair must be shown in turn.
    /// </summary>
    static void StartPanel(Transform canvas, GameObject top, TournamentLeftTime left)
    {
        var panel = Ui.Sliced("TournamentStartTransform", canvas, Art.Panel, new(620, 760), new(0, 60));
        left.TournamentStartTransform = panel.transform;
        left.TopArea = top;
        left.BossBattleLeftTimeText = Ui.Label("BossBattleLeftTimeText", panel.transform, new(560, 50), new(0, 310), 28, Palette.Ink);
        left.ExplainText = Ui.Label("ExplainText", panel.transform, new(560, 50), new(0, 210), 32, Palette.Ink);
        left.TimerText = Ui.Label("TimerText", panel.transform, new(400, 100), new(0, 130), 80, Palette.Gold.Lighter(0.3f)).Shadowed();
        left.StartBossBattleText = Ui.Label("StartBossBattleText", panel.transform, new(560, 120), new(0, 150), 34, Palette.Ink);

        var free = Ui.Sliced("StartBtnObject", panel.transform, Art.ButtonPrimary, new(320, 90), new(0, -20)).OnClick(left.TournamentStartBtnClicked);
        left.StartBtnText = Ui.Label("StartBtnText", free.transform, new(280, 60), new(0, 3), 34, Color.white).Shadowed();
        left.StartBtnObject = free.gameObject;

        (left.StartNowBtnObject, left.StartNowBtnText, left.FairyStoneText) = EarlyStart(panel.transform, "StartNowBtnObject", Art.FairyStone, -20, left.TournamentStartNowBtnClicked);
        (left.StartNowTimestoneBtnObject, _, left.TimeStoneText) = EarlyStart(panel.transform, "StartNowTimestoneBtnObject", Art.TimeStone, -130, left.TournamentStartTimeStoneNowBtnClicked);

        var end = Ui.Sliced("EndBtn", panel.transform, Art.ButtonSecondary, new(320, 84), new(0, -290)).OnClick(left.EndBtnClicked);
        left.EndBtnText = Ui.Label("EndBtnText", end.transform, new(280, 56), new(0, 3), 32, Color.white).Shadowed();
        // Zero scale is where the opening tween begins: ShowStartPanel activates the panel and
        // grows it to 1, and HideStartPanel brings it back to this state.
        panel.transform.localScale = Vector3.Zero;
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes one paid start button with its caption, stone picture and price. The price stays blank
    /// here, since TournamentLeftTime writes it once the wait gives it a value.
    /// </summary>
    static (GameObject button, Label caption, Label price) EarlyStart(Transform panel, string name, Sprite stone, float y, Action clicked)
    {
        var button = Ui.Sliced(name, panel, Art.ButtonPrimary, new(420, 90), new(0, y)).OnClick(clicked);
        var caption = Ui.Label("Caption", button.transform, new(220, 60), new(-80, 3), 30, Color.white).Shadowed();
        // Written here because the time-stone button's caption is not kept by the caller; SetText
        // rewrites the fairy-stone one.
        caption.text = TournamentTextControl.GetTournamentText(TournamentTextControl.TournamentTextSort.startNow);
        Ui.Picture("Stone", button.transform, stone, new(52, 52), new(80, 3)).ClickThrough();
        var price = Ui.Label("Price", button.transform, new(100, 60), new(150, 3), 32, Color.white).Shadowed();
        return (button.gameObject, caption, price);
    }

    static GameObject PauseLayer(Transform canvas, TournamentControl control)
    {
        var layer = Ui.Stretch("PausePanel", canvas);
        layer.Painted(Dim);
        // Calls the same PauseGame as the top area's pause button, so that method has to serve
        // both for pausing and for going on.
        var resume = Ui.Sliced("ResumeBtn", layer.transform, Art.ButtonPrimary, new(200, 160), Vector2.Zero).OnClick(control.PauseGame);
        Ui.Label("ResumeMark", resume.transform, new(160, 120), new(0, 4), 80, Color.white, "▶").Shadowed();
        layer.gameObject.SetActive(false);
        return layer.gameObject;
    }

    static Transform Results(Transform canvas, TournamentControl control)
    {
        var panel = Ui.Sliced("TournamentResults", canvas, Art.Panel, new(600, 640), new(0, 60));
        // Added while the panel is still active, so that its Awake can run and set
        // TournamentResults.current before the panel is hidden below.
        var results = panel.gameObject.AddComponent<TournamentResults>();
        results.ResultsTitleText = Ui.Label("ResultsTitleText", panel.transform, new(520, 70), new(0, 250), 48, Palette.Gold.Lighter(0.3f)).Shadowed();
        results.CurrentStargeText = Ui.Label("CurrentStargeText", panel.transform, new(520, 56), new(0, 140), 36, Palette.Ink);
        results.CurrentRankText = Ui.Label("CurrentRankText", panel.transform, new(520, 56), new(0, 70), 36, Palette.Ink);
        var mark = Ui.Sliced("NewRecordObject", panel.transform, Art.ButtonPrimary, new(300, 70), new(0, -20)).ClickThrough();
        results.NewRecordText = Ui.Label("NewRecordText", mark.transform, new(280, 56), new(0, 3), 34, Color.white).Shadowed();
        // The label is a child of the mark, so SetResults shows or hides both by switching this
        // one object.
        results.NewRecordObject = mark.gameObject;
        results.NextMissionText = Ui.Label("NextMissionText", panel.transform, new(540, 80), new(0, -110), 26, Palette.Ink);
        var ok = Ui.Sliced("EndBtn", panel.transform, Art.ButtonPrimary, new(240, 84), new(0, -240)).OnClick(control.EndBtn);
        results.EndBattleBtnText = Ui.Label("EndBattleBtnText", ok.transform, new(200, 56), new(0, 3), 34, Color.white).Shadowed();
        // Left at zero scale and inactive, like the start panel, so opening it takes both an
        // activation and a scale.
        panel.transform.localScale = Vector3.Zero;
        panel.gameObject.SetActive(false);
        return panel.transform;
    }
}
