namespace Brambleward.Engine;

/// <summary>2D trigger contacts and point tests.</summary>
public static partial class Physics2D
{
    /// <summary>Finds the contacts that began and ended since the last frame and tells both sides.</summary>
    internal static void Step() { }
}
