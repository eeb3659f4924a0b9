namespace Brambleward.Engine;

/// <summary>Moves the colour of a sprite, image or label; a fade moves only the alpha and leaves the tint to others.</summary>
internal sealed class ColorTween(IColored subject, Color to, bool alphaOnly, float duration) : Tween(subject, duration)
{
    Color from;

    private protected override void CaptureStart() => from = subject.color;

    private protected override void Apply(int loop, double inLoop)
    {
        var p = Progress(loop, inLoop);
        subject.color = alphaOnly ? subject.color.WithAlpha(Mix(from.a, to.a, p)) : Mix(from, to, p);
    }
}
