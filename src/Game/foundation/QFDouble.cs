namespace Brambleward.Game.Foundation;

/// <summary>A double bound to category/key of the save tree; "0" is stored when absent.</summary>
public struct QFDouble
{
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;
    double _val;

    public QFDouble(string category, params string[] keys)
    {
        this.category = category;
        this.keys = keys;
        key = QFStringBuilder.Apend(keys);
        _val = SaveData.getDouble(category, key);
    }

    public double val
    {
        readonly get => _val;
        set
        {
            _val = value;
            SaveData.setDouble(category, key, value);
        }
    }
}
