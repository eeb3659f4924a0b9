using Brambleward.Engine;

namespace Brambleward.Game.Foundation;

/// <summary>A routine step that waits seconds of real time, so countdowns go on while the game speed is 0.</summary>
public static class RoutineUtil
{
    /// <summary>Ends on the first frame after the time is up; 0 or less ends at once.</summary>
    public static WaitForSecondsRealtime WaitForRealSeconds(float time) => new(time);
}
