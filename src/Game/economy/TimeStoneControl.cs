using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Economy;

/// <summary>The time-stone balance of the time-stone page; it follows every change of the balance while shown.</summary>
public class TimeStoneControl : Behaviour
{
    /// <summary>The eight upgrades, in the page's row order.</summary>
    public enum TimeStoneUpgradeSort
    {
        speedUp = 0,
        recover = 1,
        health = 2,
        potion_cooltime = 3,
        dragonpotion = 4,
        dragonpotion_cooltime = 5,
        fairyAttack = 6,
        fingerProtect = 7,
    }

    public static TimeStoneControl? current;

    public Label? TimeStoneAmount;

    protected override void Awake() => current = this;

    // The change event carries spends too, so the label never shows stones already spent.
    protected override void OnEnable()
    {
        setTimeStone();
        ItemData.TimestoneChangeEvent += OnBalanceChanged;
    }

    protected override void OnDisable() => ItemData.TimestoneChangeEvent -= OnBalanceChanged;

    void OnBalanceChanged(int stones) => setTimeStone();

    public void setTimeStone()
    {
        if (TimeStoneAmount != null) TimeStoneAmount.text = ItemData.TimeStoneAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Setting() => setTimeStone();

    [StaticReset]
    static void ResetStatics() => current = null;
}
