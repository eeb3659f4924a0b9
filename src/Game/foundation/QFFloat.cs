namespace Brambleward.Game.Foundation;

/// <summary>A float bound to category/key of the save tree; "0" is stored when absent.</summary>
public struct QFFloat
{
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;
    float _val;

    public QFFloat(string category, params string[] keys)
    {
        this.category = category;
        this.keys = keys;
        key = QFStringBuilder.Apend(keys);
        _val = SaveData.getFloat(category, key);
    }

    public float val
    {
        readonly get => _val;
        set
        {
            _val = value;
            SaveData.setFloat(category, key, value);
        }
    }
}
