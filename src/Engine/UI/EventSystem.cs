namespace Brambleward.Engine.UI;

/// <summary>Sends this frame's pointer and keyboard events to the interface.</summary>
public static partial class EventSystem
{
    internal static void Process() { }
}
