/*
 * Paints the strip of scenery nearest the path, such as a picket fence, hedge, wall or row of
 * cacti, as one tileable image. PaintFence builds a SceneryLayer for a given look, picks one
 * painter from the look's fence form, and returns the finished image. Painters share no fields:
 * everything they need travels in the layer, which carries the look's colours, the random draws,
 * the tile period and the drawing calls. Later calls cover earlier ones, so the order of calls
 * inside a painter decides what stands in front. Heights are measured up from FenceFoot by
 * subtraction, because y grows downwards.
 */
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// The fence layer: the nearest scenery behind the path, full colour and drawn at the characters' weight.
static partial class Scenery
{
    /// <summary>
    /// Handed to the layer as its line weight; the floor and the path strip pass 3, so fence
    /// outlines come out slightly heavier than theirs.
    /// </summary>
    const float FenceLine = 3.5f;

    // Where the fence meets the ground; the rows below it sink into the floor.
    const float FenceFoot = FenceHeight - 12;

    public static PixelImage PaintFence(BackgroundLook look)
    {
        var l = new SceneryLayer(TileWidth, FenceHeight, look, 4, 0, FenceLine);
        // A form without a case here adds no shapes, and the layer is still finished and returned.
        // Some painters fill the whole width themselves, while those taking an x draw one group
        // and are repeated over the positions from Spread.
        switch (look.Fence)
        {
            case FenceForm.Pickets: Pickets(l); break;
            case FenceForm.Hedge: Hedge(l); break;
            case FenceForm.Rope: Rope(l); break;
            case FenceForm.Ferns: Ferns(l); break;
            case FenceForm.Reeds: Reeds(l); break;
            case FenceForm.MushroomClump: foreach (var x in l.Spread(5)) MushroomClump(l, x); break;
            case FenceForm.Cacti: foreach (var x in l.Spread(5)) SmallCacti(l, x); break;
            case FenceForm.Stones: foreach (var x in l.Spread(6)) Boulders(l, x); break;
            case FenceForm.StoneWall: StoneWall(l); break;
            case FenceForm.Snowdrift: Snowdrift(l); break;
            // The boulders go down first, 40 to the right, so the crystals overlap them rather
            // than being hidden.
            case FenceForm.CrystalCluster: foreach (var x in l.Spread(5)) { Boulders(l, x + 40); CrystalGroup(l, x, FenceFoot + 6, l.Next(0.6f, 1), look.FenceColor); } break;
            case FenceForm.Basalt: Basalt(l); break;
            case FenceForm.CloudPuffs: CloudBank(l); break;
            case FenceForm.Tendrils: foreach (var x in l.Spread(6)) Tendril(l, x); break;
            case FenceForm.Barrier: Barrier(l); break;
        }
        return l.Finish();
    }

    static void Tufts(SceneryLayer l, int count, Color c)
    {
        // The base sits 8 below FenceFoot, so the blades start inside the ground rows instead of
        // hovering on the ground line.
        foreach (var x in l.Spread(count, 0.5f)) Tuft(l, x, FenceFoot + 8, l.Next(0.8f, 1.3f), c);
    }

    static void Tuft(SceneryLayer l, float x, float y, float size, Color c)
    {
        var blades = new List<Shape>();
        // Five blades fan out from the middle: bases are 5 apart but tips 9 apart, and heights
        // fall from 22 in the centre to 17 and 12 at the sides, all times size. The half-width of
        // 4 at each base is not scaled, so small tufts look proportionally thicker.
        for (var i = -2; i <= 2; i++)
            blades.Add(Shape.Polygon(V(x + i * 5 * size - 4, y), V(x + i * 9 * size, y - (22 - MathF.Abs(i) * 5) * size), V(x + i * 5 * size + 4, y)).Grow(1));
        l.Cluster(blades, c, 0);
    }

    static void Bush(SceneryLayer l, float x, float y, float size, Color c, Color flowers)
    {
        var puffs = new List<Shape>();
        // At size 1 the four circles sit at offsets -30, -10, 10 and 30, alternately 18 and 26
        // above the base, which gives the uneven top. The rounded rectangle added next fills the
        // gaps between them along the bottom.
        for (var i = 0; i < 4; i++) puffs.Add(Shape.Circle(x + (i - 1.5f) * 20 * size, y - (i % 2 == 0 ? 18 : 26) * size, 22 * size));
        puffs.Add(Shape.RoundedRectangle(x - 46 * size, y - 22 * size, 92 * size, 24 * size, 10 * size));
        l.Cluster(puffs, c, 0.3f);
        // A flower colour with zero alpha means a bush without blossoms.
        if (flowers.a > 0)
            for (var i = 0; i < 3; i++) Flower(l, x + l.Next(-36, 36) * size, y - l.Next(12, 34) * size, 4 * size, flowers);
    }

    static void Pickets(SceneryLayer l)
    {
        var wood = l.Look.FenceColor;
        var step = l.Period / 14;
        // Each rail is an edge-coloured band 15 high with a wood band 9 high laid over it,
        // starting 3 lower, so 3 units of edge show above and below. The edge band has to come
        // first or it would cover the wood.
        foreach (var y in new[] { FenceFoot - 60, FenceFoot - 28 })
            l.FillOnce(l.Across(y - 1.5f, 15), l.Edge(wood));
        foreach (var y in new[] { FenceFoot - 60, FenceFoot - 28 })
            l.FillOnce(l.Across(y + 1.5f, 9), Lit(y, y + 12, wood.Lighter(0.15f), wood.Darker(0.15f)));
        for (var i = 0; i < 14; i++)
        {
            // Centring each picket in its own fourteenth of the period leaves half a step at both
            // ends, so the spacing stays even where tiles meet. The count is even, so the
            // alternating heights of 92 and 98 also carry on across the seam.
            var x = (i + 0.5f) * step;
            var h = 92 + (i % 2) * 6;
            l.Part(Shape.Polygon(V(x - 10, FenceFoot + 8), V(x - 10, FenceFoot - h + 12), V(x, FenceFoot - h), V(x + 10, FenceFoot - h + 12), V(x + 10, FenceFoot + 8)).Grow(2), wood.Darker(i % 3 * 0.04f), 0.3f);
            if (l.Look.Snowy) l.Fill(Shape.Ellipse(x, FenceFoot - h + 4, 11, 6), Color.white);
        }
        foreach (var x in l.Spread(2, 0.4f)) Bush(l, x, FenceFoot + 10, l.Next(0.8f, 1.1f), l.Look.GroundTop.Darker(0.15f), l.Look.FenceAccent);
        Tufts(l, 6, l.Look.GroundTop.Darker(0.1f));
    }

    static void Hedge(SceneryLayer l)
    {
        var puffs = new List<Shape>();
        foreach (var x in l.Spread(12, 0.25f)) puffs.Add(Shape.Circle(x, FenceFoot - l.Next(44, 62), l.Next(26, 34)));
        // A solid band from 52 above the foot to 28 below it joins the randomly placed circles, so
        // no gap can open at the bottom when two of them land far apart.
        puffs.Add(l.Across(FenceFoot - 52, 80));
        l.Cluster(puffs, l.Look.FenceColor, 0.3f);
        for (var i = 0; i < 24; i++)
        {
            var x = l.Next(0, l.Period);
            var y = l.Next(FenceFoot - 80, FenceFoot - 10);
            // One draw in three gives a flower and the other two a pale leaf fleck.
            if (l.Random.Next(3) == 0) Flower(l, x, y, 4.5f, l.Look.FenceAccent);
            else l.Fill(Shape.Ellipse(x, y, 7, 4), l.Look.FenceColor.Lighter(0.25f));
        }
    }

    static void Rope(SceneryLayer l)
    {
        var posts = l.Spread(4, 0.1f);
        // Each rope runs from a post to the next entry in the array, so the posts must be in
        // left-to-right order; unsorted, ropes would cross over one another.
        Array.Sort(posts);
        for (var i = 0; i < posts.Length; i++)
        {
            var a = posts[i];
            // The last post ties to the first one shifted by a full period, which carries the rope
            // over the seam to the next tile.
            var b = i + 1 < posts.Length ? posts[i + 1] : posts[0] + l.Period;
            const int n = 10;
            for (var k = 0; k < n; k++)
            {
                // Half a sine wave gives the sag: the rope hangs 64 above the foot at both posts
                // and 42 above it midway, where the sine reaches 1. Ten short capsules follow this
                // curve.
                float Y(float t) => FenceFoot - 64 + MathF.Sin(t * MathF.PI) * 22;
                var t0 = k / (float)n;
                var t1 = (k + 1) / (float)n;
                l.Part(Shape.Capsule(V(a + (b - a) * t0, Y(t0)), V(a + (b - a) * t1, Y(t1)), 4), l.Look.FenceAccent, 0);
            }
        }
        // Posts are painted after the ropes so that they cover the ends where two ropes meet.
        foreach (var x in posts)
        {
            l.Part(Shape.RoundedRectangle(x - 11, FenceFoot - 84, 22, 96, 8), l.Look.FenceColor, 0.3f);
            l.Fill(Shape.Rectangle(x - 8, FenceFoot - 70, 16, 3), l.Edge(l.Look.FenceColor));
        }
        foreach (var x in l.Spread(5, 0.5f)) Tuft(l, x, FenceFoot + 8, l.Next(1, 1.4f), Color.Lerp(l.Look.GroundTop, Palette.Leaf, 0.6f));
        foreach (var x in l.Spread(3, 0.5f))
        {
            var star = Shape.Star(x, FenceFoot - 2, 11, 5, 5, l.Next(-90, -60));
            l.Part(star.Grow(1.5f), Palette.Rose.Lighter(0.1f), 0.4f);
        }
    }

    static void Ferns(SceneryLayer l)
    {
        foreach (var x in l.Spread(5, 0.3f))
        {
            var leaves = new List<Shape>();
            for (var i = 0; i < 5; i++)
            {
                // The five leaves point at -160, -125, -90, -55 and -20 degrees, each off by up to
                // 8. Negative angles point upwards because y grows down, so the middle leaf stands
                // nearly upright.
                var angle = -160 + i * 35 + l.Next(-8, 8);
                var a = angle * MathF.PI / 180;
                var len = l.Next(50, 70);
                leaves.Add(Leaf(V(x, FenceFoot + 6), V(x + MathF.Cos(a) * len * 1.2f, FenceFoot + MathF.Sin(a) * len * 1.2f), 26));
            }
            l.Cluster(leaves, l.Look.FenceColor.Darker(l.Next(0, 0.12f)), 0.3f);
            foreach (var leaf in leaves.Take(3))
            {
                var b = leaf.Bounds;
                // The vein is a bar 2 high across the middle of the leaf's bounds, clipped to the
                // leaf. It comes after the cluster, which would otherwise hide it, and only the
                // first three leaves get one.
                l.Fill(leaf.Intersect(Shape.Rectangle(b.x, b.center.Y - 1, b.width, 2)), l.Edge(l.Look.FenceColor).WithAlpha(0.5f));
            }
        }
        foreach (var x in l.Spread(4, 0.5f))
        {
            var y = FenceFoot - l.Next(30, 60);
            Flower(l, x, y, 8, l.Look.FenceAccent);
        }
    }

    static void Reeds(SceneryLayer l)
    {
        var green = l.Look.FenceColor;
        foreach (var x in l.Spread(7, 0.45f))
        {
            for (var i = 0; i < 3; i++)
            {
                // Turns a draw of 0 or 1 into -1 or 1, so a leaf leans left or right but never
                // stands straight.
                var side = l.Random.Next(2) * 2 - 1;
                l.Part(Leaf(V(x + i * 6 - 6, FenceFoot + 10), V(x + side * l.Next(20, 40), FenceFoot - l.Next(50, 90)), 14), green.Lighter(l.Next(0, 0.12f)), 0);
            }
            for (var i = 0; i < 3; i++)
            {
                var sx = x + l.Next(-14, 14);
                var h = l.Next(70, 120);
                var lean = l.Next(-10, 10);
                l.Part(Shape.Capsule(V(sx, FenceFoot + 10), V(sx + lean, FenceFoot - h), 2.6f), green.Darker(0.08f), 0, 1.5f);
                // The seed head covers the stem from 30 to 6 below its tip, following 92 percent
                // of the lean at its lower end so it stays in line. Skipping the middle stem
                // leaves two heads for every three stems.
                if (i != 1) l.Part(Shape.Capsule(V(sx + lean * 0.92f, FenceFoot - h + 30), V(sx + lean, FenceFoot - h + 6), 6), l.Look.FenceAccent, 0.4f);
            }
        }
        foreach (var x in l.Spread(3, 0.4f))
        {
            l.Part(Shape.Ellipse(x, FenceFoot + 4, 26, 7), Color.Lerp(green, Palette.Leaf, 0.5f), 0.3f);
            Flower(l, x + 8, FenceFoot - 2, 4, Palette.Rose.Lighter(0.3f));
        }
    }

    static void MushroomClump(SceneryLayer l, float x)
    {
        var caps = new[] { l.Look.FenceColor, l.Look.FenceAccent };
        for (var i = 0; i < 3; i++)
        {
            // The middle mushroom is 1.3 times larger, so it ranges from 0.39 to 0.715, and it
            // alone takes the accent colour because only index 1 is odd.
            var size = l.Next(0.3f, 0.55f) * (i == 1 ? 1.3f : 1);
            Mushroom(l, x + (i - 1) * 28, FenceFoot + 4, size, caps[i % 2], Palette.Bone);
        }
        Tuft(l, x + 40, FenceFoot + 8, 1, l.Look.GroundTop.Darker(0.1f));
    }

    static void SmallCacti(SceneryLayer l, float x)
    {
        var green = l.Look.FenceColor;
        var barrel = Shape.Ellipse(x, FenceFoot - 22, 22, 28);
        l.Part(barrel, green, 0.35f);
        // The ribs are clipped to the barrel shrunk by 4, which keeps them off its outline.
        for (var k = -1; k <= 1; k++) l.Fill(barrel.Grow(-4).Intersect(Shape.Ellipse(x + k * 9, FenceFoot - 22, 2, 26)), l.Edge(green).WithAlpha(0.6f));
        Flower(l, x, FenceFoot - 50, 5, l.Look.FenceAccent);
        var pad = x + 44;
        l.Part(Shape.Ellipse(pad, FenceFoot - 18, 16, 22), green.Lighter(0.08f), 0.3f);
        // The upper pad reaches down to 34 above the foot and the lower one up to 40, so they
        // overlap by 6 and read as joined.
        l.Part(Shape.Ellipse(pad + 6, FenceFoot - 50, 12, 16), green.Lighter(0.12f), 0.3f);
        l.Part(Dome(x - 40, FenceFoot + 4, 18, 14, 6), l.Look.GroundColor.Darker(0.2f), 0.2f);
    }

    static void Boulders(SceneryLayer l, float x)
    {
        var stone = l.Look.FenceColor;
        var size = l.Next(0.7f, 1.2f);
        l.Part(Shape.Ellipse(x - 16 * size, FenceFoot - 8 * size, 30 * size, 28 * size), stone.Darker(0.06f), 0.35f);
        l.Part(Shape.Ellipse(x + 18 * size, FenceFoot - 2 * size, 22 * size, 18 * size), stone, 0.35f);
        // The snow cap peaks 38 times size above the foot, just over the rear boulder's top at 36.
        // Without snow, grass grows beside the stones instead.
        if (l.Look.Snowy) l.Fill(Shape.Ellipse(x - 16 * size, FenceFoot - 30 * size, 20 * size, 8 * size), Color.white);
        else Tuft(l, x + 44 * size, FenceFoot + 8, 0.8f, l.Look.GroundTop.Darker(0.1f));
    }

    static void StoneWall(SceneryLayer l)
    {
        var stone = l.Look.FenceColor;
        for (var course = 0; course < 3; course++)
        {
            var y = FenceFoot - 10 - course * 26;
            var x = l.Next(0, 30);
            // Each course starts at its own random offset but ends exactly one period later, so
            // joints do not line up between courses and the stones do not run into the course's
            // own start on the next tile.
            var end = x + l.Period;
            while (x < end - 20)
            {
                // The last stone is cut to the space that remains: with 50 left, a draw of 60
                // becomes 50. The loop stops once 20 or less is left, so no sliver of stone is
                // drawn.
                var w = MathF.Min(l.Next(40, 66), end - x);
                // Only the top course can lose stones, about one in three. The position still
                // advances by the stone's width, which leaves a gap rather than closing up the
                // row.
                var missing = course == 2 && l.Random.Next(3) == 0;
                if (!missing) l.Part(Shape.RoundedRectangle(x + 1.5f, y - 12, w - 3, 25, 7), stone.Darker(l.Next(0, 0.1f)), 0.25f);
                x += w;
            }
        }
        foreach (var x in l.Spread(4, 0.4f))
            for (var i = 0; i < 6; i++)
                l.Part(Shape.Ellipse(x + i * 9, FenceFoot - 80 + i * 10 + MathF.Sin(i) * 6, 7, 5), l.Look.FenceAccent, 0.3f);
        Tufts(l, 5, l.Look.GroundTop.Darker(0.1f));
    }

    static void Snowdrift(SceneryLayer l)
    {
        // Posts come before the drift so that the snow clustered afterwards buries their feet.
        foreach (var x in l.Spread(5, 0.2f))
        {
            l.Part(Shape.RoundedRectangle(x - 9, FenceFoot - 92, 18, 100, 7), l.Look.FenceAccent, 0.3f);
            l.Fill(Shape.Ellipse(x, FenceFoot - 90, 12, 7), Color.white);
        }
        var puffs = new List<Shape>();
        foreach (var x in l.Spread(9, 0.3f)) puffs.Add(Shape.Circle(x, FenceFoot - 6, l.Next(26, 40)));
        puffs.Add(l.Across(FenceFoot - 14, 40));
        l.Cluster(puffs, l.Look.FenceColor, 0.4f);
        for (var i = 0; i < 8; i++) Twinkle(l, l.Next(0, l.Period), l.Next(FenceFoot - 40, FenceFoot));
    }

    static void Twinkle(SceneryLayer l, float x, float y) => l.Fill(Shape.Star(x, y, 6, 1.4f, 4), Color.white.WithAlpha(0.9f));

    static void Basalt(SceneryLayer l)
    {
        var rock = l.Look.FenceColor;
        var accent = l.Look.FenceAccent;
        l.Glow(l.Next(0, l.Period), FenceFoot, 120, accent.WithAlpha(0.35f));
        var x = 0f;
        while (x < l.Period - 20)
        {
            // Columns have random widths, and the last is limited to what is left of the period so
            // it cannot overrun the first column of the next tile.
            var w = MathF.Min(l.Next(32, 46), l.Period - x);
            var h = l.Next(40, 100);
            var top = FenceFoot - h;
            l.Part(Shape.Polygon(V(x + 2, FenceFoot + 10), V(x + 2, top + 6), V(x + w / 2, top), V(x + w - 2, top + 6), V(x + w - 2, FenceFoot + 10)), rock.Lighter(l.Next(0, 0.1f)), 0.2f);
            if (l.Random.Next(3) == 0)
            {
                // The crack bends at half the column's height and runs down to the foot. Its wide
                // translucent halo is filled first, so the bright core stays crisp on top.
                var crack = Shape.Capsule(V(x + w * 0.4f, top + 14), V(x + w * 0.6f, top + h * 0.5f), 1.6f).Union(Shape.Capsule(V(x + w * 0.6f, top + h * 0.5f), V(x + w * 0.45f, FenceFoot), 2));
                l.Fill(crack.Grow(3), accent.WithAlpha(0.35f));
                l.Fill(crack, accent.Lighter(0.35f));
            }
            x += w;
        }
    }

    static void CloudBank(SceneryLayer l)
    {
        var puffs = new List<Shape>();
        foreach (var x in l.Spread(10, 0.3f)) puffs.Add(Shape.Circle(x, FenceFoot - l.Next(20, 50), l.Next(28, 42)));
        puffs.Add(l.Across(FenceFoot - 30, 60));
        l.Cluster(puffs, l.Look.FenceColor, 0.45f);
        foreach (var x in l.Spread(3, 0.5f)) Flower(l, x, FenceFoot - l.Next(50, 70), 5, l.Look.FenceAccent);
    }

    static void Tendril(SceneryLayer l, float x)
    {
        var c = l.Look.FenceColor;
        var h = l.Next(70, 115);
        var curl = l.Random.Next(2) * 2 - 1;
        const int steps = 9;
        var tip = V(x, FenceFoot);
        for (var i = 0; i < steps; i++)
        {
            var t0 = i / (float)steps;
            var t1 = (i + 1) / (float)steps;
            // The cube root of nothing moves sideways early: x follows the cube of t while height
            // follows its square root, so the stem shoots up and then curls. With h at 90, the
            // first of nine steps climbs 30 but shifts x by under 0.04. Widths taper from 10 to
            // 2.8.
            var a = V(x + curl * 26 * t0 * t0 * t0, FenceFoot + 10 - h * MathF.Sqrt(t0));
            var b = V(x + curl * 26 * t1 * t1 * t1, FenceFoot + 10 - h * MathF.Sqrt(t1));
            l.Part(Shape.Capsule(a, b, 10 - i * 0.9f), c, 0);
            // Keeps the end of the latest segment; after the loop the curl, glow and bulb are
            // placed from it.
            tip = b;
        }
        l.Fill(Shape.Arc(tip.X + curl * 8, tip.Y + 6, 8, 5, curl > 0 ? 160 : -20, 220), l.Edge(c));
        l.Glow(tip.X, tip.Y, 20, l.Look.FenceAccent.WithAlpha(0.6f));
        l.Part(Shape.Circle(tip.X, tip.Y, 6), l.Look.FenceAccent, 0.5f);
        for (var i = 1; i < 4; i++) l.Fill(Shape.Circle(x + curl * 2, FenceFoot + 4 - h * i / 5f, 2.2f), l.Look.FenceAccent.Lighter(0.3f));
    }

    static void Barrier(SceneryLayer l)
    {
        var stone = l.Look.FenceColor;
        var top = FenceFoot - 62;
        // The ridge function ignores x, so the wall gets a level top instead of a skyline.
        l.PaintRidge(l.Ridge(_ => top), stone, 0.15f);
        l.FillOnce(l.Across(top + 1, 12), l.Tone(stone.Lighter(0.18f)));
        l.FillOnce(l.Across(top + 13, 3), l.Edge(stone));
        foreach (var x in l.Spread(4, 0.05f))
        {
            var banner = Shape.Polygon(V(x - 22, top + 16), V(x + 22, top + 16), V(x + 22, top + 64), V(x, top + 54), V(x - 22, top + 64));
            l.Part(banner, l.Look.FenceAccent, 0.25f);
            // An eighth of the period is half the average distance between four banners, which
            // puts each shield roughly midway to the next one.
            var shield = x + l.Period / 8;
            l.Part(Shape.Circle(shield, top - 4, 18), Palette.Steel, 0.5f);
            l.Part(Shape.Circle(shield, top - 4, 7), Palette.Gold, 0.5f);
        }
    }
}
