/*
 * Paints the sky picture from back to front: gradient, stars, one feature such as a sun, a planet
 * or a cave roof, and then clouds, which may cover the feature. PaintSky picks a random x for most
 * features, while FeatureY turns the look's height factor into a y that stays between the top and
 * the horizon. The layer is created with zero haze, and its painters pass colours straight to Fill
 * without the Tone call that the land and wall painters use. All sizes are in pixels of the
 * picture, with y growing downwards.
 */
using System.Numerics;
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// The sky: a gradient with what hangs in it, stars and clouds. It is never tinted, so it keeps its own light.
static partial class Scenery
{
    public static PixelImage PaintSky(BackgroundLook look)
    {
        var l = new SceneryLayer(SkyWidth, SkyHeight, look, 1, 0, 2.5f);
        var mid = Color.Lerp(look.SkyTop, look.SkyHorizon, 0.55f);
        // The last two stops share a colour, so everything below HorizonAt is flat.
        l.Gradient((0f, look.SkyTop), (0.42f, mid), (HorizonAt, look.SkyHorizon), (1f, look.SkyHorizon));
        Stars(l);
        switch (look.Feature)
        {
            case SkyFeature.Sun: Sun(l, l.Next(0.15f, 0.85f) * l.Period, look.FeatureColor, 44); break;
            case SkyFeature.Moon: Moon(l, l.Next(0.15f, 0.85f) * l.Period, look.FeatureColor); break;
            case SkyFeature.RingedPlanet: Planet(l, l.Next(0.15f, 0.85f) * l.Period, look.FeatureColor); break;
            case SkyFeature.TwinSuns:
                // The range ends at 0.7 instead of 0.85 because the second sun stands 130 pixels
                // further right. It is also smaller, paler and 0.14 of the sky's height lower.
                var x = l.Next(0.15f, 0.7f) * l.Period;
                Sun(l, x, look.FeatureColor, 40);
                Sun(l, x + 130, look.FeatureColor.Lighter(0.3f), 22, 0.14f);
                break;
            case SkyFeature.CaveCeiling: Cave(l); break;
            case SkyFeature.Rays: Rays(l); break;
        }
        Clouds(l);
        return l.Finish();
    }

    // Where the gradient reaches the horizon colour: a little above where the landscape stands.
    const float HorizonAt = 0.74f;

    /// <summary>
    /// Maps the factor 0 to 60 pixels below the top and 1 to 60 above the horizon. If the horizon
    /// lies at 400, a factor of 0.5 gives 60 + 0.5 * 280 = 200.
    /// </summary>
    static float FeatureY(SceneryLayer l) => 60 + l.Look.FeatureHeight * (SkyHeight * HorizonAt - 120);

    static void Stars(SceneryLayer l)
    {
        // The cast cuts off the fraction: a factor of 0.5 gives 75 stars, and anything below 1/150
        // gives none.
        var count = (int)(l.Look.Stars * 150);
        for (var i = 0; i < count; i++)
        {
            var x = l.Next(0, l.Period);
            var y = l.Next(0, SkyHeight * 0.62f);
            // Stars dim towards the horizon. They stop at 0.62 of the height while the fade is
            // measured against 0.7, so the lowest still keep about 11 percent and the factor can't
            // turn negative.
            var fade = 1 - y / (SkyHeight * 0.7f);
            if (i % 11 == 0) l.Fill(Shape.Star(x, y, l.Next(5, 8), 1.3f, 4), Color.white.WithAlpha(0.9f * fade));
            else l.Fill(Shape.Circle(x, y, l.Next(0.7f, 1.8f)), Color.white.WithAlpha(l.Next(0.45f, 0.95f) * fade));
        }
    }

    /// <summary>
    /// depth lowers the disc by a fraction of SkyHeight, for a second sun below the first. The
    /// layers rely on their order: glow, a rim 2.5 pixels wider than the disc, the disc, then a
    /// highlight clipped to it.
    /// </summary>
    static void Sun(SceneryLayer l, float x, Color c, float r, float depth = 0)
    {
        var y = FeatureY(l) + depth * SkyHeight;
        l.Glow(x, y, r * 3.4f, c.Lighter(0.3f).WithAlpha(0.55f));
        l.Fill(Shape.Circle(x, y, r + 2.5f), Color.Lerp(c, Color.white, 0.2f).Darker(0.08f));
        l.Fill(Shape.Circle(x, y, r), new RadialGradient(V(x - r * 0.3f, y - r * 0.3f), r * 1.4f, c.Lighter(0.6f), c));
        l.Fill(Shape.Circle(x, y, r).Intersect(Shape.Ellipse(x - r * 0.35f, y - r * 0.45f, r * 0.45f, r * 0.25f)), Color.white.WithAlpha(0.5f));
    }

    static void Moon(SceneryLayer l, float x, Color c)
    {
        var y = FeatureY(l);
        const float r = 34;
        l.Glow(x, y, r * 3.2f, c.WithAlpha(0.35f));
        // The crescent is the disc minus a slightly smaller one shifted up and right, which leaves
        // the lit part on the left and below. The craters are intersected with it so that they
        // can't spill into the sky.
        var crescent = Shape.Circle(x, y, r).Subtract(Shape.Circle(x + r * 0.55f, y - r * 0.3f, r * 0.88f));
        l.Fill(crescent, new RadialGradient(V(x - r * 0.4f, y), r * 1.2f, c.Lighter(0.5f), c));
        l.Fill(crescent.Intersect(Shape.Circle(x - r * 0.55f, y + r * 0.25f, 6)), c.Darker(0.12f));
        l.Fill(crescent.Intersect(Shape.Circle(x - r * 0.2f, y + r * 0.7f, 4)), c.Darker(0.12f));
    }

    static void Planet(SceneryLayer l, float x, Color c)
    {
        var y = FeatureY(l);
        const float r = 62;
        l.Glow(x, y, r * 2.2f, c.Lighter(0.4f).WithAlpha(0.3f));
        // The opening is wider than the ball (96 against 62 from the centre) but only 15 high, so
        // the ring passes in front of and behind the planet. Everything tilted turns by the same
        // -14 degrees around the centre; changing one angle alone would pull the parts apart.
        var ring = Shape.Ellipse(x, y, r * 2.1f, r * 0.42f).Subtract(Shape.Ellipse(x, y, r * 1.55f, r * 0.24f)).Rotate(-14, x, y);
        var ringColour = Color.Lerp(c, Palette.Gold, 0.5f).Lighter(0.3f);
        l.Fill(ring, ringColour.WithAlpha(0.85f));
        var ball = Shape.Circle(x, y, r);
        // A full ball in the outline colour, then one 2.5 pixels smaller on top, leaves a rim of
        // that width.
        l.Fill(ball, OutlineOf(c).WithAlpha(0.8f));
        l.Fill(ball.Grow(-2.5f), new RadialGradient(V(x - r * 0.4f, y - r * 0.4f), r * 1.8f, c.Lighter(0.45f), c.Darker(0.3f)));
        for (var i = 0; i < 3; i++)
        {
            // The bands sit 31 above, 3 above and 25 below the centre and get thicker downwards.
            // They are wider than the ball, which clips them.
            var by = y - r * 0.5f + i * r * 0.45f;
            l.Fill(ball.Grow(-2.5f).Intersect(Shape.Ellipse(x, by, r * 1.2f, 7 + i * 2).Rotate(-14, x, y)), c.Darker(0.15f).WithAlpha(0.5f));
        }
        // The whole ring was painted before the ball; repeating its lower half now puts that part
        // in front.
        l.Fill(ring.Intersect(Shape.Rectangle(x - r * 3, y, r * 6, r * 2).Rotate(-14, x, y)).Subtract(Shape.Circle(x, y, r).Intersect(Shape.Rectangle(x - r * 3, y - r * 2, r * 6, r * 2).Rotate(-14, x, y))), ringColour);
    }

    static void Cave(SceneryLayer l)
    {
        var rock = l.Look.SkyTop.Lighter(0.12f);
        var hang = l.Peaks(14, 30, 150, 3.2f, 1.6f, 6);
        var wave = l.Wave(12, 2, 6);
        // The rock reaches from the top edge down to this curve, so larger values of hang make
        // longer spikes.
        var ceiling = l.Ceiling(x => 46 + wave(x) + hang(x));
        l.PaintRidge(ceiling, rock, 0);
        // Glowing specks on the cave wall stand in for stars.
        for (var i = 0; i < 40; i++)
        {
            var x = l.Next(0, l.Period);
            var y = l.Next(120, SkyHeight * 0.7f);
            l.Glow(x, y, l.Next(5, 12), l.Look.FeatureColor.WithAlpha(0.6f));
        }
    }

    static void Rays(SceneryLayer l)
    {
        var x = l.Period * 0.5f;
        var y = SkyHeight * HorizonAt - 20;
        // The rays fade upwards rather than outwards: the low ones are hidden behind the landscape anyway.
        var fade = new TopLight(y - 520, y, l.Look.FeatureColor.WithAlpha(0), l.Look.FeatureColor.WithAlpha(0.5f));
        for (var i = 0; i < 14; i++)
        {
            // Negative angles point up, so the fan runs from left across the top to the right in
            // steps of 12.86 degrees. Two neighbours can drift towards each other by 6 degrees at
            // most, and each ray is 5.5 wide, which leaves at least 1.3 between them. Overlapping
            // rays would show as brighter wedges.
            var a = (-180 + i * 180f / 14 + l.Next(-3, 3)) * MathF.PI / 180;
            var b = a + 5.5f * MathF.PI / 180;
            const float reach = 640;
            l.Fill(Shape.Polygon(V(x, y), V(x + MathF.Cos(a) * reach, y + MathF.Sin(a) * reach), V(x + MathF.Cos(b) * reach, y + MathF.Sin(b) * reach)), fade);
        }
        // Painted last to lie over the rays. It shares their x, but its height comes from
        // FeatureY.
        Sun(l, x, l.Look.FeatureColor, 56);
    }

    static void Clouds(SceneryLayer l)
    {
        var count = (int)MathF.Round(l.Look.Clouds * 8);
        var xs = l.Spread(count, 0.45f);
        foreach (var x in xs)
        {
            // One number drives the depth: at 0 a cloud is high, large and in its own colour, at 1
            // it is low, small and 45 percent of the way to the horizon colour. With look.Clouds =
            // 0.5 the size goes from 1.15 down to 0.6.
            var far = l.Next(0, 1);
            var y = 90 + far * 250 + l.Next(-30, 30);
            var size = (1.15f - far * 0.55f) * (0.8f + l.Look.Clouds * 0.4f);
            Cloud(l, x, y, size, Color.Lerp(l.Look.CloudColor, l.Look.SkyHorizon, far * 0.45f));
        }
    }

    static void Cloud(SceneryLayer l, float x, float baseY, float size, Color c)
    {
        var puffs = new List<Shape>();
        var width = 150 * size;
        var n = l.Random.Next(3, 6);
        // Cuts the puffs off at baseY, which gives the cloud its flat underside; without it each
        // circle would hang 0.45 r lower.
        var floor = Shape.Rectangle(x - width, baseY - 200 * size, width * 2, 200 * size);
        for (var i = 0; i < n; i++)
        {
            var t = n == 1 ? 0.5f : i / (n - 1f);
            // The sine makes the middle puffs the biggest: before the jitter and at size 1, five
            // puffs measure 24, 42, 50, 42 and 24.
            var r = (24 + MathF.Sin(t * MathF.PI) * 26 + l.Next(-6, 6)) * size;
            var px = x - width * 0.5f + t * width;
            puffs.Add(Shape.Circle(px, baseY - r * 0.55f, r).Intersect(floor));
        }
        // The capsule's radius equals its height above baseY, so it rests on the same flat line
        // and ties the puffs together.
        puffs.Add(Shape.Capsule(V(x - width * 0.62f, baseY - 11 * size), V(x + width * 0.62f, baseY - 11 * size), 11 * size));
        var cloud = new UnionOf(puffs);
        l.Fill(cloud, c.Lighter(0.3f));
        // Growing the merged shape gives one rim around the whole cloud instead of one around each
        // puff.
        l.Fill(cloud.Grow(2.5f).Subtract(cloud), Color.Lerp(c, OutlineOf(c), 0.3f));
        // One flat shade along the bottom, the clouds' share of the light from above.
        l.Fill(cloud.Intersect(Shape.Rectangle(x - width, baseY - 16 * size, width * 2, 40 * size)), Color.Lerp(c, l.Look.SkyTop, 0.2f));
        // n / 2 always picks a middle puff, as the capsule sits at index n. The shifted copy
        // leaves a thin crescent of light at its upper left.
        l.Fill(puffs[n / 2].Subtract(puffs[n / 2].Offset(3 * size, 6 * size)), Color.white.WithAlpha(0.4f * c.a));
    }
}
