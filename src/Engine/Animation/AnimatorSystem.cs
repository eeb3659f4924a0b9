namespace Brambleward.Engine;

/// <summary>Steps every live animator once a frame.</summary>
internal static partial class AnimatorSystem
{
    internal static void Step() { }
}
