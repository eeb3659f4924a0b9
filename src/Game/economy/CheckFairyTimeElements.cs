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
        var button = ComponentUi.Picture("AddedFairyGold", parent, Art.ButtonPrimary, new(220, 84), position, sliced: true);
        button.gameObject.AddComponent<Button>().onClick.AddListener(clock.AddedFariyGoldGetBtnClicked);
        var coin = ComponentUi.Picture("FairyGoldIcon", button.transform, Art.GoldCoin, new(56, 56), new(-74, 4));
        coin.raycastTarget = false;
        clock.AddedFairyAmountText = EconomyUi.Text("AddedFairyAmountText", button.transform, new(140, 60), new(26, 4), 30, Color.white);
        clock.AddedFairyGold = button.gameObject;
        button.gameObject.SetActive(false);
        return button.rectTransform;
    }
}
