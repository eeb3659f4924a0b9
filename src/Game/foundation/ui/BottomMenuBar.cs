using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Builds the bottom menu's tab bar along the bottom edge: six tabs in <see cref="BottomMenu"/> order,
/// each an icon over its caption, the tab that is on raised on a lit plate. The tabs form a group that
/// always keeps one tab on; each tab's panel listens to its toggle.
/// </summary>
public static class BottomMenuBar
{
    const float Height = 150f;
    const float TabWidth = 120f;

    static readonly Sprite[] Icons = [Art.TabBag, Art.TabHero, Art.TabSummoner, Art.TimeStone, Art.TabPets, Art.TabShop];

    /// <summary>Makes the bar under <paramref name="canvas"/> with the upgrade tab on.</summary>
    public static BottomToggleController Build(Transform canvas)
    {
        var bar = new GameObject("BottomMenu", canvas).AddComponent<RectTransform>();
        bar.anchorMin = Vector2.Zero;
        bar.anchorMax = new(1, 0);
        bar.pivot = new(0.5f, 0);
        bar.sizeDelta = new(0, Height);
        var background = bar.gameObject.AddComponent<Image>();
        background.sprite = Art.TabBar;
        background.type = ImageType.Sliced;
        var group = bar.gameObject.AddComponent<ToggleGroup>();
        var control = bar.gameObject.AddComponent<BottomToggleController>();

        var captions = new ShadowText[Icons.Length];
        control.toggles = new Toggle[Icons.Length];
        for (var i = 0; i < Icons.Length; i++)
        {
            var menu = (BottomMenu)i;
            (control.toggles[i], captions[i]) = Tab(menu.ToString(), bar.transform, Icons[i], new((i - (Icons.Length - 1) / 2f) * TabWidth, -8));
            control.toggles[i].group = group;
        }
        var texts = bar.gameObject.AddComponent<LocalizeTextControl>();
        texts.SellBtn = captions[(int)BottomMenu.inventory];
        texts.UpgradeBtn = captions[(int)BottomMenu.upgrade];
        texts.SummonerBtnText = captions[(int)BottomMenu.summoner];
        texts.TimeStoneBtn = captions[(int)BottomMenu.timestone];
        texts.PetBtn = captions[(int)BottomMenu.pet];
        texts.ShopBtn = captions[(int)BottomMenu.store];
        texts.SetText();
        // A new player's first need is the hero's upgrades.
        control.toggles[(int)BottomMenu.upgrade].isOn = true;
        return control;
    }

    static (Toggle, ShadowText) Tab(string name, Transform bar, Sprite icon, Vector2 position)
    {
        var tab = Ui.Place(name, bar, new(TabWidth, 134), position);
        // Clear, but it takes the taps on the whole tab.
        tab.Painted(Color.clear);
        var plate = Ui.Sliced("On", tab.transform, Art.TabSelected, new(114, 132), Vector2.Zero).ClickThrough();
        var picture = Ui.Picture("Icon", tab.transform, icon, new(74, 74), new(0, 18)).ClickThrough();
        var caption = Ui.Caption("Caption", tab.transform, new(114, 36), new(0, -43), 26);
        var toggle = tab.gameObject.AddComponent<Toggle>();
        toggle.graphic = plate;
        return (toggle, caption);
    }
}
