/*
 * Checks the text and data tables of accessories and pets against the enums and rules the game
 * code relies on. Rows and DataRows fetch a table through the game's own parsers and cut it into
 * cells, and the tests then compare keys, placeholders, value ranges and overlap flags. A failure
 * therefore usually means that a table and the code have drifted apart, and an edit to one may
 * call for an edit to the other.
 */
using System.Text.RegularExpressions;
using Brambleward.Game.Companions;
using Brambleward.Game.Foundation;
using static Brambleward.Game.Companions.AccessoryText.AccessoryTextEnum;

namespace Brambleward.Game.Tests.companions;

/// <summary>The shipped accessory and pet tables, read as the game reads them.</summary>
public class AccessoryTableTests : GameFixture
{
    /// <summary>
    /// Number of text cells that follow the key in a row, which makes 7 cells in all.
    /// </summary>
    const int Languages = 6;

    /// <summary>
    /// Drops the heading and empty rows, then splits at every comma. A comma inside a text would
    /// thus add a cell and break the count of 7, and a key that occurs twice makes ToDictionary
    /// throw.
    /// </summary>
    static Dictionary<string, string[]> Rows(string table) => TextParser.getCSVData(table).Split('\n').Skip(1)
        .Where(row => row.Length > 0).Select(row => row.TrimEnd('\r').Split(',')).ToDictionary(cells => cells[0]);

    /// <summary>
    /// Cut like the text tables but kept as a list, because an ability may have a row in several
    /// grades.
    /// </summary>
    static List<string[]> DataRows() => CSVParser.getCSVData(AccessoryData.fileName).Split('\n').Skip(1)
        .Where(row => row.Length > 0).Select(row => row.TrimEnd('\r').Split(',')).ToList();

    [Fact]
    public void The_accessory_and_pet_texts_hold_exactly_their_keys_each_with_six_texts()
    {
        var accessory = Rows(TextParser.AccessoryFile);
        var pet = Rows(TextParser.PetFile);

        // Both sides are sorted, so the order of rows is free, but a missing or surplus key fails.
        Assert.Equal(Enum.GetNames<AccessoryText.AccessoryTextEnum>().Order(), accessory.Keys.Order());
        Assert.Equal(PetText.Keys.Order(), pet.Keys.Order());
        Assert.Contains(nameof(PetData.PetSort.MiniManager), pet.Keys);
        Assert.All(accessory.Values.Concat(pet.Values), cells =>
        {
            Assert.Equal(1 + Languages, cells.Length);
            Assert.All(cells.Skip(1), text => Assert.NotEmpty(text.Trim()));
        });
    }

    [Fact]
    public void Every_accessory_text_carries_its_placeholders_in_all_six_languages_and_no_other()
    {
        // Maps a key to the number of placeholders its texts need. The loop below adds 1 for
        // abilities not listed here, so those with another count, such as fairygold with 0, must
        // already be present. Keys found in neither place need none.
        var wanted = new Dictionary<string, int>
        {
            [nameof(ringLv1)] = 1, [nameof(neckLv1)] = 1, [nameof(ringLv2)] = 2, [nameof(neckLv2)] = 2,
            [nameof(petSkill)] = 2, [nameof(fairygold)] = 0, [nameof(allpetSkill)] = 0,
            [nameof(getFairyExplain)] = 2, [nameof(getTimeExplain)] = 2, [nameof(sellAccessory)] = 1,
            [nameof(accessorySetChange)] = 1, [nameof(buyNewAccessroySet)] = 1, [nameof(repairNotiTime)] = 2,
            [nameof(repairNotiFairy)] = 2, [nameof(repairReset)] = 1, [nameof(repairCount)] = 1, [nameof(heroSetting)] = 6,
        };
        foreach (var ability in Enum.GetNames<AccessoryData.Ability>()) wanted.TryAdd(ability, 1);

        // The numbers found must run from 0 without a gap, while order and repeats are free. For a
        // count of 2, a text with {1}, {0} and {1} passes, and one with {0} and {2} is reported
        // with its key and column.
        var faults = Rows(TextParser.AccessoryFile).SelectMany(row => row.Value.Skip(1).Select((text, column) =>
        {
            var found = Regex.Matches(text, @"\{(\d)\}").Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order();
            var count = wanted.GetValueOrDefault(row.Key);
            return found.SequenceEqual(Enumerable.Range(0, count)) ? null : $"{row.Key} column {column + 1}: {text}";
        })).OfType<string>().ToList();

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_grade_offers_more_distinct_abilities_than_its_number_with_values_rising_with_the_grade()
    {
        var rows = DataRows();
        var byGrade = Enumerable.Range(1, AccessoryData.MaxGrade).ToDictionary(g => g, g => rows.Where(r => r[0] == g.ToString()).ToList());

        // Grade 4, for example, needs at least 5 different abilities among its rows.
        Assert.All(byGrade, grade => Assert.True(grade.Value.Select(r => r[1]).Distinct().Count() >= grade.Key + 1, $"grade {grade.Key}"));
        Assert.All(rows, r => Assert.True(Enum.TryParse<AccessoryData.Ability>(r[1], out _), r[1]));
        Assert.All(rows, r => Assert.Equal(10, r.Length));
        Assert.All(rows, r => Assert.All(r.Skip(6), name => Assert.NotEmpty(name)));
        foreach (var ability in rows.Select(r => r[1]).Distinct())
        {
            // Keeps the ranges in table order and compares them with sorted copies, so neither end
            // may fall from one row to the next. Ranges 1 to 5 and 4 to 9 pass; 1 to 5 followed by
            // 4 to 4 fails, as sorting by the upper end would swap them.
            var ranges = rows.Where(r => r[1] == ability).Select(r => (min: int.Parse(r[2]), max: int.Parse(r[3]))).ToList();
            Assert.All(ranges, range => Assert.InRange(range.min, 1, range.max));
            Assert.Equal(ranges.OrderBy(r => r.min).ThenBy(r => r.max), ranges);
            Assert.Equal(ranges.OrderBy(r => r.max), ranges);
        }
    }

    [Theory]
    [InlineData(AccessoryData.Ability.fairygold, 1, 1)]
    [InlineData(AccessoryData.Ability.allpetSkill, 1, 1)]
    [InlineData(AccessoryData.Ability.fairyblessDiscount, 1, 99)]
    [InlineData(AccessoryData.Ability.buyGoldDiscount, 1, 99)]
    [InlineData(AccessoryData.Ability.reduceEquipUpgrade, 1, 99)]
    [InlineData(AccessoryData.Ability.reduceDealUpgrade, 1, 99)]
    [InlineData(AccessoryData.Ability.dpCoolReduce, 1, 99)]
    public void Flag_abilities_carry_1_and_discounts_and_reductions_stay_under_100(AccessoryData.Ability ability, int least, int most)
    {
        var rows = DataRows().Where(r => r[1] == ability.ToString()).ToList();

        // Assert.All passes on an empty list, so an ability missing from the table has to be
        // caught here.
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.InRange(int.Parse(r[2]), least, most));
        Assert.All(rows, r => Assert.InRange(int.Parse(r[3]), least, most));
    }

    [Fact]
    public void The_overlap_cell_of_every_row_says_what_the_overlap_table_says()
    {
        // A bare component is enough, as the overlap rule is asked for by ability name with no
        // scene loaded. Cell 5 must repeat its answer as 1 or 0.
        var manager = new Brambleward.Engine.GameObject("Accessories").AddComponent<AccessoryManager>();

        Assert.All(DataRows(), r => Assert.Equal(manager.getAllowOverlap(r[1]) ? "1" : "0", r[5]));
    }
}
