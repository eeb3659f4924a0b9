using System.Numerics;

namespace Brambleward.Engine;

/// <summary>
/// A 2D area that reports trigger contacts. It takes part while it is enabled on an active object;
/// disabling it, deactivating or destroying its object ends its contacts at the next contact pass.
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal int id;
    // Bumped at every enabling, so a contact from before a disable and re-enable counts as ended.
    internal int generation;
    internal long enableSequence;
    internal Shape2D shape;

    private protected Collider2D() => id = Physics2D.NextId();

    public bool isTrigger { get; set; }

    /// <summary>The centre of the area in the object's local space.</summary>
    public Vector2 offset { get; set; }

    protected sealed override void OnEnable() => Physics2D.Register(this);

    protected sealed override void OnDisable() => Physics2D.Unregister(this);

    /// <summary>Places the area in the world from the object's world transform.</summary>
    internal abstract void UpdateShape();

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        id = Physics2D.NextId();
        generation = 0;
        enableSequence = 0;
    }

    private protected Vector2 WorldPoint(Vector2 local)
    {
        var p = transform.TransformPoint(new Vector3(local, 0));
        return new Vector2(p.X, p.Y);
    }
}
