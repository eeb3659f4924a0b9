using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Economy;

/// <summary>The away-gold collect button: a coin with the amount on offer, hidden until gold is offered.</summary>
public static class CheckFairyTimeElements
{
    /// <summary>Makes the button under <paramref name="parent"/> at <paramref name="position"/> and hands it to the clock.</summary>
    public static RectTransform Build(CheckFairyTime clock, Transform parent, Vector2 position)
    {
        var button = Ui.Sliced("AddedFairyGold", parent, Art.ButtonPrimary, new(172, 84), position).OnClick(clock.AddedFariyGoldGetBtnClicked);
        Ui.Picture("FairyGoldIcon", button.transform, Art.GoldCoin, new(50, 50), new(-56, 4)).ClickThrough();
        clock.AddedFairyAmountText = Ui.Label("AddedFairyAmountText", button.transform, new(112, 60), new(24, 4), 28, Color.white).Shadowed();
        clock.AddedFairyGold = button.gameObject;
        button.gameObject.SetActive(false);
        return button.rectTransform;
    }
}
