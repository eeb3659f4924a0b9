using System.Numerics;

namespace Brambleward.Game.Foundation;

/// <summary>
/// A 3D vector bound to category/key of the save tree, one float text under "x", "y" and "z".
/// Unlike the rest of the family it is a class, so copies share one value.
/// </summary>
public sealed class QFVector3
{
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;
    Vector3 _val;

    public QFVector3(string category, params string[] keys)
    {
        this.category = category;
        this.keys = keys;
        key = QFStringBuilder.Apend(keys);
        _val = new Vector3(SaveData.getFloat(category, key, "x"), SaveData.getFloat(category, key, "y"), SaveData.getFloat(category, key, "z"));
    }

    public Vector3 val
    {
        get => _val;
        set
        {
            _val = value;
            SaveData.setFloat(category, key, "x", value.X);
            SaveData.setFloat(category, key, "y", value.Y);
            SaveData.setFloat(category, key, "z", value.Z);
        }
    }
}
