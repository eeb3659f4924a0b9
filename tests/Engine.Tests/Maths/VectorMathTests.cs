/*
 * Checks VectorMath's interpolation, stepping and comparison of floats and vectors. Slerp is
 * tested as a turn in direction joined to an even change in length, with opposite and zero vectors
 * among the pairs because their angle does not settle a path. Results that go through roots or
 * angles are compared with Near, while Lerp's clamped ends and arrivals at a target must be exact.
 */
using System.Numerics;

namespace Brambleward.Engine.Tests;

public sealed class VectorMathTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    public static TheoryData<Vector3, Vector3> Pairs => new()
    {
        { new(1, 0, 0), new(0, 2, 0) },
        { new(3, 4, 0), new(-3, -4, 0) },
        { new(0, 0, 2), new(0, 0, 5) },
        { new(1, 2, 3), new(-2, 0.5f, 4) },
        { Vector3.Zero, new(0, 3, 0) },
        { new(2, 0, 0), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void SlerpStartsAtTheFirstAndEndsAtTheSecond(Vector3 a, Vector3 b)
    {
        Near(a, VectorMath.Slerp(a, b, 0f));
        Near(b, VectorMath.Slerp(a, b, 1f));
        Near(b, VectorMath.Slerp(a, b, 3f));
        Near(a, VectorMath.Slerp(a, b, -1f));
        // 0.125 is exact in binary, so the loop visits nine points and lands on t = 1. The length
        // must change evenly: 1 to 2 gives 1.5 halfway, and the opposite pair of length 5 keeps 5
        // throughout.
        for (var t = 0f; t <= 1f; t += 0.125f)
        {
            var point = VectorMath.Slerp(a, b, t);
            Assert.False(float.IsNaN(point.X) || float.IsNaN(point.Y) || float.IsNaN(point.Z));
            Assert.Equal(a.Length() + (b.Length() - a.Length()) * t, point.Length(), 4);
        }
    }

    [Fact]
    public void SlerpFollowsTheArc()
    {
        var half = MathF.Sqrt(0.5f);
        Near(new Vector3(half, half, 0) * 1.5f, VectorMath.Slerp(new(1, 0, 0), new(0, 2, 0), 0.5f));
        // Past the end the turn goes on: two quarter turns from x is -x, at the length extrapolated to 3.
        Near(new Vector3(-3, 0, 0), VectorMath.SlerpUnclamped(new(1, 0, 0), new(0, 2, 0), 2f));
    }

    [Fact]
    public void SlerpBetweenOppositeVectorsTurnsThroughAPerpendicular()
    {
        var a = new Vector3(0, 0, 2);
        var middle = VectorMath.Slerp(a, -a, 0.5f);

        Assert.Equal(2f, middle.Length(), 5);
        // Any perpendicular will do, so only the length and the right angle are checked, not the
        // direction.
        Assert.Equal(0f, Vector3.Dot(middle, a), 5);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(-1f, -1f, 2f, -1f)]
    [InlineData(9.99f, 10f, 0.5f, 10f)]
    public void MoveTowardsStopsAtTheTarget(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, VectorMath.MoveTowards(current, target, maxDelta));

        // Both moving axes cover the same distance, so the vector step is √2 times the scalar one:
        // a step of 3 × √2 moves each axis by 3.
        var moved = VectorMath.MoveTowards(new Vector3(current, 0, current), new Vector3(target, 0, target), maxDelta * MathF.Sqrt(2));
        Near(new Vector3(expected, 0, expected), moved);
    }

    [Fact]
    public void MoveTowardsReachesTheTargetExactly()
    {
        var target = new Vector2(0.3f, 0.7f);
        var point = Vector2.Zero;
        // The target is about 0.76 away, so the eighth step arrives and the other twelve must
        // leave the point where it is.
        for (var i = 0; i < 20; i++) point = VectorMath.MoveTowards(point, target, 0.1f);
        Assert.Equal(target, point);
    }

    /// <summary>
    /// The tolerance grows with the values: near 1000000 neighbouring floats lie 0.0625 apart, so
    /// 1000000.06 is one step away and counts as equal, while 1e-5 against zero does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000000f, 1000000.06f, true)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(1f, 1.0001f, false)]
    [InlineData(0f, 1e-5f, false)]
    public void ApproximatelyAllowsOnlyRounding(float a, float b, bool expected) =>
        Assert.Equal(expected, VectorMath.Approximately(a, b));

    [Fact]
    public void LerpClampsItsFactorAndLerpUnclampedDoesNot()
    {
        var a = new Vector3(1, 1, 1);
        var b = new Vector3(3, 5, 1);
        Assert.Equal(b, VectorMath.Lerp(a, b, 2f));
        Assert.Equal(a, VectorMath.Lerp(a, b, -1f));
        Assert.Equal(new Vector3(5, 9, 1), VectorMath.LerpUnclamped(a, b, 2f));
        Assert.Equal(new Vector2(2, 3), VectorMath.Lerp(new Vector2(1, 1), new Vector2(3, 5), 0.5f));
    }
}
