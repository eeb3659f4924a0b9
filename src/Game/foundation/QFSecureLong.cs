namespace Brambleward.Game.Foundation;

/// <summary>A 64-bit integer at category/key or category/key/key2; "0" is stored when absent.</summary>
public struct QFSecureLong
{
    public readonly string category;
    public readonly string key;
    public readonly string? key2;
    long _val;

    public QFSecureLong(string _category, string _key)
    {
        category = _category;
        key = _key;
        key2 = null;
        _val = SaveData.getLong(category, key);
    }

    public QFSecureLong(string _category, string _key, string _key2)
    {
        category = _category;
        key = _key;
        key2 = _key2;
        _val = SaveData.getLong(category, key, key2);
    }

    public long val
    {
        readonly get => _val;
        set => setValue(value);
    }

    public void setValue(long value)
    {
        _val = value;
        if (string.IsNullOrEmpty(key2)) SaveData.setLong(category, key, value);
        else SaveData.setLong(category, key, key2, value);
    }
}
