/*
 * Paints the far landscape of a background as silhouettes stacked from back to front. PaintLand
 * creates one SceneryLayer, passes it to the painter that look.Land selects and returns the
 * picture that Finish makes of it. The painters return nothing; they draw on that shared layer and
 * lower its Haze between rows, so whatever stands farther away has to be painted first. Heights
 * are subtracted from a foot line because y grows downwards. Where snow, lava or cracks must
 * follow a contour, they call the same height function that built the ridge.
 */
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// The landscape: far silhouettes in two rows, the back row fading most into the horizon.
static partial class Scenery
{
    /// <summary>
    /// The layer starts at BackHaze, and a painter drops to FrontHaze once its far row is done.
    /// Dunes and Sea step to values of their own instead.
    /// </summary>
    const float BackHaze = 0.5f, FrontHaze = 0.32f;

    /// <summary>
    /// The land form decides the painter; a value without a case leaves the layer empty and still
    /// returns a finished picture.
    /// </summary>
    public static PixelImage PaintLand(BackgroundLook look)
    {
        var l = new SceneryLayer(TileWidth, LandHeight, look, 2, BackHaze, 2);
        // look.LandHeight is a factor, unlike the constant LandHeight, which is the picture's
        // height in pixels. A factor of 0 gives tall 0.6, 0.5 gives 1 and 1 gives 1.4, so even the
        // lowest setting keeps some relief. Sea and ArenaWall have fixed proportions and don't
        // take it.
        var tall = 0.6f + look.LandHeight * 0.8f;
        switch (look.Land)
        {
            case LandForm.Hills: Hills(l, tall); break;
            case LandForm.Mountains: Mountains(l, tall); break;
            case LandForm.Mesas: Mesas(l, tall); break;
            case LandForm.Dunes: Dunes(l, tall); break;
            case LandForm.Sea: Sea(l); break;
            case LandForm.Skyline: Skyline(l, tall, broken: false); break;
            case LandForm.Ruins: Skyline(l, tall, broken: true); break;
            case LandForm.Volcanoes: Volcanoes(l, tall); break;
            case LandForm.Spires: Spires(l, tall); break;
            case LandForm.Islands: Islands(l, tall); break;
            case LandForm.Crags: Crags(l, tall); break;
            case LandForm.Arena: ArenaWall(l); break;
        }
        return l.Finish();
    }

    /// <summary>
    /// A plain rolling row for painters that need something behind their main subject. It uses
    /// whatever Haze the layer has at that moment, so callers run it before they switch to
    /// FrontHaze.
    /// </summary>
    static void BackHills(SceneryLayer l, float tall, Color c)
    {
        var wave = l.Wave(26 * tall, 1, 4);
        l.PaintRidge(l.Ridge(x => LandHeight * 0.5f - 40 * tall + wave(x)), c);
    }

    static void Hills(SceneryLayer l, float tall)
    {
        var c = l.Look.LandColor;
        BackHills(l, tall, c.Lighter(0.08f));
        l.Haze = FrontHaze;
        // Two lists describe the same hills: the shapes are merged into one silhouette, while the
        // raw circles in tops let the trees work out the ground height below them.
        var hills = new List<Shape>();
        var tops = new List<(float x, float y, float r)>();
        foreach (var x in l.Spread(l.Random.Next(4, 6)))
        {
            var r = l.Next(80, 130) * tall;
            // The centre sinks as the radius grows, so the summit ends up 0.45 r above the 0.66
            // line. A hill with r = 100 rises 45 pixels above it, which keeps big hills broad
            // instead of towering.
            var cy = LandHeight * 0.66f + r * 0.55f;
            hills.Add(Shape.Circle(x, cy, r));
            tops.Add((x, cy, r));
        }
        // Fills the gaps between the circles down to the bottom edge. It starts 30 pixels before
        // the tile and ends 30 after it, which keeps its own side edges out of the picture.
        hills.Add(Shape.Rectangle(-30, LandHeight * 0.8f, l.Period + 60, LandHeight));
        l.Cluster(hills, c, 0.15f);
        // Little round trees dotted on the near hills.
        foreach (var x in l.Spread(l.Random.Next(5, 9), 0.5f))
        {
            // MaxValue stands for "no hill here" and survives the loop if every hill is too far
            // away; the check against LandHeight then drops that tree.
            var ground = float.MaxValue;
            foreach (var (hx, hy, r) in tops)
            {
                // The surface of a circle at distance d from its centre lies sqrt(r² - d²) above
                // the centre: for r = 100 and d = 60 that is 80 pixels. Stopping at 0.9 r keeps
                // trees off the near-vertical flanks and the root positive. The smallest y wins,
                // since that is the hill surface seen on top.
                var d = l.Apart(x, hx);
                if (d < r * 0.9f) ground = MathF.Min(ground, hy - MathF.Sqrt(r * r - d * d));
            }
            if (ground > LandHeight) continue;
            var size = l.Next(6, 10);
            // The circle's lowest point lies 2 pixels below the ground line, so a tree never seems
            // to hover.
            l.Part(Shape.Circle(x, ground + 2 - size, size), l.Look.WallColor.Darker(0.08f), 0.2f);
        }
    }

    static void Mountains(SceneryLayer l, float tall)
    {
        var c = l.Look.LandColor;
        var peaks = l.Peaks(l.Random.Next(3, 5), 90 * tall, 170 * tall, 1.5f, 0.95f, 14);
        var wiggle = l.Wave(8, 2, 5);
        // Kept as a function because the snow has to follow exactly the contour that the ridge was
        // built from.
        Func<float, float> top = x => LandHeight * 0.82f - peaks(x) + wiggle(x);
        var ridge = l.Ridge(top);
        l.PaintRidge(ridge, c);
        // An accent with zero alpha means mountains without snow.
        if (l.Look.LandAccent.a > 0)
        {
            var drips = l.Wave(6, 18, 26);
            // Snow reaches down to the higher of two limits: about 30 pixels under the crest, or
            // this line, 95 * tall above the base. With tall = 1 and no wiggle or drips, a peak of
            // 150 gets 30 pixels of snow, a peak of 110 only 15, and one of 90 none, because the
            // limit then lies above its crest.
            var snowLine = LandHeight * 0.82f - 95 * tall;
            // Grow(-l.Line) pulls the fill in by the line width so that it stays clear of the
            // ridge's outline. FillOnce takes the shapes that span the whole tile, those made by
            // Ridge, Ceiling or Across; shapes standing at a single x go through Fill or Part.
            l.FillOnce(ridge.Intersect(l.Ceiling(x => MathF.Min(top(x) + 30 + drips(x), snowLine))).Grow(-l.Line), l.Tone(l.Look.LandAccent));
        }
        // Light on the left faces, shade on the right.
        l.FillOnce(ridge.Subtract(ridge.Offset(-10, 0)).Grow(-l.Line), l.Tone(c.Darker(0.3f)).WithAlpha(0.35f));
        // The foothills come last and with less haze, so they cover the base of the big peaks.
        l.Haze = FrontHaze;
        var front = l.Wave(18 * tall, 1, 4);
        var foot = l.Peaks(3, 20 * tall, 60 * tall, 1.2f, 0.6f, 40);
        l.PaintRidge(l.Ridge(x => LandHeight * 0.84f - foot(x) + front(x)), Color.Lerp(c, l.Look.WallColor, 0.35f));
    }

    static void Mesas(SceneryLayer l, float tall)
    {
        var c = l.Look.LandColor;
        for (var row = 0; row < 2; row++)
        {
            // Each entry holds centre, width and height. The far row gets the taller tables, the
            // near row lower ones on a deeper foot line.
            var tops = new (float x, float w, float h)[l.Random.Next(2, 4)];
            var xs = l.Spread(tops.Length);
            for (var i = 0; i < tops.Length; i++) tops[i] = (xs[i], l.Next(40, 110), (row == 0 ? l.Next(90, 150) : l.Next(50, 90)) * tall);
            var foot = LandHeight * (row == 0 ? 0.78f : 0.9f);
            // A table keeps its full height for w / 2 on either side of its centre, then drops 2.6
            // pixels per pixel. With w = 60 and h = 100, a point 40 away is still 74 high. The
            // tallest table wins where several overlap, and starting from 0 means the ground never
            // sinks below the foot line.
            Func<float, float> top = x =>
            {
                var best = 0f;
                foreach (var (px, w, h) in tops) best = MathF.Max(best, h - 2.6f * MathF.Max(0, l.Apart(x, px) - w / 2));
                return foot - best;
            };
            var ridge = l.Ridge(top);
            var colour = row == 0 ? c : c.Darker(0.08f);
            l.PaintRidge(ridge, colour);
            // Bands of rock along the cliffs.
            for (var band = 0; band < 5; band++)
            {
                // Stripes are measured up from the foot, 26 * tall apart, so they line up across
                // all tables of a row. Those above a lower table vanish in the intersection with
                // the ridge.
                var y = foot - (band + 1) * 26 * tall;
                l.FillOnce(ridge.Intersect(l.Across(y, 5)).Grow(-0.5f), l.Tone(colour.Lighter(0.18f)).WithAlpha(0.7f));
            }
            // Set at the end of the pass, so only the second row is painted with it.
            l.Haze = FrontHaze;
        }
    }

    static void Dunes(SceneryLayer l, float tall)
    {
        var c = l.Look.LandColor;
        for (var row = 0; row < 3; row++)
        {
            var wave = l.Wave(24 * tall, 1, 3);
            // The three rows stand at 0.48, 0.64 and 0.80 of the height.
            var foot = LandHeight * (0.48f + row * 0.16f);
            var ridge = l.Ridge(x => foot + wave(x));
            var colour = row % 2 == 0 ? c : c.Darker(0.07f);
            l.PaintRidge(ridge, colour);
            // Subtracting a copy moved right and down leaves a bright strip below the crest. It is
            // widest where the dune climbs to the right, so the light seems to come from the left.
            l.FillOnce(ridge.Subtract(ridge.Offset(6, 7)).Grow(-l.Line), l.Tone(colour.Lighter(0.35f)).WithAlpha(0.7f));
            // Haze runs 0.5, 0.37, 0.24 over the rows; a fourth row would get 0.11 and a fifth
            // would go below zero.
            l.Haze -= 0.13f;
        }
    }

    static void Sea(SceneryLayer l)
    {
        var c = l.Look.LandColor;
        var horizon = LandHeight * 0.5f;
        var isles = l.Peaks(3, 14, 40, 1.1f, 0.5f, 30);
        // The islands reach 2 pixels below the horizon, and the water painted over them afterwards
        // hides their base without leaving a gap.
        l.PaintRidge(l.Ridge(x => horizon + 2 - isles(x)), l.Look.WallColor.Lighter(0.1f));
        l.Haze = 0.2f;
        var water = l.Across(horizon, LandHeight);
        l.FillOnce(water, Lit(horizon, LandHeight, l.Tone(c.Lighter(0.35f)), c.Darker(0.05f)));
        l.FillOnce(l.Across(horizon, 2.5f), l.Tone(c.Lighter(0.6f)));
        for (var i = 0; i < 26; i++)
        {
            var y = l.Next(horizon + 8, LandHeight - 6);
            var x = l.Next(0, l.Period);
            // Glints grow with their distance below the horizon, which makes the flat water
            // recede. At 100 pixels below it the half length is 31 and the radius 2.4; near the
            // horizon they shrink to about 8 and 1.3.
            var len = 6 + (y - horizon) * 0.25f;
            l.Fill(Shape.Capsule(V(x - len, y), V(x + len, y), 1.2f + (y - horizon) * 0.012f), Color.white.WithAlpha(0.45f));
        }
    }

    static void Skyline(SceneryLayer l, float tall, bool broken)
    {
        var c = l.Look.LandColor;
        BackHills(l, tall * 0.7f, c.Lighter(0.1f));
        l.Haze = FrontHaze;
        var foot = LandHeight * 0.86f;
        var lit = l.Look.Glowing;
        foreach (var x in l.Spread(l.Random.Next(8, 12), 0.3f))
        {
            var w = l.Next(26, 52);
            var h = l.Next(40, 110) * tall;
            var colour = c.Darker(l.Next(0, 0.15f));
            // The walls run 40 pixels below the foot line, where the ground strip painted at the
            // end covers them.
            Shape body = Shape.Rectangle(x - w / 2, foot - h, w, h + 40);
            // For whole buildings 0 is a flat roof, 1 a gable, 2 a dome and 3 battlements. Ruins
            // only draw 0 or 1, and there 1 cuts an arch through the wall.
            var roof = l.Random.Next(broken ? 2 : 4);
            if (broken)
            {
                // Scales all the notches of the broken top; the highest point stays at foot - h,
                // so the ruin never exceeds its drawn height.
                var jag = l.Next(8, 20);
                body = Shape.Polygon(V(x - w / 2, foot + 40), V(x - w / 2, foot - h + jag), V(x - w / 6, foot - h), V(x, foot - h + jag * 1.4f), V(x + w / 4, foot - h + jag * 0.4f), V(x + w / 2, foot - h + jag * 1.8f), V(x + w / 2, foot + 40));
                if (roof == 1) body = body.Subtract(Shape.RoundedRectangle(x - w * 0.28f, foot - h * 0.55f, w * 0.56f, h * 0.7f, w * 0.28f));
            }
            else if (roof == 1) body = body.Union(Shape.Polygon(V(x - w * 0.6f, foot - h), V(x, foot - h - w * 0.8f), V(x + w * 0.6f, foot - h)).Grow(1.5f));
            else if (roof == 2) body = body.Union(Shape.Circle(x, foot - h, w * 0.42f));
            else if (roof == 3)
                for (var k = 0; k < 3; k++) body = body.Union(Shape.Rectangle(x - w / 2 + k * w * 0.4f, foot - h - 8, w * 0.2f, 10));
            l.Part(body, colour, 0);
            if (broken) continue;
            // Windows start 12 below the roof line and 7 in from the left wall, and the limits
            // keep them inside the body. A building with h = 60 and w = 40 gets three rows of two.
            // Lit ones vary in strength and skip Tone, so they keep the plain accent colour.
            for (var wy = foot - h + 12; wy < foot - 8; wy += 18)
                for (var wx = x - w / 2 + 7; wx < x + w / 2 - 9; wx += 14)
                    l.Fill(Shape.RoundedRectangle(wx, wy, 6, 8, 2), lit ? l.Look.LandAccent.WithAlpha(l.Next(0.5f, 1)) : l.Tone(colour.Darker(0.25f)));
        }
        l.FillOnce(l.Across(foot, LandHeight), l.Tone(c.Darker(0.15f)));
    }

    static void Volcanoes(SceneryLayer l, float tall)
    {
        var c = l.Look.LandColor;
        var peaks = l.Peaks(4, 60 * tall, 110 * tall, 1.3f, 0.8f, 10);
        l.PaintRidge(l.Ridge(x => LandHeight * 0.8f - peaks(x)), c.Lighter(0.1f));
        l.Haze = FrontHaze;
        // Staying within the middle 60 percent keeps the crater away from the tile's edges.
        var cx = l.Next(0.2f, 0.8f) * l.Period;
        // The cap leaves the rim at least 0.35 of the picture height below the top edge, room that
        // the glow and smoke need.
        var height = MathF.Min(150 * tall, LandHeight * 0.6f);
        const float crater = 34;
        var foot = LandHeight * 0.95f;
        // Flat across the crater, then falling 1.15 pixels per pixel: with height 150, a point 84
        // from the centre is 92.5 high. The notch dents the flat part by 10 pixels in the middle
        // and fades to nothing at the rim, so the contour has no step there.
        Func<float, float> top = x =>
        {
            var d = l.Apart(x, cx);
            var cone = height - 1.15f * MathF.Max(0, d - crater);
            var notch = d < crater ? 10 * (1 - d / crater) : 0;
            return foot - MathF.Max(0, cone) + notch;
        };
        var accent = l.Look.LandAccent;
        // Kept inside the picture: a glow cut off by the top edge would show as a straight line.
        l.Glow(cx, foot - height, MathF.Min(90, foot - height - 2), accent.WithAlpha(0.5f));
        var cone = l.Ridge(top);
        l.PaintRidge(cone, c);
        // Lava spills over the rim and runs down both slopes.
        foreach (var side in new[] { -1, 1 })
        {
            var reach = l.Next(50, 80);
            for (var k = 0; k < 5; k++)
            {
                // Points along the flow, starting inside the crater at 20.4 from the centre. With
                // reach = 60 they lie 12 apart and end at 80.4. Each segment ends where the next
                // one begins, so the stream has no breaks while it thins from 4.5 to 2.1.
                float X(int j) => cx + side * (crater * 0.6f + j * reach / 5);
                var a = V(X(k), top(X(k)) + 3);
                var b = V(X(k + 1), top(X(k + 1)) + 3);
                l.Fill(Shape.Capsule(a, b, 4.5f - k * 0.6f), accent);
            }
        }
        l.Fill(Shape.Ellipse(cx, foot - height + 6, crater * 0.9f, 6), accent.Lighter(0.4f));
        // Each puff is higher, larger and fainter than the last: the radius goes from 10 to 22 and
        // the alpha from 0.5 to 0.2.
        for (var i = 0; i < 4; i++)
            l.Fill(Shape.Circle(cx + l.Next(-10, 20) + i * 10, foot - height - 16 - i * 14, 10 + i * 4), Color.Lerp(c, l.Look.SkyHorizon, 0.5f).WithAlpha(0.5f - i * 0.1f));
    }

    static void Spires(SceneryLayer l, float tall)
    {
        var c = l.Look.LandColor;
        for (var row = 0; row < 2; row++)
        {
            var foot = LandHeight * (row == 0 ? 0.82f : 0.96f);
            foreach (var x in l.Spread(l.Random.Next(5, 8), 0.45f))
            {
                var w = l.Next(16, 34);
                var h = (row == 0 ? l.Next(90, 180) : l.Next(50, 110)) * tall;
                var lean = l.Next(-10, 10);
                // The base reaches 30 pixels below the foot line and is covered by the strip that
                // ends the row. That strip has to be painted before Haze changes, or it would not
                // match its own spires.
                var spire = Shape.Polygon(V(x - w, foot + 30), V(x - w * 0.5f, foot - h * 0.6f), V(x + lean, foot - h), V(x + w * 0.5f, foot - h * 0.55f), V(x + w, foot + 30)).Grow(1.5f);
                var colour = row == 0 ? c.Lighter(0.08f) : c;
                l.Part(spire, colour, 0);
                // Darkens the side to the right of a line from the tip to the base; the polygon
                // may overshoot because the intersection trims it to the spire.
                l.Fill(spire.Grow(-l.Line).Intersect(Shape.Polygon(V(x + lean, foot - h), V(x + w * 1.2f, foot + 30), V(x + 2, foot + 30))), l.Tone(colour.Darker(0.22f)).WithAlpha(0.6f));
                if (l.Look.Glowing) l.Glow(x + lean, foot - h + 6, 12, l.Look.LandAccent.WithAlpha(0.9f));
            }
            l.FillOnce(l.Across(foot, LandHeight), l.Tone(c.Darker(0.1f)));
            l.Haze = FrontHaze;
        }
    }

    static void Islands(SceneryLayer l, float tall)
    {
        foreach (var x in l.Spread(l.Random.Next(3, 5), 0.4f))
        {
            var w = l.Next(34, 70) * tall;
            var y = l.Next(LandHeight * 0.2f, LandHeight * 0.55f);
            FloatingIsland(l, x, y, w, l.Look.LandColor, l.Look.WallColor);
        }
        // The cloud bank counts as the near row, so it is less hazed than the islands floating
        // behind it.
        l.Haze = FrontHaze;
        var puffs = new List<Shape>();
        foreach (var x in l.Spread(9, 0.3f)) puffs.Add(Shape.Circle(x, LandHeight * 0.86f, l.Next(26, 44)));
        puffs.Add(Shape.Rectangle(-30, LandHeight * 0.88f, l.Period + 60, LandHeight));
        l.Cluster(puffs, l.Look.CloudColor, 0.2f);
    }

    /// <summary>A floating island: a grassy top on a rock that narrows to a point.</summary>
    static void FloatingIsland(SceneryLayer l, float x, float y, float w, Color rock, Color grass)
    {
        // All depths derive from the half width w: with w = 50 the rock tapers to a tip 55 pixels
        // down and 5 left of centre. The grass goes on second and is 4 pixels wider on each side,
        // so it hides the flat upper edge and its corners.
        var under = Shape.Polygon(V(x - w, y), V(x - w * 0.55f, y + w * 0.5f), V(x - w * 0.1f, y + w * 1.1f), V(x + w * 0.3f, y + w * 0.55f), V(x + w, y)).Grow(2);
        l.Part(under, rock, 0);
        l.Part(Shape.Ellipse(x, y, w + 4, w * 0.2f + 4), grass, 0.35f);
    }

    static void Crags(SceneryLayer l, float tall)
    {
        var c = l.Look.LandColor;
        var accent = l.Look.LandAccent;
        for (var row = 0; row < 2; row++)
        {
            var peaks = l.Peaks(row == 0 ? 6 : 4, (row == 0 ? 100 : 50) * tall, (row == 0 ? 190 : 110) * tall, 3, 1.8f, 4);
            var jag = l.Wave(7, 10, 18);
            var foot = LandHeight * (row == 0 ? 0.8f : 0.97f);
            Func<float, float> top = x => foot - peaks(x) + jag(x);
            var ridge = l.Ridge(top);
            var colour = row == 0 ? c.Lighter(0.08f) : c;
            l.PaintRidge(ridge, colour, 0.1f);
            // A red rim along the crests, as if lit from a fire below the horizon.
            l.FillOnce(ridge.Subtract(ridge.Offset(0, 5)), accent.WithAlpha(0.65f));
            // Cracks begin 20 pixels under the crest at their own x, hence the call to top. The
            // wide faint copy goes down first as a halo for the bright core.
            foreach (var x in l.Spread(row == 0 ? 3 : 4))
            {
                var y = top(x) + 20;
                var crack = Shape.Capsule(V(x, y), V(x + 8, y + 30), 1.8f).Union(Shape.Capsule(V(x + 8, y + 30), V(x - 4, y + 60), 1.6f));
                l.Fill(crack.Grow(4), accent.WithAlpha(0.25f));
                l.Fill(crack, accent.Lighter(0.3f));
            }
            l.Haze = FrontHaze;
        }
    }

    static void ArenaWall(SceneryLayer l)
    {
        var c = l.Look.LandColor;
        BackHills(l, 0.6f, c.Lighter(0.12f));
        l.Haze = FrontHaze;
        var top = LandHeight * 0.3f;
        l.PaintRidge(l.Ridge(_ => top), c, 0.1f);
        // Eight bays fill the tile exactly, so the arches meet at the seam. The number also
        // appears in both loops below and must change in all three places. It has to be even too,
        // or two flags of the same colour would become neighbours across the seam.
        var span = l.Period / 8;
        for (var row = 0; row < 2; row++)
        {
            var y = top + 22 + row * 74;
            for (var i = 0; i < 8; i++)
            {
                var x = (i + 0.5f) * span;
                l.Fill(Shape.RoundedRectangle(x - span * 0.3f, y, span * 0.6f, 56, span * 0.3f).Intersect(Shape.Rectangle(x - span, y, span * 2, 56)), l.Tone(c.Darker(0.4f)));
                // The pillar stands on the border between two bays. Its top 2 pixels disappear
                // under the ledge that closes the row.
                l.Fill(Shape.Rectangle(x + span * 0.5f - 3, y - 10, 6, 72), l.Tone(c.Lighter(0.15f)));
            }
            l.FillOnce(l.Across(y - 14, 6), l.Tone(c.Lighter(0.2f)));
        }
        for (var i = 0; i < 8; i++)
        {
            var x = (i + 0.5f) * span;
            // The pole ends 2 pixels inside the wall, so no gap shows at its foot.
            l.Fill(Shape.Rectangle(x - 1.5f, top - 34, 3, 36), l.Tone(Palette.Wood));
            l.Fill(Shape.Polygon(V(x + 1, top - 34), V(x + 26, top - 27), V(x + 1, top - 20)), l.Tone(i % 2 == 0 ? l.Look.LandAccent : Palette.Gold));
        }
    }
}
