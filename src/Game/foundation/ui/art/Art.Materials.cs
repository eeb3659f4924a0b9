/*
 * Builds the material and currency icons from the painters in MaterialIcons, adding a shadow to
 * each through Icon, and looks item icons up by kind name.
 */
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

// Materials and currencies: 64x64 icons.
public static partial class Art
{
    public static Sprite GoldCoin { get; } = Icon("coin_gold", MaterialIcons.GoldCoin);
    public static Sprite FairyStone { get; } = Icon("coin_fairy_stone", MaterialIcons.FairyStone);
    /// <summary>
    /// Must stay above Items, whose initializer reads it; static initializers run in textual order,
    /// so further down it would still be null there.
    /// </summary>
    public static Sprite TimeStone { get; } = Icon("coin_time_stone", MaterialIcons.TimeStone);
    public static Sprite BossTicket { get; } = Icon("coin_boss_ticket", MaterialIcons.BossTicket);
    public static Sprite Rune { get; } = Icon("coin_rune", MaterialIcons.Rune);

    /// <summary>The icon of every item kind by its kind name, in kind order; "TimeStone" is the time-stone coin.</summary>
    public static IReadOnlyDictionary<string, Sprite> Items { get; } = MaterialIcons.Kinds.ToDictionary(
        k => k.kind, k => k.kind == "TimeStone" ? TimeStone : Icon("item_" + k.kind, k.paint));

    /// <summary>
    /// Names must match exactly, including case. An unknown name throws here instead of returning
    /// null.
    /// </summary>
    public static Sprite Item(string kindName) =>
        Items.TryGetValue(kindName, out var sprite) ? sprite : throw new ArgumentException($"No icon for item kind '{kindName}'.", nameof(kindName));

    static Sprite Icon(string name, Action<Painter> paint) => Make(name, 64, 64, p =>
    {
        paint(p);
        ArtStyle.IconShadow(p);
    });
}
