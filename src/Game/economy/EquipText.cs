using Brambleward.Game.Foundation;
namespace Brambleward.Game.Economy;

/// <summary>Equipment names by tier.</summary>
public static class EquipText
{
    /// <summary>The tier's name from the equipment text table; none when the table has no row for it.</summary>
    public static string? EquipName(EquipData.EquipType heroType) => TextParser.GetEquipText(heroType.ToString());
}
