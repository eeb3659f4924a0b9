/*
 * Keeps a number in memory after one read at construction and writes each assignment through to
 * the save tree.
 */
namespace Brambleward.Game.Foundation;

/// <summary>A 64-bit integer bound to category/key of the save tree; "0" is stored when absent.</summary>
public struct QFLong : IPersistedValue<QFLong>
{
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;
    long _val;

    public QFLong(string category, params string[] keys)
    {
        this.category = category;
        this.keys = keys;
        key = QFStringBuilder.Apend(keys);
        _val = SaveData.getLong(category, key);
    }

    public long val
    {
        readonly get => _val;
        set
        {
            _val = value;
            SaveData.setLong(category, key, value);
        }
    }

    /// <summary>
    /// A default struct runs no constructor, so its key is null and it counts as unbound.
    /// </summary>
    public readonly bool IsBound => key is not null;

    /// <summary>
    /// key2 is folded into the name: "a" and "1" bind entry "a1".
    /// </summary>
    public static QFLong At(string category, string key, string? key2) => key2 is null ? new(category, key) : new(category, key, key2);
}
