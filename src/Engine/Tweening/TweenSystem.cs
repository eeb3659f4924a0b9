namespace Brambleward.Engine;

/// <summary>Steps every running tween once a frame, after Update, in the order they were made.</summary>
internal static partial class TweenSystem
{
    static readonly List<Tween> running = [];
    static readonly Predicate<Tween> Gone = static t => !t.IsActive || t.Parent != null;

    // Set when a tween ends or joins a sequence, so a frame sweeps the list only when there is something to sweep.
    static bool anyGone;

    internal static void Add(Tween tween) => running.Add(tween);

    internal static void MarkGone() => anyGone = true;

    internal static void Step()
    {
        var frame = Time.frameCount;
        var gameSeconds = Time.deltaTime;
        var realSeconds = Time.unscaledDeltaTime;
        try
        {
            // Tweens made by callbacks during this loop join it at the end and start in this same step.
            for (var i = 0; i < running.Count; i++)
            {
                var t = running[i];
                if (!t.IsPlaying || t.Parent != null) continue;
                var seconds = t.CreatedFrame == frame ? 0 : t.IgnoresTimeScale ? realSeconds : gameSeconds;
                try
                {
                    t.Advance(seconds);
                }
                catch (Exception ex)
                {
                    // A getter or setter that throws would throw every frame; drop its tween.
                    t.End(quietly: true);
                    World.Report(ex);
                }
            }
        }
        finally
        {
            if (anyGone)
            {
                anyGone = false;
                running.RemoveAll(Gone);
            }
        }
    }

    /// <summary>Kills the free-standing tweens of one target, or all of them for null.</summary>
    internal static int Kill(object? target, bool complete)
    {
        // Only tweens that exist now: a completion callback may start new ones on the same target.
        var count = running.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.IsActive || t.Parent != null || (target != null && !ReferenceEquals(t.Target, target))) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal static bool IsTweening(object target)
    {
        foreach (var t in running)
            if (t.IsActive && t.Parent == null && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    [StaticReset]
    static void ResetStatics()
    {
        running.Clear();
        anyGone = false;
    }
}
