/*
 * Checks how the manager turns the worn accessories of the selected set into one value per ability
 * and per pet kind. Load writes a save made from Record entries and then starts the store with a
 * manager in it, so the save must be complete before the manager exists. Some tests bypass the
 * save and feed SetEquipData directly. Later edits to SaveData take effect only after
 * SetEquipedAccessoryEffect rebuilds the values.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using Brambleward.Game.Tests.foundation;
using static Brambleward.Game.Companions.AccessoryData.Ability;

namespace Brambleward.Game.Tests.companions;

public class AccessoryManagerTests : GameFixture
{
    AccessoryManager Manager { get; set; } = null!;

    /// <summary>
    /// One stored record: effects as "name:value" pairs, worn or not, in a set, which is stored as the text "0"
    /// unless given (a text or a JSON number).
    /// </summary>
    static (string, object)[] Record(string effects, string equiped = "True", JsonNode? equipSet = null, string pet = "Nopet") =>
    [
        .. effects.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany((effect, i) =>
        {
            // Slots count from 1 while i counts from 0: "attackPer:10 petSkill:3" fills
            // effectName1 and effectVal1 with attackPer and 10, then effectName2 and effectVal2
            // with petSkill and 3. Values stay text.
            var parts = effect.Split(':');
            return new (string, object)[] { ($"effectName{i + 1}", parts[0]), ($"effectVal{i + 1}", parts[1]) };
        }),
        ("equiped", equiped), ("equipSet", equipSet ?? "0"), ("petSort", pet),
    ];

    /// <summary>
    /// An empty selectedSet leaves the key out of the save, so the manager falls back to set 0.
    /// Without records the owned list is stored empty.
    /// </summary>
    void Load(string selectedSet = "", params (string, object)[][] records)
    {
        var save = new SaveBuilder().Set("accessory", "currentOwnedAccessories", SaveBuilder.Records(records));
        WriteSaveFile(selectedSet.Length == 0 ? save : save.Set("accessory", "currentSelectedAc_set", selectedSet));
        LoadStore(() => Manager = new GameObject("Accessories").AddComponent<AccessoryManager>());
    }

    [Fact]
    public void With_nothing_worn_in_the_selected_set_every_ability_and_pet_kind_reads_0()
    {
        // Each record fails for its own reason: the first is worn in another set, the second is in
        // set 1 but not worn, and the third has an empty flag, which reads as not worn.
        Load("1",
            Record("attackPer:10 petSkill:3", equipSet: "0", pet: "Dragon"),
            Record("hpPer:20", equiped: "False", equipSet: "1"),
            Record("criticalDmg:5", equiped: "", equipSet: 1));

        Assert.All(Enum.GetValues<AccessoryData.Ability>(), a => Assert.Equal(0, Manager.AccessoryEffect(a)));
        Assert.All(Enum.GetValues<PetData.PetSort>(), p => Assert.Equal(0, Manager.AccessoryPetEffect(p)));
    }

    [Fact]
    public void A_fresh_save_reads_no_accessories_and_stores_only_an_empty_list()
    {
        LoadStore(() => Manager = new GameObject("Accessories").AddComponent<AccessoryManager>());
        Host.Step();

        Assert.Equal(0, Manager.AccessoryEffect(attackPer));
        // Reading must not write a selected set or other defaults into a fresh save.
        Assert.Equal("""{"currentOwnedAccessories":[]}""", SaveData.data["accessory"].ToString());
    }

    /// <summary>
    /// Adding abilities give 10 + 15 = 25, while the others keep the largest, 15. The drop count
    /// appears in both orders to show that order does not matter. With 1 2 4 8 16, the result 15
    /// can only be the first four, and in the last row the 9 in fifth place is ignored.
    /// </summary>
    [Theory]
    // Ability, values of one effect on each worn accessory in stored order -> combined value.
    [InlineData(attackPer, "10 15", 25)]
    [InlineData(dpCoolReduce, "10 15", 15)]
    [InlineData(itemCostIncrease, "3 4 5", 12)]
    [InlineData(itemDropCount, "2 3", 3)]
    [InlineData(itemDropCount, "3 2", 3)]
    [InlineData(reduceEquipUpgrade, "5 10 5", 10)]
    // A damaged save wearing five counts its first four.
    [InlineData(attackPnt, "1 2 4 8 16", 15)]
    [InlineData(dpCoolReduce, "1 2 3 4 9", 4)]
    public void Worn_values_add_up_or_the_largest_counts_as_the_overlap_table_says(AccessoryData.Ability ability, string values, int expected)
    {
        var records = values.Split(' ').Select(v => Record($"{ability}:{v}")).ToArray();
        Load("", records);

        Assert.Equal(expected, Manager.AccessoryEffect(ability));
        Host.Step();
        // Read again after a frame, the value must be unchanged; a second pass that added to the
        // first would give 50 instead of 25.
        Assert.Equal(expected, Manager.AccessoryEffect(ability));
    }

    [Fact]
    public void Every_slot_of_a_worn_accessory_counts_and_an_ability_the_table_does_not_name_adds_up()
    {
        // The two records mix the accepted forms: "TRUE" and "1" both read as worn, and the set
        // matches as text or as number. Shared abilities add up, so hpPer is 7 + 3 = 10 and
        // criticalPer 2 + 1 = 3.
        Load("2",
            Record("attackPer:5 hpPer:7 criticalPer:2 regenPnt:40 fairygold:1", equiped: "TRUE", equipSet: "2"),
            Record("hpPer:3 criticalPer:1", equiped: "1", equipSet: 2));

        Assert.Equal((5, 10, 3, 40, 1),
            (Manager.AccessoryEffect(attackPer), Manager.AccessoryEffect(hpPer), Manager.AccessoryEffect(criticalPer),
             Manager.AccessoryEffect(regenPnt), Manager.AccessoryEffect(fairygold)));

        Assert.True(Manager.getAllowOverlap("notAnAbility"));
        Manager.SetEquipData("notAnAbility", PetData.PetSort.Nopet, 2);
        Manager.SetEquipData("notAnAbility", PetData.PetSort.Nopet, 3);
        Assert.Equal("5", Manager.equipedJsonData["notAnAbility"].Value);
    }

    [Fact]
    public void A_pet_kind_takes_its_largest_pet_skill_and_a_pet_without_that_effect_adds_nothing()
    {
        // The lower-case "dragon" counts for the same kind. The pet value is the largest of 2, 3
        // and 1, not their sum of 6, and the Pig gets nothing because its record has no petSkill.
        Load("",
            Record("petSkill:2", pet: "Dragon"),
            Record("petSkill:3", pet: "dragon"),
            Record("petSkill:1 attackPer:4", pet: "Dragon"),
            Record("attackPer:6", pet: "Pig"));

        Assert.Equal(3, Manager.AccessoryPetEffect(PetData.PetSort.Dragon));
        Assert.Equal(0, Manager.AccessoryPetEffect(PetData.PetSort.Pig));
        Assert.Equal(3, Manager.AccessoryEffect(petSkill));
    }

    [Fact]
    public void A_pet_kind_takes_the_largest_even_where_the_ability_adds_up()
    {
        Load();
        Manager.SetEquipedAccessoryEffect();
        // Neither call may reach the Ghost's value: the first names a pet but another ability, the
        // second is a petSkill without a pet.
        Manager.SetEquipData("attackPer", PetData.PetSort.Ghost, 9);
        Manager.SetEquipData("petSkill", PetData.PetSort.Nopet, 9);
        Assert.Equal(0, Manager.AccessoryPetEffect(PetData.PetSort.Ghost));

        Manager.SetEquipData("petSkill", PetData.PetSort.Ghost, 4);
        Manager.SetEquipData("petSkill", PetData.PetSort.Ghost, 2);
        Assert.Equal(4, Manager.AccessoryPetEffect(PetData.PetSort.Ghost));
    }

    [Fact]
    public void A_rebuild_drops_what_the_worn_set_no_longer_gives()
    {
        Load("", Record("attackPer:10"), Record("attackPer:20", equipSet: "1"));
        Host.Step();
        Assert.Equal(10, Manager.AccessoryEffect(attackPer));

        SaveData.data["accessory"]["currentSelectedAc_set"] = "1";
        // Changing the selected set in the save alone leaves the old value standing until the
        // rebuild. Afterwards 20, not 30, shows that the old values were cleared first.
        Assert.Equal(10, Manager.AccessoryEffect(attackPer));
        Manager.SetEquipedAccessoryEffect();
        Assert.Equal(20, Manager.AccessoryEffect(attackPer));
    }

    [Fact]
    public void Reading_a_worn_record_gives_it_every_missing_number_and_flag_in_their_plain_json_forms()
    {
        // The record has no equipSet, yet it counts, because a missing set reads as 0, the set
        // used when none is selected. The value 12.9 is cut to 12.
        Load("", [("effectName1", "hpPnt"), ("effectVal1", "12.9"), ("equiped", "True"), ("isNew", "True")]);

        Assert.Equal(12, Manager.AccessoryEffect(hpPnt));
        var record = SaveData.data["accessory"]["currentOwnedAccessories"][0];
        // Missing fields are filled in as a plain false and 0, while the stored text "True" keeps
        // its quotes and an absent petSort stays absent.
        Assert.Equal("false", record["sellLocked"].ToString());
        Assert.Equal("0", record["equipSet"].ToString());
        Assert.Equal("\"True\"", record["isNew"].ToString());
        Assert.True(record["petSort"] == null);
    }
}
