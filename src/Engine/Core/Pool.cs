namespace Brambleward.Engine;

/// <summary>
/// The rules of a pool of reusable objects kept in its owner's list: take the first free object, else make
/// one more and keep it; whichever is handed out is reset first. Objects are never destroyed and the pool
/// never shrinks. The rules hold no state of their own, so one set serves every owner and every copy.
/// </summary>
public sealed class Pool<TOwner, T>(Func<T, bool> isFree, Func<TOwner, T?> make, Action<T> reset, Action<T> release) where T : Component
{
    /// <summary>Hidden objects are free: an object is shown as it is handed out and made hidden.</summary>
    public Pool(Func<TOwner, T?> make)
        : this(static item => !item.gameObject.activeSelf, make, static item => item.gameObject.SetActive(true), static item => item.gameObject.SetActive(false)) { }

    /// <summary>Makes <paramref name="count"/> free objects ahead of need; stops at the first the owner cannot make.</summary>
    public void Fill(TOwner owner, List<T> items, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (Grow(owner, items) is not { } made) return;
            release(made);
        }
    }

    /// <summary>The first free object, reset; else, when <paramref name="grow"/> allows, a new one kept and reset; else null.</summary>
    public T? Take(TOwner owner, List<T> items, bool grow)
    {
        foreach (var item in items)
        {
            if (!isFree(item)) continue;
            reset(item);
            return item;
        }
        if (!grow || Grow(owner, items) is not { } made) return null;
        reset(made);
        return made;
    }

    T? Grow(TOwner owner, List<T> items)
    {
        var made = make(owner);
        if (made is not null) items.Add(made);
        return made;
    }
}
