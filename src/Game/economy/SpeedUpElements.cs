using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>
/// The speed-up elements of the battle screen: the button (its click opens the speed-up panel, which
/// hooks it), the time left below it, the permanent pack's marker over it and the double-speed badge.
/// </summary>
public static class SpeedUpElements
{
    /// <summary>Makes the elements under <paramref name="parent"/> around <paramref name="position"/>; the button is returned.</summary>
    public static Button Build(SpeedUpData model, Transform parent, Vector2 position)
    {
        var root = Ui.Place("SpeedUp", parent, new(120, 150), position);
        var image = Ui.Sliced("SpeedUpBtn", root.transform, Art.ButtonSecondary, new(110, 84), new(0, 20));
        var button = image.gameObject.AddComponent<Button>();
        Ui.Label("SpeedUpBtnLabel", image.transform, new(90, 60), new(0, 4), 40, Color.white, ">>").Shadowed();
        model.BtnImg = image;
        model.LeftTimeLabel = Ui.Label("LeftTimeLabel", root.transform, new(160, 40), new(0, -48), 26, Color.white).Shadowed();

        // Drawn after the button, so its face covers the button's caption while the pack is owned.
        // Its tap opens the rapid store, the way in while the pack disables the button below.
        var marker = Ui.Sliced("pSpeedUp", root.transform, Art.ButtonPrimary, new(110, 84), new(0, 20)).OnClick(() => SpeedUpShopControl.current?.ShowPermernentBtn());
        model.pSpeedUpLabel = Ui.Label("pSpeedUpLabel", marker.transform, new(100, 60), new(0, 4), 22, Color.white).Shadowed();
        model.pSpeedUp = marker.gameObject;
        marker.gameObject.SetActive(false);

        var badge = Ui.Picture("doubleSpeed", root.transform, Art.BadgeDot, new(44, 44), new(48, 58)).ClickThrough();
        Ui.Label("doubleSpeedLabel", badge.transform, new(44, 40), new(0, 1), 20, Color.white, "x2").Shadowed();
        model.doubleSpeed = badge.gameObject;
        badge.gameObject.SetActive(false);
        return button;
    }
}
