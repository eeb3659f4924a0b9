namespace Brambleward.Game.Foundation;

/// <summary>A persisted value that a model may hold unbound (its default) until the value is first used.</summary>
public interface IPersistedValue<TSelf> where TSelf : struct, IPersistedValue<TSelf>
{
    /// <summary>False for the default value, which is bound to no place yet.</summary>
    bool IsBound { get; }

    /// <summary>The value stored at category/key, or at category/key/key2 when key2 is given.</summary>
    static abstract TSelf At(string category, string key, string? key2);
}

/// <summary>The lazy binding of persisted values.</summary>
public static class PersistedValue
{
    /// <summary>
    /// Binds <paramref name="value"/> on its first use to the place its model's build gives it, so a value
    /// read before the build reads what is stored and a write before the build is not lost.
    /// </summary>
    public static ref T Bind<T>(ref T value, string category, string key, string? key2 = null) where T : struct, IPersistedValue<T>
    {
        if (!value.IsBound) value = T.At(category, key, key2);
        return ref value;
    }
}
