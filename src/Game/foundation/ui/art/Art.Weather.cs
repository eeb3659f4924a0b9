using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// Weather particles. A particle is drawn as a square, so each picture is square with its shape inside.
public static partial class Art
{
    /// <summary>A falling streak, slanted as the rain falls.</summary>
    public static Sprite RainDrop { get; } = Make("weather_rain", 32, 32, p =>
        p.Fill(Shape.Capsule(V(19, 3), V(13, 29), 1.6f), LinearGradient.Vertical(3, 29, Color.white.WithAlpha(0), Color.white)));

    public static Sprite SnowFlake { get; } = Make("weather_snow", 32, 32, p =>
    {
        p.Fill(Shape.Circle(16, 16, 15), new RadialGradient(V(16, 16), 15, (0f, Color.white), (0.5f, Color.white.WithAlpha(0.9f)), (1f, Color.white.WithAlpha(0))));
        p.Fill(Shape.Circle(16, 16, 6), Color.white);
    });

    /// <summary>A bolt from the top edge down; drawn big and brief for a thunder flash.</summary>
    public static Sprite Lightning { get; } = Make("weather_lightning", 128, 128, p =>
    {
        var bolt = Shape.Polygon(V(70, 0), V(48, 50), V(64, 52), V(40, 96), V(54, 98), V(30, 128), V(80, 78), V(64, 76), V(88, 40), V(72, 38), V(92, 0));
        p.Fill(bolt, Color.Hex("#FFF7C8"));
        p.Fill(bolt.Grow(-3), Color.white);
        p.Glow(14, Color.Hex("#C8D8FF").WithAlpha(0.8f));
    });

    /// <summary>A four-pointed glint for shining air and fireflies.</summary>
    public static Sprite ShineSparkle { get; } = Make("weather_shine", 32, 32, p =>
    {
        p.Fill(Shape.Circle(16, 16, 12), new RadialGradient(V(16, 16), 12, Color.white.WithAlpha(0.6f), Color.white.WithAlpha(0)));
        Twinkle(p, 16, 16, 15, 1);
    });

    /// <summary>A glowing ember rising from the fire; white so the emitter's colours warm it.</summary>
    public static Sprite Ember { get; } = Make("weather_ember", 32, 32, p =>
        p.Fill(Shape.Circle(16, 16, 14), new RadialGradient(V(16, 16), 14, (0f, Color.white), (0.3f, Color.white.WithAlpha(0.95f)), (1f, Color.white.WithAlpha(0)))));
}
