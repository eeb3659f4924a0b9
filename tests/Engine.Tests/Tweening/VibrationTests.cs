/*
 * Checks shake and punch tweens: how far they swing, how the swing dies down, and that they come
 * back exactly to where they began. Track starts a one-second tween and records the position after
 * each frame, and the tests then look at chosen frames, at bounds over all of them, or at Peak.
 */
using System.Numerics;

namespace Brambleward.Engine.Tests.Tweening;

public class VibrationTests : TweenFixture
{
    /// <summary>The local positions seen after each frame of a 1 s tween.</summary>
    List<Vector3> Track(Transform t, Func<Transform, Tween> make)
    {
        make(t);
        var seen = new List<Vector3>();
        for (var i = 0; i < 50; i++)
        {
            Host.Step();
            // Entry i is the position at (i + 1) × 0.02 s, so entry 4 is at 0.1 s and the last one
            // at the full second.
            seen.Add(t.localPosition);
        }
        return seen;
    }

    /// <summary>
    /// The 3 is the start X that the tests give the tracked object, so Peak is only meaningful for
    /// objects placed there.
    /// </summary>
    static float Peak(IEnumerable<Vector3> offsets) => offsets.Max(p => MathF.Abs(p.X - 3));

    [Fact]
    public void A_plain_shake_alternates_at_full_strength_and_ends_at_the_start()
    {
        var t = Thing(x: 3);
        var seen = Track(t, x => x.TweenShakePosition(1, new Vector3(0.5f, 0, 0), vibrato: 10, randomness: 0, fadeOut: false));
        // Ten swings a second: the turning points lie 0.1 s (five frames) apart, on alternate sides.
        Assert.Equal(3.5f, seen[4].X, Near);
        Assert.Equal(2.5f, seen[9].X, Near);
        Assert.Equal(3.5f, seen[14].X, Near);
        // These ten frames run from 0.76 s to 0.94 s and include the turning points at 0.8 s and
        // 0.9 s, so without fading the swing must still reach the full 0.5.
        Assert.Equal(0.5f, Peak(seen.Skip(37).Take(10)), Near);
        Assert.Equal(new Vector3(3, 0, 0), seen[^1]);
        Assert.All(seen, p => Assert.Equal((0f, 0f), (p.Y, p.Z)));
    }

    [Fact]
    public void A_fading_shake_dies_down()
    {
        var t = Thing(x: 3);
        var seen = Track(t, x => x.TweenShakePosition(1, new Vector3(0.5f, 0, 0), randomness: 0));
        Assert.Equal(0.5f, Peak(seen.Take(10)), Near);
        // From 0.78 s on, less than a third of the strength of 0.5 may be left.
        Assert.True(Peak(seen.Skip(38)) < 0.15f);
        Assert.Equal(new Vector3(3, 0, 0), seen[^1]);
    }

    [Fact]
    public void A_random_shake_stays_within_its_strength_and_ends_at_the_start()
    {
        // A fixed seed makes the random directions the same on each run.
        GameRandom.Seed(7);
        var t = Thing(x: 3);
        var seen = Track(t, x => x.TweenShakePosition(1, new Vector3(0.5f, 0.2f, 0), vibrato: 20, randomness: 180));
        // The strength bounds each axis on its own, and an axis with strength 0 must not move at
        // all.
        Assert.All(seen, p => Assert.True(MathF.Abs(p.X - 3) <= 0.5f + Near && MathF.Abs(p.Y) <= 0.2f + Near && p.Z == 0));
        Assert.Contains(seen, p => p.Y != 0);
        Assert.Equal(new Vector3(3, 0, 0), seen[^1]);
    }

    [Fact]
    public void A_punch_springs_back_and_without_elasticity_never_passes_the_start()
    {
        var t = Thing(x: 3);
        var seen = Track(t, x => x.TweenPunchPosition(new Vector3(1, 0, 0), 1, vibrato: 10, elasticity: 0));
        Assert.Equal(4f, seen[4].X, Near);
        // Without elasticity the object swings only to the side of the punch, so X stays between 3
        // and 4.
        Assert.All(seen, p => Assert.True(p.X >= 3 - Near));
        Assert.Equal(new Vector3(3, 0, 0), seen[^1]);

        var scaled = Thing("scaled").Also(s => s.localScale = new Vector3(2));
        scaled.TweenPunchScale(new Vector3(0.5f), 0.5f);
        // Play needs whole frames, so the half second is split into 12 and 13 frames: first a look
        // at the swing, then the exact return.
        Play(0.24);
        Assert.NotEqual(new Vector3(2), scaled.localScale);
        Play(0.26);
        Assert.Equal(new Vector3(2), scaled.localScale);
    }
}
