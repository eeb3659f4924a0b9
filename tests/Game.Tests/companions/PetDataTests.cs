/*
 * Checks the static PetData against the save store, without a scene. Each test loads a store
 * first, a new one through LoadStore or a prepared one through Load, because PetData answers from
 * what is loaded. The tests then read pets, slots, levels and effects back, or change them and
 * compare the save tree.
 */
using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;
using static Brambleward.Game.Companions.PetData.PetSort;

namespace Brambleward.Game.Tests.companions;

public class PetDataTests : GameFixture
{
    /// <summary>
    /// The file has to be written before LoadStore, which reads it into the store.
    /// </summary>
    void Load(SaveBuilder save)
    {
        WriteSaveFile(save);
        LoadStore();
    }

    [Fact]
    public void A_new_save_has_no_pets_one_slot_level_1_and_no_pet_factor_of_1_01()
    {
        LoadStore();

        Assert.Empty(PetData.OwnedPets);
        Assert.Empty(PetData.EquipedPets);
        Assert.Equal(1, PetData.MaxSummonCount);
        Assert.All(Enum.GetValues<PetData.PetSort>(), p => Assert.False(PetData.CheckEquipedPet(p)));
        Assert.Equal(1, PetData.GetPetLv(Knight));
        // Nopet answers a factor of 1.01, not a neutral 1.
        Assert.Equal(1.01f, PetData.AcualPetEffectPercent(Nopet));
        Assert.Equal(10, PetData.totalPetCount);
    }

    [Fact]
    public void Owned_pets_read_most_summoned_first_in_the_exchange_order()
    {
        // Pig and Ghost tie at 3 summons and Dragon has no usage entry, so Dragon drops from first
        // to last while Pig stays ahead of Ghost.
        Load(new SaveBuilder().Set("PetData", "HasPets", SaveBuilder.Pets("Dragon", "Pig", "Ghost"))
            .Set("PetData", "PetUsage", "Pig", "3").Set("PetData", "PetUsage", "Ghost", "3"));

        Assert.Equal([Pig, Ghost, Dragon], PetData.OwnedPets);
    }

    [Fact]
    public void Summoning_stops_at_the_slot_count_and_dismissing_an_unsummoned_kind_keeps_the_list()
    {
        LoadStore();

        // A new save has one slot, so the first pet fills it and the second is refused.
        Assert.True(PetData.EquipPet(Pig));
        Assert.False(PetData.EquipPet(Ghost));
        Assert.Equal([Pig], PetData.EquipedPets);

        // True does not mean that a pet was removed: Ghost was not summoned, yet the answer is
        // true while Pig is on the list. Once the list is empty the same call answers false.
        Assert.True(PetData.UnEquipPet(Ghost));
        Assert.Equal([Pig], PetData.EquipedPets);
        Assert.True(PetData.UnEquipPet(Pig));
        Assert.False(PetData.UnEquipPet(Pig));
        Assert.False(PetData.EquipPet(Nopet));
        Assert.Contains("Pet Can't be NoPet", Logs);
    }

    [Fact]
    public void A_stored_level_7_reads_5_and_an_accessory_worth_2_makes_the_Knight_14700()
    {
        Load(new SaveBuilder().Set("PetData", "Knight", "7"));
        var accessories = new GameObject("Accessories").AddComponent<AccessoryManager>();
        accessories.SetEquipedAccessoryEffect();
        accessories.SetEquipData(nameof(AccessoryData.Ability.petSkill), Knight, 2);

        // The stored 7 is capped at 5, and the accessory's 2 are added after the cap. The effect
        // follows the raised level, 300 x 7 x 7 = 14700, while the upgrade price follows the
        // capped one, 100 x 5 x 5 = 2500.
        Assert.Equal(5, PetData.GetPetLv(Knight));
        Assert.Equal(7, PetData.GetPetLvWithAccessory(Knight));
        Assert.Equal(14700, PetData.GetPetEffect(Knight));
        Assert.Equal(2500, PetData.UpgradeAmount(Knight));
    }

    [Fact]
    public void A_stored_name_that_is_no_kind_is_skipped_and_logged_by_every_reader()
    {
        // Two slots leave room for both stored names, so Unicorn is missing because it is unknown
        // and not because the list was full.
        Load(new SaveBuilder().Set("PetData", "HasPets", SaveBuilder.Pets("Dragon", "Unicorn"))
            .Set("PetData", "EquipedPets", SaveBuilder.Pets("Unicorn", "Dragon")).Set("PetData", "SummonCount", "2"));

        Assert.Equal([Dragon], PetData.OwnedPets);
        Assert.Equal([Dragon], PetData.EquipedPets);
        Assert.True(PetData.CheckEquipedPet(Dragon));
        Assert.Contains(Logs, l => l.Contains("Unicorn"));
    }

    [Fact]
    public void Purchases_levels_and_usage_are_written_into_the_save_tree()
    {
        LoadStore();

        PetData.AddPets(Knight);
        PetData.AddPets(Nopet);
        PetData.SetPetLv(Knight, 2);
        PetData.SetPetUsage(Knight);
        PetData.SetPetUsage(Knight);
        PetData.MaxSummonCount = 2;

        // Compares the raw text, so key order counts and numbers must be stored as strings. Nopet
        // leaves no entry, and two usage calls add up to "2".
        Assert.Equal("""{"HasPets":[{"PetName":"Knight"}],"Knight":"2","PetUsage":{"Knight":"2"},"SummonCount":"2"}""",
            SaveData.data["PetData"].ToString());
        Assert.Equal(1200, PetData.GetPetEffect(Knight));
        Assert.Equal(2700, PetData.GetPetNextEffect(Knight));
    }
}
