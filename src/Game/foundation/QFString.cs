namespace Brambleward.Game.Foundation;

/// <summary>A text bound to category/key of the save tree; "" is stored when absent.</summary>
public struct QFString
{
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;
    string _val;

    public QFString(string category, params string[] keys)
    {
        this.category = category;
        this.keys = keys;
        key = QFStringBuilder.Apend(keys);
        _val = SaveData.getString(category, key);
    }

    public string val
    {
        readonly get => _val;
        set
        {
            _val = value;
            SaveData.setString(category, key, value);
        }
    }
}
