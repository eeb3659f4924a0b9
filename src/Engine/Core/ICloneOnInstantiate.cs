namespace Brambleward.Engine;

/// <summary>
/// A field value that each instance of a template must own a copy of (a listener list, say).
/// Other plain objects a component holds are shared between the template and its copies.
/// </summary>
public interface ICloneOnInstantiate
{
    object CloneForInstance();
}
