using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Companions;

/// <summary>One row of the accessory table: one possible effect of one grade.</summary>
public readonly record struct AcsrInfo(int grade, string name, int effectMin, int effectMax, int chance, bool allowOvelap, string displayName);

/// <summary>The accessory tables: the possible effects of each grade, read once per run.</summary>
public static class AccessoryData
{
    public const string fileName = "Accessory - data";
    public const int MaxGrade = 5;

    /// <summary>The cells of a table row.</summary>
    public enum DataKey
    {
        grade = 0,
        name = 1,
        effectMin = 2,
        effectMax = 3,
        chance = 4,
        allowOvelap = 5,
        kor = 6,
        eng = 7,
        jpn = 8,
    }

    /// <summary>The accessory abilities; names are the effect names of accessory records and table keys.</summary>
    public enum Ability
    {
        attackPer = 0,
        attackPnt = 1,
        hpPer = 2,
        hpPnt = 3,
        hpPotionPer = 4,
        dpEffectIncrease = 5,
        itemCostIncrease = 6,
        criticalPer = 7,
        criticalDmg = 8,
        regenPer = 9,
        regenPnt = 10,
        dpCoolReduce = 11,
        itemDropCount = 12,
        petSkill = 13,
        fairyblessDiscount = 14,
        buyGoldDiscount = 15,
        reduceEquipUpgrade = 16,
        reduceDealUpgrade = 17,
        fairygold = 18,
        allpetSkill = 19,
    }

    const int ChineseCell = 9;

    static readonly List<AcsrInfo>?[] grades = new List<AcsrInfo>?[MaxGrade + 1];

    public static List<AcsrInfo>? Grade1 => grades[1];
    public static List<AcsrInfo>? Grade2 => grades[2];
    public static List<AcsrInfo>? Grade3 => grades[3];
    public static List<AcsrInfo>? Grade4 => grades[4];
    public static List<AcsrInfo>? Grade5 => grades[5];

    /// <summary>The rows of a grade in table order; none, with an error line, above the top grade.</summary>
    public static List<AcsrInfo>? getAccessoryData(int lv)
    {
        if (lv > MaxGrade)
        {
            Debug.LogError("Accessory grade must be smaller than Maxlv");
            return null;
        }
        if (lv < 1) return [];
        if (grades[lv] is { Count: > 0 } known) return known;
        var rows = new List<AcsrInfo>();
        var cell = NameCell();
        foreach (var row in CSVParser.getCSVData(fileName).Split('\n').Skip(1))
        {
            var cells = row.TrimEnd('\r').Split(',');
            if (cells.Length <= (int)DataKey.allowOvelap || Number(cells[(int)DataKey.grade]) != lv) continue;
            rows.Add(new AcsrInfo(lv, cells[(int)DataKey.name], Number(cells[(int)DataKey.effectMin]), Number(cells[(int)DataKey.effectMax]),
                Number(cells[(int)DataKey.chance]), cells[(int)DataKey.allowOvelap] == "1", cell < cells.Length ? cells[cell] : ""));
        }
        grades[lv] = rows;
        return rows;
    }

    /// <summary>A row drawn uniformly from those <paramref name="allowed"/> keeps; -1 when none is left.</summary>
    public static int DrawRow(IReadOnlyList<AcsrInfo> rows, Func<int, bool> allowed)
    {
        var open = Enumerable.Range(0, rows.Count).Where(allowed).ToList();
        return open.Count == 0 ? -1 : open[GameRandom.Range(0, open.Count)];
    }

    /// <summary>True when the grade's table holds a different row for each of its effects; else logs why not.</summary>
    public static bool CanRoll(int lv)
    {
        var rows = getAccessoryData(lv);
        if (rows != null && rows.Count >= lv) return true;
        Debug.LogWarning($"Accessory grade {lv} has too few effects to roll");
        return false;
    }

    /// <summary>The materials a merge of that grade takes: 2 of the top grade, else 6.</summary>
    public static int MaterialCount(int lv) => lv >= MaxGrade ? 2 : 6;

    /// <summary>The value drawn for a row, both ends included.</summary>
    public static int RollValue(AcsrInfo row) => GameRandom.Range(row.effectMin, row.effectMax + 1);

    // French and Spanish read the English names.
    static int NameCell() => LocalizedString.currentLanguage switch
    {
        LocalizedString.Language.Korean => (int)DataKey.kor,
        LocalizedString.Language.Japaness => (int)DataKey.jpn,
        LocalizedString.Language.Chiness => ChineseCell,
        _ => (int)DataKey.eng,
    };

    static int Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? (int)value : 0;

    [StaticReset]
    static void ResetStatics() => Array.Clear(grades);
}
