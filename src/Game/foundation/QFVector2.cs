using System.Numerics;

namespace Brambleward.Game.Foundation;

/// <summary>A 2D vector bound to category/key of the save tree, one float text under "x" and "y".</summary>
public struct QFVector2
{
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;
    Vector2 _val;

    public QFVector2(string category, params string[] keys)
    {
        this.category = category;
        this.keys = keys;
        key = QFStringBuilder.Apend(keys);
        _val = new Vector2(SaveData.getFloat(category, key, "x"), SaveData.getFloat(category, key, "y"));
    }

    public Vector2 val
    {
        readonly get => _val;
        set
        {
            _val = value;
            SaveData.setFloat(category, key, "x", value.X);
            SaveData.setFloat(category, key, "y", value.Y);
        }
    }
}
