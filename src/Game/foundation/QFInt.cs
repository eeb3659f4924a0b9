/*
 * Reads the stored number once, at construction, then answers from memory; assigning updates
 * memory and save tree together, but not other copies of the struct.
 */
namespace Brambleward.Game.Foundation;

/// <summary>A 32-bit integer bound to category/key of the save tree; "0" is stored when absent.</summary>
public struct QFInt : IPersistedValue<QFInt>
{
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;
    int _val;

    public QFInt(string category, params string[] keys)
    {
        this.category = category;
        this.keys = keys;
        // The parts join without a separator, so "a", "12" and "a1", "2" both give "a12" and share
        // one entry.
        key = QFStringBuilder.Apend(keys);
        _val = SaveData.getInt(category, key);
    }

    public int val
    {
        readonly get => _val;
        set
        {
            _val = value;
            SaveData.setInt(category, key, value);
        }
    }

    public readonly bool IsBound => key is not null;

    public static QFInt At(string category, string key, string? key2) => key2 is null ? new(category, key) : new(category, key, key2);
}
