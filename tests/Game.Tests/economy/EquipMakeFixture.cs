using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;

namespace Brambleward.Game.Tests.economy;

/// <summary>
/// A scene with the save store, the item model, the equipment model and the closet, an equipment row and,
/// unless asked otherwise, a reveal; every make announcement is counted.
/// </summary>
public abstract class EquipMakeFixture : GameFixture
{
    readonly ItemDataScene items;

    protected EquipMakeFixture() => items = new ItemDataScene(Saves);

    protected EquipUpgradeCell Row { get; private set; } = null!;
    protected HeroTypeSetting? RevealOf { get; private set; }
    protected int UpgradeEvents { get; private set; }
    protected int MakeEvents { get; private set; }

    protected static string StoredTier => SaveData.data[EquipData.equipDataFileName][EquipData.currentEquip_key].Value;

    protected static int Owned(ItemData.ItemSort sort) => ItemData.Instance.getOwnedItemCount(sort);

    /// <summary>Materials as kind and count pairs; the bag is large enough for them.</summary>
    protected void BuildMake((string kind, int amount)[] materials, bool withReveal = true)
    {
        var save = new SaveBuilder().Set("itemData", "chkGoldFix", true).Set("itemData", "BagLevel", 100);
        foreach (var (kind, amount) in materials) save.Amount(kind, amount);
        items.Build(save);
        new GameObject("GameController").AddComponent<EquipData>();
        new GameObject("HeroClosetData").AddComponent<HeroClosetData>();
        if (withReveal)
        {
            RevealOf = new GameObject("Reveal").AddComponent<HeroTypeSetting>();
            RevealOf.newEquipObject = new GameObject("Overlay");
            RevealOf.newEquipObject.SetActive(false);
        }
        var row = new GameObject("Row");
        row.SetActive(false);
        Row = row.AddComponent<EquipUpgradeCell>();
        row.SetActive(true);
        EquipData.EquipUpgradeEvent += () => UpgradeEvents++;
        HeroTypeSetting.newEquipMake += () => MakeEvents++;
    }
}
