namespace Brambleward.Game.Foundation;

/// <summary>
/// A fixed-length array kept at category/key as a JSON array of element texts. Construction pads the
/// stored array with "null" (an unset element) up to the length; longer stored arrays keep their tail.
/// </summary>
public readonly struct QFArray<T>
{
    public const string strNull = "null";

    readonly T[] _listData;
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;

    public QFArray(int length, string _category, params string[] _keys)
    {
        _listData = new T[length];
        category = _category;
        keys = _keys;
        key = QFStringBuilder.Apend(_keys);
        var stored = SaveData.getArray(category, key);
        for (var i = 0; i < length; i++)
        {
            if (stored.Count < i + 1) stored.Add(strNull);
            var text = stored[i].Value;
            if (text != strNull) _listData[i] = GetObjectFromJson(text);
        }
    }

    public T this[int index]
    {
        get => _listData[index];
        set
        {
            _listData[index] = value;
            SaveData.data[category][key][index] = GetObjectToJson(value);
        }
    }

    public int Length => _listData.Length;

    public static T GetObjectFromJson(string jsonData) => QFElementText.FromText<T>(jsonData);

    public static string GetObjectToJson(T val) => QFElementText.ToText(val);
}
