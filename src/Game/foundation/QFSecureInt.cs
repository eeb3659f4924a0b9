namespace Brambleward.Game.Foundation;

/// <summary>
/// A 32-bit integer at category/key or category/key/key2. An absent entry is created as the JSON
/// number 0 (not a text) until the first assignment writes its decimal text.
/// </summary>
public struct QFSecureInt : IPersistedValue<QFSecureInt>
{
    SecureNumber<int> number;

    public QFSecureInt(string _category, string _key) : this(_category, _key, null) { }

    public QFSecureInt(string _category, string key1, string? _key2) =>
        number = new(_category, key1, _key2, SecureNumber<int>.Holder(_category, key1, _key2)[SecureNumber<int>.Entry(key1, _key2)].AsInt);

    public readonly string category => number.category;
    public readonly string key => number.key;
    public readonly string? key2 => number.key2;
    public readonly bool IsBound => number.key is not null;

    public int val
    {
        readonly get => number.val;
        set => number.val = value;
    }

    public void setValue(int value) => number.val = value;

    public static QFSecureInt At(string category, string key, string? key2) => new(category, key, key2);
}
