/*
 * Construction reads the flag from the save tree once; later reads use that cached value, and
 * assignments update both.
 */
namespace Brambleward.Game.Foundation;

/// <summary>A bool bound to category/key of the save tree; "False" is stored when absent.</summary>
public struct QFBool : IPersistedValue<QFBool>
{
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;
    bool _val;

    public QFBool(string category, params string[] keys)
    {
        this.category = category;
        this.keys = keys;
        key = QFStringBuilder.Apend(keys);
        _val = SaveData.getBool(category, key);
    }

    public bool val
    {
        readonly get => _val;
        set
        {
            // Other copies of this struct keep their own cached value.
            _val = value;
            SaveData.setBool(category, key, value);
        }
    }

    /// <summary>
    /// A default struct never ran the constructor, so its null key makes PersistedValue.Bind build
    /// it through At.
    /// </summary>
    public readonly bool IsBound => key is not null;

    public static QFBool At(string category, string key, string? key2) => key2 is null ? new(category, key) : new(category, key, key2);
}
