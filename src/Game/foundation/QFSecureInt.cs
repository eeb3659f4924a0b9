namespace Brambleward.Game.Foundation;

/// <summary>
/// A 32-bit integer at category/key or category/key/key2. An absent entry is created as the JSON
/// number 0 (not a text) until the first assignment writes its decimal text.
/// </summary>
public struct QFSecureInt
{
    public readonly string category;
    public readonly string key;
    public readonly string? key2;
    int _val;

    public QFSecureInt(string _category, string _key)
    {
        category = _category;
        key = _key;
        key2 = null;
        _val = SaveData.data[category][key].AsInt;
    }

    public QFSecureInt(string _category, string key1, string _key2)
    {
        category = _category;
        key = key1;
        key2 = _key2;
        _val = SaveData.data[category][key][key2].AsInt;
    }

    public int val
    {
        readonly get => _val;
        set => setValue(value);
    }

    public void setValue(int value)
    {
        _val = value;
        if (string.IsNullOrEmpty(key2)) SaveData.setInt(category, key, value);
        else SaveData.setInt(category, key, key2, value);
    }
}
