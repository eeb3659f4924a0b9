namespace Brambleward.Engine;

/// <summary>Steps every running tween once a frame.</summary>
internal static partial class TweenSystem
{
    internal static void Step() { }
}
