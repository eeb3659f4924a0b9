namespace Brambleward.Engine;

/// <summary>Steps every live animator once a frame, after Update, in game time.</summary>
internal static partial class AnimatorSystem
{
    static readonly List<Animator> animators = [];

    static readonly Predicate<Animator> Gone = static a =>
    {
        if (a.isActiveAndEnabled) return false;
        a.listed = false;
        return true;
    };

    internal static void Add(Animator animator)
    {
        if (animator.listed) return;
        animator.listed = true;
        animators.Add(animator);
    }

    internal static void Step()
    {
        var dt = Time.deltaTime;
        // Animators enabled during the pass start next frame; those disabled are dropped after it.
        var count = animators.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var a = animators[i];
                if (a.isActiveAndEnabled) a.Tick(dt);
            }
        }
        finally
        {
            animators.RemoveAll(Gone);
        }
    }

    [StaticReset]
    static void ResetStatics() => animators.Clear();
}
