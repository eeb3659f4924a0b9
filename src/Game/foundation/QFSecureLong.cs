/*
 * Hands storage to SecureNumber, which holds the number in memory and writes each assignment to
 * the save tree; this struct adds the first read.
 */
namespace Brambleward.Game.Foundation;

/// <summary>A 64-bit integer at category/key or category/key/key2; "0" is stored when absent.</summary>
public struct QFSecureLong : IPersistedValue<QFSecureLong>
{
    SecureNumber<long> number;

    public QFSecureLong(string _category, string _key) : this(_category, _key, null) { }

    /// <summary>
    /// With _key2 the number lies under _key2 inside the sub-table _key; without it, directly in
    /// the category. Reading an absent entry creates it.
    /// </summary>
    public QFSecureLong(string _category, string _key, string? _key2) =>
        number = new(_category, _key, _key2, _key2 is null ? SaveData.getLong(_category, _key) : SaveData.getLong(_category, _key, _key2));

    public readonly string category => number.category;
    public readonly string key => number.key;
    public readonly string? key2 => number.key2;
    public readonly bool IsBound => number.key is not null;

    public long val
    {
        readonly get => number.val;
        set => number.val = value;
    }

    public void setValue(long value) => number.val = value;

    public static QFSecureLong At(string category, string key, string? key2) => new(category, key, key2);
}
