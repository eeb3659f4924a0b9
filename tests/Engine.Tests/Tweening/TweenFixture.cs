using System.Numerics;

namespace Brambleward.Engine.Tests.Tweening;

/// <summary>A fresh world with 20 ms frames; a tween made between frames is advanced by the next frame.</summary>
public abstract class TweenFixture : WorldFixture
{
    protected const float Near = 1e-4f;

    protected static Transform Thing(string name = "thing", float x = 0) =>
        new GameObject(name).transform.Also(t => t.localPosition = new Vector3(x, 0, 0));

    /// <summary>Steps 20 ms frames for <paramref name="seconds"/>, a whole number of frames.</summary>
    protected void Play(double seconds)
    {
        var frames = seconds / 0.02;
        Assert.Equal(Math.Round(frames), frames, 1e-9);
        Host.StepFrames((int)Math.Round(frames));
    }
}

/// <summary>A tint that is not an engine object, as tests need one.</summary>
public sealed class Tint : IColored
{
    public Color color { get; set; } = Color.white;
}

static class TestExtensions
{
    public static T Also<T>(this T value, Action<T> change)
    {
        change(value);
        return value;
    }
}
