using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Economy;

/// <summary>The dragon-potion row of older scenes: it shows the price and the attack, and buys nothing.</summary>
public class BerserkUpgradeCell : Behaviour
{
    public Label? AmountLabel;
    public Label? NextBerserkLabel;
    public long UpgradeCost;

    protected override void OnEnable()
    {
        UpgradeCost = TimeStoneData.DragonPotionUpgradeCost;
        AmountLabel?.text = UpgradeCost.ToString(CultureInfo.InvariantCulture);
        NextBerserkLabel?.text = GameData.HeroAttackPoint.ToString(CultureInfo.InvariantCulture) + " + 10";
    }

    /// <summary>The dragon potion is raised with time stones on its own screen.</summary>
    public void UpgradeBtn()
    {
    }
}
