/*
 * Checks the shipped tables against the enumerations and rules the game looks them up by. Tables
 * are loaded through the game's own parsers, and most tests gather faults in a list and assert
 * that it is empty, so one run names every bad row. Member names serve as row keys, so a new
 * enumeration member needs a row in its table. The helpers at the end split rows, find keys and
 * judge single fields for all the tests.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Missions;

namespace Brambleward.Game.Tests.foundation;

/// <summary>
/// The tables the build ships, read the way the game reads them (the enciphered ones deciphered from the
/// build output). A table that is not shipped yet is passed over; one that is shipped must be whole.
/// </summary>
public class ShippedTableTests : GameFixture
{
    /// <summary>
    /// The number of neighbouring text columns a row needs, counted from the column where its texts
    /// begin.
    /// </summary>
    const int LanguageColumns = 6;

    /// <summary>
    /// In these tables the key is in column 0 and the texts start in column 1.
    /// </summary>
    static readonly string[] TextTables =
    [
        TextParser.TextFile, TextParser.PetFile, TextParser.FairyFile, TextParser.TimestoneFile, TextParser.UpgradeFile,
        TextParser.ItemFile, TextParser.NewsFile, TextParser.AccessoryFile, TextParser.EquipTextFile,
        TextParser.TournamentTextFile, TextParser.ManagerCostumeTextFile, TextParser.SummonerFile,
    ];

    /// <summary>
    /// Dialogue rows have a different layout: talker in column 1, emotion in column 3 and texts
    /// from column 4. They are kept apart because the plain text check would read the wrong
    /// columns.
    /// </summary>
    static readonly string[] DialogueTables =
    [
        TextParser.NomalTalkFile, TextParser.EquipTalkFile, TextParser.tutorialTalkFile, TextParser.StoryFile, TextParser.ManagerCostumeChatFile,
    ];

    [Fact]
    public void Every_interface_key_has_a_row_with_six_texts()
    {
        var rows = FirstRows(TextParser.TextFile);
        // A key with no row and a key whose row lacks a text both count as faults.
        var faults = Enum.GetNames<LocalizedString.TextKey>().Where(key => !rows.TryGetValue(key, out var fields) || !HasTexts(fields, 1)).ToArray();

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_row_of_a_shipped_text_table_has_six_texts()
    {
        // Row numbers count from the header as row 0, so "row 1" is the second line of the table.
        var faults = Shipped(TextTables).SelectMany(table => DataRows(table)
            .Where(row => !HasTexts(row.fields, 1))
            .Select(row => $"{table} row {row.number}"));

        Assert.Empty(faults);
    }

    // Every enumeration whose member names are looked up as row keys, with its text or dialogue table.
    public static TheoryData<string, Type> TextEnumerations => new()
    {
        { TextParser.TextFile, typeof(LocalizedString.TextKey) },
        { TextParser.ItemFile, typeof(ItemData.ItemSort) },
        { TextParser.EquipTextFile, typeof(EquipData.EquipType) },
        { TextParser.SummonerFile, typeof(SummonerText.TextKey) },
        { TextParser.UpgradeFile, typeof(UpgradeText.UpgradeTextSort) },
        { TextParser.NewsFile, typeof(NewsControl.NewsText) },
        { TitleText.FileName, typeof(TitleText.TextKey) },
        { TextParser.AccessoryFile, typeof(AccessoryText.AccessoryTextEnum) },
        { TextParser.tutorialTalkFile, typeof(TutorialChat.TutorialSort) },
        { TextParser.StoryFile, typeof(StoryChat.StorySort) },
        { TextParser.EquipTalkFile, typeof(EquipData.EquipType) },
        { TextParser.ManagerCostumeChatFile, typeof(ManagerCostumeData.ManagerCostume) },
        { TextParser.FairyFile, typeof(FairyText.FairyTextSort) },
        { TextParser.TimestoneFile, typeof(TimestoneText.TimestoneTextSort) },
        { TextParser.ManagerCostumeTextFile, typeof(ManagerCostumeData.ManagerCostume) },
        { TextParser.ManagerCostumeTextFile, typeof(ManagerCostumeText.MCText) },
        { TextParser.TextFile, typeof(Mission) },
        { TextParser.TextFile, typeof(TimeMission) },
        { TextParser.TextFile, typeof(ContractMission) },
    };

    // Enumerations whose tables are authored with their screens; each leaves this list when its table is whole.
    static readonly Type[] PendingTables = [];

    [Theory]
    [MemberData(nameof(TextEnumerations))]
    public void Every_member_named_by_a_text_table_has_its_row(string table, Type members)
    {
        var rows = FirstRows(table);

        var missing = Enum.GetNames(members).Where(name => !rows.ContainsKey(name)).ToArray();

        // An enumeration listed as pending must still lack a row, so its entry has to be removed
        // once the table is whole. While the list is empty, every case takes the second branch.
        if (PendingTables.Contains(members)) Assert.NotEmpty(missing);
        else Assert.Empty(missing);
    }

    [Fact]
    public void The_title_table_names_the_game_as_the_interface_texts_do_in_every_language()
    {
        // Column 0 holds the key, which differs between the two tables, so it is skipped and only
        // the texts are compared, in order.
        var name = FirstRows(TitleText.FileName)[nameof(TitleText.TextKey.gameName)].Skip(1);
        var title = FirstRows(TextParser.TextFile)[nameof(LocalizedString.TextKey.GameTitle)].Skip(1);

        Assert.Equal(title, name);
    }

    [Fact]
    public void Every_shipped_dialogue_line_names_a_talker_and_an_emotion_and_has_six_texts()
    {
        // A row is faulty if any one of the three checks fails; its first four fields are
        // reported, which include the talker and the emotion.
        var faults = Shipped(DialogueTables).SelectMany(table => DataRows(table)
            .Where(row => !Names<Conversation.Talker>(row.fields, 1) || !Names<Conversation.Emotion>(row.fields, 3) || !HasTexts(row.fields, 4))
            .Select(row => $"{table} row {row.number}: {string.Join(",", row.fields.Take(4))}"));

        Assert.Empty(faults);
    }

    [Fact]
    public void The_word_list_bans_its_first_word()
    {
        var first = TextParser.getCSVData("String - chatFilter").Split('\n')[0];
        // The filter must be built before hasSlang is asked.
        TextFilter.makeChatFilter();

        Assert.NotEmpty(first);
        // The word is put in capitals between other letters, so the match has to work inside a
        // longer word and, for letters that have case, ignore it.
        Assert.True(TextFilter.hasSlang("xx" + first.ToUpperInvariant() + "xx"));
    }

    [Fact]
    public void Every_material_of_the_upgrade_tables_is_an_item_kind_with_an_amount()
    {
        var faults = new List<string>();
        // Resources are looked up with the "Encrypt" ending, while GetUpgradeData takes the bare
        // name, so the ending is cut off again below.
        foreach (var table in Shipped(CSVParser.EquipUpgradeFile + "Encrypt", CSVParser.DealUpgradeFile + "Encrypt"))
        {
            var tree = CSVParser.GetUpgradeData(table[..^"Encrypt".Length]);
            for (var i = 0; i < tree.Count; i++)
            {
                // Each record must name an item kind in "key" and hold an amount made only of
                // digits in "value"; an amount of 0 passes.
                faults.AddRange(tree[i].Children
                    .Where(record => !Names<ItemData.ItemSort>(record["key"].Value) || !IsWholeNumber(record["value"].Value))
                    .Select(record => $"{table} element {i}: {record}"));
            }
        }

        Assert.Empty(faults);
    }

    [Theory]
    // Making tier t + 1 from tier t reads element t; trading-skill level L reads element L - 1.
    [InlineData(CSVParser.EquipUpgradeFile, 50)]
    [InlineData(CSVParser.DealUpgradeFile, 98)]
    public void Every_step_below_the_last_has_materials(string table, int steps)
    {
        // A table that is not shipped ends the test here as passed.
        if (ResourceTexts.Load(table + "Encrypt") == null) return;
        var tree = CSVParser.GetUpgradeData(table);

        // For 50 steps this checks elements 0 to 49, used for making tiers 1 to 50; for 98 steps
        // it checks elements 0 to 97, used by skill levels 1 to 98.
        var bare = Enumerable.Range(0, steps).Where(step => tree[step].Count == 0).ToArray();

        Assert.Empty(bare);
    }

    [Fact]
    public void Every_achievement_ladder_rises_and_names_rewards_that_exist()
    {
        var faults = new List<string>();
        foreach (var mission in Enum.GetValues<Mission>())
        {
            var steps = MissionData.getMissionObject(mission);
            // An empty ladder is reported here, since the loop below would pass it without a word.
            if (steps.Count == 0) faults.Add($"{mission}: no steps");
            for (var i = 0; i < steps.Count; i++)
            {
                // An enumeration can hold a number that no member has, so the reward is checked
                // against the defined ones.
                if (!Enum.IsDefined(steps[i].reward)) faults.Add($"{mission} step {i}: reward {steps[i].reward}");
                if (steps[i].value <= 0) faults.Add($"{mission} step {i}: pays {steps[i].value}");
                // Counts must rise strictly: 10 followed by 10 is a fault just like 10 followed by
                // 5. The first step has nothing before it to compare with.
                if (i > 0 && steps[i].count <= steps[i - 1].count) faults.Add($"{mission} step {i}: {steps[i].count} after {steps[i - 1].count}");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_achievement_has_its_own_game_service_id()
    {
        var ids = Enum.GetValues<Mission>().Select(MissionData.getAndroidMissionKey).ToArray();

        // The length check also catches a mission without an id, whose key would be the empty
        // text.
        Assert.All(ids, id => Assert.Equal(18, id.Length));
        Assert.Equal(ids.Length, ids.Distinct().Count());
        // The value 8 answers with an empty text. A member with that value would fail the length
        // check above, so 8 has to stay unused in Mission.
        Assert.Equal("", MissionData.getAndroidMissionKey((Mission)8));
    }

    [Fact]
    public void Every_item_kind_has_a_price_and_every_droppable_one_a_weight()
    {
        if (ResourceTexts.Load(CSVParser.ItemDataFile + "Encrypt") == null) return;
        var items = CSVParser.ItemData;

        // The check runs both ways: here a table key that is no item kind, on the next line an
        // item kind without usable numbers.
        var unknown = items.Keys.Where(name => !Names<ItemData.ItemSort>(name)).ToArray();
        // Both "price" and "rate" must be digits for every kind. A rate of 0 passes, so a kind can
        // be present with no weight.
        var unpriced = Enum.GetNames<ItemData.ItemSort>().Where(name => !IsWholeNumber(items[name]["price"].Value) || !IsWholeNumber(items[name]["rate"].Value)).ToArray();

        Assert.Empty(unknown);
        Assert.Empty(unpriced);
    }

    [Fact]
    public void Every_equipment_skill_has_a_number_at_every_step()
    {
        if (ResourceTexts.Load(CSVParser.EquipSkillFile + "Encrypt") == null) return;
        var skills = CSVParser.GetEquipSkillData();

        // A skill without any steps passes this check, as there is no value in it to be faulty.
        var faulty = skills.Keys.Where(name => skills[name].Children.Any(value => !IsNumber(value.Value))).ToArray();

        // An empty table would have no faulty skills either, so the count is checked separately.
        Assert.NotEqual(0, skills.Count);
        Assert.Empty(faulty);
    }

    [Fact]
    public void Every_mission_step_has_a_count_a_reward_and_an_amount()
    {
        var faults = new List<string>();
        foreach (var name in Enum.GetValues<FileName>())
        {
            // Each file is skipped on its own when it is not shipped; the others are still
            // checked.
            if (ResourceTexts.Load(JSONParser.encryptedJsonFileName(name)) == null) continue;
            var steps = JSONParser.GetJSONData(name);
            if (steps.Kind != JsonKind.Array || steps.Count == 0) faults.Add($"{name}: no steps");
            // The count must be a real JSON number, not a quoted one, while the reward is a text
            // naming a MissionReward member.
            faults.AddRange(steps.Children
                .Where(step => step["count"].Kind != JsonKind.Number || !Names<MissionReward>(step["reward"].Value) || !IsWholeNumber(step["value"].ToString()))
                .Select(step => $"{name}: {step}"));
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// A table counts as shipped when its resource loads; the others drop out before any parser
    /// sees them.
    /// </summary>
    static IEnumerable<string> Shipped(params string[] names) => names.Where(name => ResourceTexts.Load(name) != null);

    // Data rows as the readers split them; the empty row after a final line break is no row.
    static IEnumerable<(int number, string[] fields)> DataRows(string table) =>
        TextParser.getCSVData(table).Split('\n').Select((row, number) => (number, fields: row.Split(','))).Skip(1).Where(row => row.fields is not [""]);

    // The row a lookup finds for each key: the first one.
    static Dictionary<string, string[]> FirstRows(string table)
    {
        var rows = new Dictionary<string, string[]>();
        // TryAdd leaves the earlier row in place when a key comes twice; assigning by index would
        // keep the last.
        foreach (var (_, fields) in DataRows(table)) rows.TryAdd(fields[0], fields);
        return rows;
    }

    /// <summary>
    /// With texts from column 1 a row needs at least 7 fields, from column 4 at least 10. Trimming
    /// also removes the "\r" that splitting on "\n" leaves at a row's end, so a last field holding
    /// only that counts as empty.
    /// </summary>
    static bool HasTexts(string[] fields, int first) =>
        fields.Length >= first + LanguageColumns && fields.Skip(first).Take(LanguageColumns).All(text => text.Trim().Length > 0);

    /// <summary>
    /// A row too short to have the column counts as naming nothing, instead of failing with an
    /// index error.
    /// </summary>
    static bool Names<T>(string[] fields, int column) where T : struct, Enum => column < fields.Length && Names<T>(fields[column]);

    static bool Names<T>(string name) where T : struct, Enum
    {
        // The answer is in the out value, which tells whether the name belongs to a member; the
        // parsed member itself is not needed.
        EnumParser.TryParse<T>(name, out var known);
        return known;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "0" and "120" pass while "-5", "1.5", " 5" and an
    /// empty text fail. The "\r" of a Windows line ending is cut off first, as it would fail too.
    /// </summary>
    static bool IsWholeNumber(string text) => long.TryParse(text.TrimEnd('\r'), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// This looser form also takes a sign, a decimal point and an exponent, such as "-1.5" or
    /// "2e3", but no thousands separators. The invariant culture keeps the point as decimal sign on
    /// every machine.
    /// </summary>
    static bool IsNumber(string text) => double.TryParse(text.TrimEnd('\r'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _);
}
