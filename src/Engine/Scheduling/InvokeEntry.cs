namespace Brambleward.Engine;

/// <summary>One pending named call: reused from a pool so steady repeating calls allocate nothing.</summary>
internal sealed class InvokeEntry
{
    public Behaviour? Target;
    public string Name = "";
    public Action? Action;
    public double Due;
    public float Interval;
    public bool Repeat;
    public bool Cancelled;

    /// <summary>The scheduler pass during which the entry was queued; it never runs in that pass.</summary>
    public long QueuedInPass;
}
