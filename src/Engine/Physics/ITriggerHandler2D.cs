namespace Brambleward.Engine;

/// <summary>
/// Hears the trigger contacts of the colliders on its own object. Handlers hear contacts whether
/// they are enabled or not, so every enter a handler hears is matched by exactly one exit.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
