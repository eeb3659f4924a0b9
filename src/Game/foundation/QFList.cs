namespace Brambleward.Game.Foundation;

/// <summary>A growable list kept at category/key as a JSON array of element texts, in order.</summary>
public readonly struct QFList<T>
{
    readonly List<T> _listData;
    public readonly string category;
    public readonly string[] keys;
    public readonly string key;

    /// <summary>Reads the stored elements; an absent key gives an empty list and writes nothing.</summary>
    public QFList(int capacity, string _category, params string[] _keys)
    {
        _listData = new List<T>(capacity);
        category = _category;
        keys = _keys;
        key = QFStringBuilder.Apend(_keys);
        foreach (var item in SaveData.data[category][key].Children) _listData.Add(GetObjectFromJson(item.Value));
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

    public int Count => _listData.Count;

    public void Add(T val)
    {
        _listData.Add(val);
        SaveData.addArray(category, key, GetObjectToJson(val));
    }

    public void RemoveAt(int index)
    {
        _listData.RemoveAt(index);
        SaveData.data[category][key].RemoveAt(index);
    }

    /// <summary>Removes the first element equal to the value, here and in the stored array; a value not in the list changes nothing.</summary>
    public void Remove(T val)
    {
        var index = _listData.IndexOf(val);
        if (index >= 0) RemoveAt(index);
    }

    public static T GetObjectFromJson(string jsonData) => QFElementText.FromText<T>(jsonData);

    public static string GetObjectToJson(T val) => QFElementText.ToText(val);
}
