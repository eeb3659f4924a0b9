using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Builds the extra menu: its button with the badge, and the menu panel with the hero costume, mission and
/// manager costume tabs, each with its own badge, and the missions window under them. The panel leaves the button free below it, so the same
/// button closes what it opened. The menu's panels are shown by their tabs; the menu starts closed.
/// </summary>
public static class ExtraMenuPanel
{
    // The tabs stand below the close cross, which sits inside the panel's top right corner.
    const float TabY = 266f;
    static readonly Vector2 ClosePlace = new(312, 350);

    static readonly Vector2 PanelSize = new(660, 580);

    /// <summary>
    /// Makes the menu under <paramref name="canvas"/>, its button at <paramref name="buttonPosition"/> from
    /// the middle of the screen; <paramref name="mainToggles"/> are the main view's tabs, shown again when
    /// the menu closes, and <paramref name="summonObject"/> the summoner strip the menu covers.
    /// </summary>
    public static ExtraMenuControl Build(Transform canvas, Vector2 buttonPosition, Toggle[] mainToggles, GameObject? summonObject)
    {
        var root = new GameObject("ExtraMenuControl", canvas);
        root.AddComponent<RectTransform>();
        var control = root.AddComponent<ExtraMenuControl>();
        control.MainToggles = mainToggles;
        control.SummonObject = summonObject;

        var menu = Ui.Sliced("ExtraMenuObject", root.transform, Art.Panel, new(700, 780), new(0, 20));
        var group = Ui.Place("Tabs", menu.transform, new(660, 90), new(0, TabY)).gameObject.AddComponent<ToggleGroup>();
        var heroTab = Tab("HeroCostumeTab", group, -218, on => HeroClosetControl.current?.Show(on));
        var missionTab = Tab("MissionTab", group, 0, on => MissionTotalControl.current?.Show(on));
        var costumeTab = Tab("ManagerCostumeTab", group, 218, on => ManagerCostumeScrollView.current?.Show(on));
        heroTab.toggle.isOn = true;
        // Made after the first tab is set, so nothing opens while the menu is being built.
        CostumePanels.Closet(menu.transform, PanelSize).transform.localPosition = new(0, -85, 0);
        CostumePanels.CostumeList(menu.transform, PanelSize).transform.localPosition = new(0, -85, 0);
        control.toggles = [heroTab.toggle, missionTab.toggle, costumeTab.toggle];
        control.Badges = [heroTab.badge, missionTab.badge, costumeTab.badge];
        control.HeroCostumeBtnText = heroTab.caption;
        control.MissionBtnText = missionTab.caption;
        control.ManagerCostumeText = costumeTab.caption;

        MissionWindow.Build(root.transform, menu.transform, missionTab.badge);
        Ui.Picture("CloseBtn", menu.transform, Art.CloseButton, new(64, 64), ClosePlace).OnClick(control.CloseBtnClicked);
        control.ExtraMenuObject = menu.gameObject;
        menu.gameObject.SetActive(false);

        var button = Ui.Picture("ExtraMenuBtn", root.transform, Art.TabMore, new(96, 96), buttonPosition).OnClick(control.MenuBtnClicked);
        control.Badge = Ui.Badge(button.transform, new(34, 34));
        return control;
    }

    static (Toggle toggle, ShadowText caption, GameObject badge) Tab(string name, ToggleGroup group, float x, Action<bool> showPanel)
    {
        var face = Ui.Sliced(name, group.transform, Art.ButtonSecondary, new(206, 84), new(x, 0));
        var on = Ui.Sliced("On", face.transform, Art.ButtonPrimary, new(206, 84), Vector2.Zero).ClickThrough();
        var caption = Ui.Caption("Caption", face.transform, new(180, 56), new(0, 4), 30);
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.graphic = on;
        toggle.group = group;
        toggle.onValueChanged.AddListener(showPanel);
        return (toggle, caption, Ui.Badge(face.transform, new(92, 32)));
    }
}
