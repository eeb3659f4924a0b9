using Brambleward.Engine;

namespace Brambleward.Game.Foundation;

/// <summary>The game's two random rolls, drawn from the one shared generator.</summary>
public static class ChanceCalculate
{
    /// <summary>
    /// A roll in tenths of a percent against a draw from 0 to 1000: 100 succeeds 1000 times in 1001,
    /// and fractions below a tenth of a percent are lost.
    /// </summary>
    public static bool Chance(float percent)
    {
        var threshold = (int)(percent * 10f);
        return GameRandom.Range(0, 1001) < threshold;
    }

    /// <summary>
    /// A name picked by weight, walking the table in insertion order; "" when the weights add up to 0 or less.
    /// The draw runs from 1 to total-1, so the last entry visited is one chance short.
    /// </summary>
    public static string Chance(OrderedDictionary<string, int> data)
    {
        long total = 0;
        foreach (var weight in data.Values) total += weight;
        if (total <= 0) return "";
        var draw = GameRandom.Range(1L, total);
        var remainder = total;
        var answer = "";
        foreach (var (name, weight) in data)
        {
            answer = name;
            remainder -= weight;
            if (remainder <= draw) break;
        }
        return answer;
    }
}
