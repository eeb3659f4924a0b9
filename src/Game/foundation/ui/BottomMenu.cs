namespace Brambleward.Game.Foundation.UI;

/// <summary>The tabs of the bottom menu, in the order of the tab bar.</summary>
public enum BottomMenu
{
    inventory = 0,
    upgrade = 1,
    summoner = 2,
    timestone = 3,
    pet = 4,
    store = 5,
}
