using System.Numerics;

namespace Brambleward.Engine;

/// <summary>A float read and written through a getter and a setter.</summary>
internal sealed class FloatTween(Func<float> getter, Action<float> setter, float to, float duration) : Tween(null, duration)
{
    float from;
    float end = to;

    private protected override void CaptureStart()
    {
        from = getter();
        if (relative) end += from;
    }

    private protected override void Apply(int loop, double inLoop) => setter(Mix(from, end, Progress(loop, inLoop)));
}

/// <summary>A vector read and written through a getter and a setter.</summary>
internal sealed class VectorTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) : Tween(null, duration)
{
    Vector3 from;
    Vector3 end = to;

    private protected override void CaptureStart()
    {
        from = getter();
        if (relative) end += from;
    }

    private protected override void Apply(int loop, double inLoop) => setter(Mix(from, end, Progress(loop, inLoop)));
}
