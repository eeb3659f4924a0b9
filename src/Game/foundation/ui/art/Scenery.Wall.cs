/*
 * Paints the wall layer, the middle-distance row of trees, rocks, buildings or spectators.
 * PaintWall creates the SceneryLayer, derives a count from the look's density, and calls one
 * painter for each x that Spread returns; Houses, SkyIslands and Stands arrange a whole scene
 * themselves. The painters share the layer and its random source, so the order of calls decides
 * both what covers what and which random values each object gets. Most objects are built upwards
 * from WallFoot and scaled by size, and several read Look for snow, glow or accent colours.
 */
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// The wall layer: trees, rocks and buildings standing on a low bank, a little hazed.
static partial class Scenery
{
    const float WallHaze = 0.16f;

    // Where things in the wall layer stand.
    const float WallFoot = WallHeight - 30;

    public static PixelImage PaintWall(BackgroundLook look)
    {
        var l = new SceneryLayer(TileWidth, WallHeight, look, 3, WallHaze, 3);
        // Density 0 gives 4 objects, 0.5 gives 6 and 1 gives 8. Wide forms use one fewer and the
        // slim pines one more.
        var count = (int)MathF.Round(4 + look.WallDensity * 4);
        // The place of Bank in each case matters. Trees, mushrooms, cacti, columns, houses and
        // stalks are painted over it, while rocks, crystals and lava rocks come first so that the
        // bank buries their rough feet. Floating islands and stands do without one.
        switch (look.Wall)
        {
            case WallForm.RoundTrees: Bank(l); foreach (var x in l.Spread(count)) RoundTree(l, x, WallFoot, l.Next(0.8f, 1.25f), look.WallColor, look.WallTrim); break;
            case WallForm.Pines: Bank(l); foreach (var x in l.Spread(count + 1)) Pine(l, x, WallFoot, l.Next(0.75f, 1.2f)); break;
            case WallForm.Palms: Bank(l); foreach (var x in l.Spread(count - 1)) Palm(l, x, WallFoot, l.Next(0.8f, 1.15f)); break;
            case WallForm.DeadTrees: Bank(l); foreach (var x in l.Spread(count - 1)) DeadTree(l, x, WallFoot, l.Next(0.8f, 1.2f)); break;
            case WallForm.Mushrooms: Bank(l); foreach (var x in l.Spread(count)) Mushroom(l, x, WallFoot, l.Next(0.7f, 1.4f), look.WallColor, look.WallTrim); break;
            case WallForm.Cacti: Bank(l); foreach (var x in l.Spread(count - 1)) Cactus(l, x, WallFoot, l.Next(0.8f, 1.2f)); break;
            case WallForm.Rocks: foreach (var x in l.Spread(count - 1)) RockPillar(l, x, l.Next(0.7f, 1.2f)); Bank(l); break;
            case WallForm.Columns: Bank(l); foreach (var x in l.Spread(count)) Column(l, x, l.Next(0.7f, 1.1f)); break;
            case WallForm.Houses: Bank(l); Houses(l, count); break;
            case WallForm.Crystals: foreach (var x in l.Spread(count - 1)) CrystalGroup(l, x, WallFoot + 8, l.Next(1.2f, 2.2f), look.WallColor); Bank(l); break;
            case WallForm.LavaRocks: foreach (var x in l.Spread(count - 1)) LavaRock(l, x, l.Next(0.8f, 1.3f)); Bank(l); break;
            case WallForm.FloatingIslands: SkyIslands(l, count); break;
            case WallForm.AlienStalks: Bank(l); foreach (var x in l.Spread(count)) Stalk(l, x, WallFoot, l.Next(0.7f, 1.3f)); break;
            case WallForm.Stands: Stands(l); break;
        }
        return l.Finish();
    }

    /// <summary>The low bank everything in the wall layer stands on; it hides the foot of the landscape.</summary>
    static void Bank(SceneryLayer l)
    {
        var wave = l.Wave(7, 2, 5);
        var colour = Color.Lerp(l.Look.GroundTop, l.Look.WallColor, 0.35f).Darker(0.12f);
        l.PaintRidge(l.Ridge(x => WallFoot - 4 + wave(x)), colour);
    }

    /// <summary>
    /// Colours are parameters because the village and the floating islands plant these trees in
    /// shades of their own. The trunk is painted first and its top disappears inside the crown.
    /// </summary>
    static void RoundTree(SceneryLayer l, float x, float foot, float size, Color leaves, Color wood)
    {
        var crownY = foot - 120 * size;
        l.Part(Shape.Polygon(V(x - 9 * size, foot + 6), V(x - 6 * size, crownY), V(x + 6 * size, crownY), V(x + 9 * size, foot + 6)).Grow(1.5f), wood, 0);
        var crown = new List<Shape>();
        var r = 46 * size;
        crown.Add(Shape.Circle(x, crownY - r * 0.25f, r));
        for (var i = 0; i < 4; i++)
        {
            // With y growing downwards, 200 to 335 degrees lie above the horizontal, so the four
            // outer puffs form an arch over the central one.
            var a = (200 + i * 45 + l.Next(-12, 12)) * MathF.PI / 180;
            crown.Add(Shape.Circle(x + MathF.Cos(a) * r * 0.75f, crownY - r * 0.25f + MathF.Sin(a) * r * 0.6f + r * 0.3f, r * l.Next(0.5f, 0.68f)));
        }
        l.Cluster(crown, leaves.Darker(l.Next(0, 0.12f)), 0.3f);
        // Subtracting a copy moved 9 pixels down leaves a cap of snow on the upper edge of each
        // puff. Without snow, a few light dots loosen up the foliage instead.
        if (l.Look.Snowy)
            foreach (var c in crown) l.Fill(c.Subtract(c.Offset(0, 9)), l.Tone(Color.white));
        else
            for (var i = 0; i < 5; i++)
                l.Fill(Shape.Circle(x + l.Next(-r, r) * 0.8f, crownY - r * 0.25f + l.Next(-r, r) * 0.6f, 3.5f * size), l.Tone(leaves.Lighter(0.35f)));
    }

    static void Pine(SceneryLayer l, float x, float foot, float size)
    {
        var green = l.Look.WallColor.Darker(l.Next(0, 0.1f));
        l.Part(Shape.Rectangle(x - 7 * size, foot - 40 * size, 14 * size, 46 * size), l.Look.WallTrim, 0);
        var tiers = new List<Shape>();
        // The tiers narrow from 62 to 32 and each begins below the top of the one before: at size
        // 1 the first spans 30 to 110 above the foot, the second 82 to 156 and the third 134 to
        // 202. Painting them from the bottom up lets each one overlap the tier beneath.
        for (var t = 0; t < 3; t++)
        {
            var w = (62 - t * 15) * size;
            var bottom = foot - (30 + t * 52) * size;
            var top = bottom - (80 - t * 6) * size;
            tiers.Add(Shape.Polygon(V(x - w, bottom), V(x, top), V(x + w, bottom)).Grow(5));
        }
        foreach (var tier in tiers)
        {
            l.Part(tier, green, 0.2f);
            // The same trick as on the round trees, but shrunk by 2 first to spare the outline.
            if (l.Look.Snowy) l.Fill(tier.Grow(-2).Subtract(tier.Offset(0, 10)), l.Tone(Color.white));
        }
    }

    static void Palm(SceneryLayer l, float x, float foot, float size)
    {
        var bend = l.Next(-1, 1) > 0 ? 1 : -1;
        var height = 190 * size;
        var segments = 7;
        var top = V(x, foot);
        for (var i = 0; i < segments; i++)
        {
            var t0 = i / (float)segments;
            var t1 = (i + 1) / (float)segments;
            // The sideways shift grows with the square of the height: 7.5 pixels halfway up and 30
            // at the top for size 1. The trunk therefore rises upright and leans more and more.
            var a = V(x + bend * 30 * size * t0 * t0, foot - height * t0);
            var b = V(x + bend * 30 * size * t1 * t1, foot - height * t1);
            l.Part(Shape.Capsule(a, b, (9 - i * 0.6f) * size), l.Look.WallTrim.Darker(i % 2 * 0.08f), 0);
            // Remembers the end of the last segment, where the fronds and the nuts are attached.
            top = b;
        }
        var fronds = new List<Shape>();
        for (var i = 0; i < 6; i++)
        {
            var angle = -170 + i * 32 + l.Next(-6, 6);
            var a = angle * MathF.PI / 180;
            var len = 62 * size;
            // Flat fronds droop most and steep ones hardly at all. At size 1 the frond at -170
            // degrees would end 11 pixels above the crown, but a droop of 26 brings it about 15
            // below.
            var droop = MathF.Abs(MathF.Cos(a)) * 26 * size;
            fronds.Add(Leaf(top, V(top.X + MathF.Cos(a) * len, top.Y + MathF.Sin(a) * len + droop), 22 * size));
        }
        l.Cluster(fronds, l.Look.WallColor, 0.2f);
        // Painted after the fronds so that the nuts hang in front of them.
        for (var i = 0; i < 2; i++) l.Part(Shape.Circle(top.X - 6 + i * 12, top.Y + 10, 7 * size), Palette.Leather, 0.4f);
    }

    static void DeadTree(SceneryLayer l, float x, float foot, float size)
    {
        var wood = l.Look.WallTrim;
        var topY = foot - 170 * size;
        var branches = new List<Shape> { Shape.Polygon(V(x - 16 * size, foot + 6), V(x - 5 * size, topY), V(x + 5 * size, topY), V(x + 16 * size, foot + 6)).Grow(2) };
        for (var i = 0; i < 4; i++)
        {
            // Branches alternate left and right, leaving the trunk at 60, 88, 116 and 144 times
            // size. The two capsules of a branch share the elbow, so it bends without a gap.
            var side = i % 2 == 0 ? -1 : 1;
            var y = foot - (60 + i * 28) * size;
            var tip = V(x + side * l.Next(34, 58) * size, y - l.Next(24, 46) * size);
            var elbow = V(x + side * 14 * size, y - 8 * size);
            branches.Add(Shape.Capsule(V(x, y), elbow, 6 * size));
            branches.Add(Shape.Capsule(elbow, tip, 4 * size));
        }
        // Trunk and branches go in as one cluster, so they read as a single silhouette.
        l.Cluster(branches, wood, 0.15f);
        for (var i = 0; i < 5; i++)
        {
            // The strands are scattered around the tree at random, not tied to the branches.
            var mx = x + l.Next(-40, 40) * size;
            var my = foot - l.Next(70, 160) * size;
            l.Fill(Shape.Capsule(V(mx, my), V(mx + l.Next(-3, 3), my + l.Next(16, 34) * size), 3), l.Tone(l.Look.WallColor).WithAlpha(0.85f));
        }
    }

    static void Mushroom(SceneryLayer l, float x, float foot, float size, Color cap, Color stem)
    {
        var h = 110 * size;
        l.Part(Shape.Polygon(V(x - 14 * size, foot + 4), V(x - 9 * size, foot - h), V(x + 9 * size, foot - h), V(x + 14 * size, foot + 4)).Grow(4), stem, 0.2f);
        // The rectangle cuts the ellipse 4 * size below its centre, turning it into a dome with a
        // flat underside.
        var capShape = Shape.Ellipse(x, foot - h + 6 * size, 56 * size, 56 * size).Intersect(Shape.Rectangle(x - 60 * size, foot - h - 52 * size, 120 * size, 62 * size));
        // This dark underside reaches 6 * size below the cap. It has to come before the cap, which
        // hides the rest of it.
        l.Fill(Shape.Ellipse(x, foot - h + 6 * size, 46 * size, 10 * size), l.Edge(stem));
        l.Part(capShape, cap, 0.45f);
        // The spots are placed freely, some partly outside; clipping them to the shrunken cap
        // keeps the outline whole.
        var inner = capShape.Grow(-l.Line);
        for (var i = 0; i < 5; i++)
            l.Fill(inner.Intersect(Shape.Ellipse(x + l.Next(-42, 42) * size, foot - h - l.Next(8, 38) * size, l.Next(6, 10) * size, l.Next(5, 8) * size)), l.Tone(Palette.Bone));
        if (l.Look.Glowing) l.Glow(x, foot - h, 50 * size, l.Look.FenceAccent.WithAlpha(0.35f));
    }

    static void Cactus(SceneryLayer l, float x, float foot, float size)
    {
        var green = l.Look.WallColor;
        var h = 150 * size;
        var parts = new List<Shape> { Shape.Capsule(V(x, foot + 10), V(x, foot - h), 16 * size) };
        // Arms are an outward and an upward capsule with a common end and radius, so the elbow
        // comes out round. The two heights are drawn separately, which makes the arms uneven.
        var armY = foot - h * l.Next(0.4f, 0.6f);
        parts.Add(Shape.Capsule(V(x, armY), V(x - 34 * size, armY), 10 * size));
        parts.Add(Shape.Capsule(V(x - 34 * size, armY), V(x - 34 * size, armY - 46 * size), 10 * size));
        var arm2 = foot - h * l.Next(0.25f, 0.45f);
        parts.Add(Shape.Capsule(V(x, arm2), V(x + 30 * size, arm2), 9 * size));
        parts.Add(Shape.Capsule(V(x + 30 * size, arm2), V(x + 30 * size, arm2 - 36 * size), 9 * size));
        l.Cluster(parts, green, 0.3f);
        foreach (var dx in new[] { -6f, 6f })
            l.Fill(Shape.Capsule(V(x + dx * size, foot - 6), V(x + dx * size, foot - h + 6), 1.3f), l.Tone(green.Darker(0.3f)));
        // About half the cacti bloom. The trunk's round end reaches 16 * size above foot - h, so
        // the flower sits on its tip.
        if (l.Random.Next(2) == 0) Flower(l, x, foot - h - 14 * size, 6 * size, l.Look.FenceAccent);
        l.Part(Dome(x + 30 * size, foot + 2, 22 * size, 16 * size, 6), l.Look.LandColor.Darker(0.1f), 0.2f);
    }

    static void RockPillar(SceneryLayer l, float x, float size)
    {
        var c = l.Look.WallColor.Darker(l.Next(0, 0.1f));
        // Height and half width are drawn apart from each other and scaled together, so pillars
        // differ in build as well as size.
        var h = l.Next(120, 220) * size;
        var w = l.Next(26, 40) * size;
        // A hoodoo: a worn column, narrower in the middle, under a harder cap stone.
        var body = Shape.Polygon(V(x - w * 1.5f, WallFoot + 10), V(x - w * 0.8f, WallFoot - h * 0.45f), V(x - w, WallFoot - h), V(x + w, WallFoot - h), V(x + w * 0.75f, WallFoot - h * 0.5f), V(x + w * 1.6f, WallFoot + 10)).Grow(5);
        l.Part(body, c, 0.2f);
        // Strata and shade are clipped to this smaller body to leave the outline free. The strata
        // lie at 20, 40, 60 and 80 percent of the way down.
        var inner = body.Grow(-l.Line);
        for (var i = 1; i < 5; i++)
            l.Fill(inner.Intersect(Shape.Rectangle(x - w * 3, WallFoot - h + i * h / 5, w * 6, 4)), l.Tone(c.Darker(0.18f)).WithAlpha(0.6f));
        // What a copy moved 8 pixels left does not cover is a strip along the right side, which
        // becomes the shade.
        l.Fill(inner.Subtract(inner.Offset(-8, 0)), l.Tone(c.Darker(0.2f)).WithAlpha(0.45f));
        // Overlaps the body by 4 * size, so the cap stone rests on it without a gap.
        l.Part(Shape.RoundedRectangle(x - w * 1.5f, WallFoot - h - 20 * size, w * 3, 24 * size, 10 * size), l.Look.WallTrim, 0.3f);
    }

    static void Column(SceneryLayer l, float x, float size)
    {
        var stone = l.Look.WallColor;
        // One column in three is a stump of 70 to 130, the others stand 210 high, all times size.
        // A stump gets a jagged top and no capital.
        var broken = l.Random.Next(3) == 0;
        var h = (broken ? l.Next(70, 130) : 210) * size;
        var w = 36 * size;
        Shape shaft = Shape.Rectangle(x - w / 2, WallFoot - h, w, h);
        if (broken)
            shaft = shaft.Intersect(Shape.Polygon(V(x - w, WallFoot + 10), V(x - w, WallFoot - h + 10), V(x - w * 0.2f, WallFoot - h), V(x + w * 0.1f, WallFoot - h + 14), V(x + w, WallFoot - h + 6), V(x + w, WallFoot + 10)));
        l.Part(Shape.RoundedRectangle(x - w * 0.8f, WallFoot - 16 * size, w * 1.6f, 20 * size, 4), stone.Darker(0.05f), 0);
        l.Part(shaft, stone, 0.25f);
        // Grooves begin 14 pixels below the top, as deep as the deepest notch of a broken shaft,
        // so they don't stick out above the break.
        for (var k = -1; k <= 1; k++)
            l.Fill(Shape.Capsule(V(x + k * w * 0.25f, WallFoot - h + 14), V(x + k * w * 0.25f, WallFoot - 20 * size), 1.5f), l.Tone(stone.Darker(0.2f)).WithAlpha(0.7f));
        if (!broken) l.Part(Shape.RoundedRectangle(x - w * 0.85f, WallFoot - h - 18 * size, w * 1.7f, 22 * size, 5), stone.Lighter(0.05f), 0.3f);
        var vine = l.Look.WallTrim;
        var vy = WallFoot - h * l.Next(0.2f, 0.8f);
        // Six leaves cross the shaft from its left edge to its right one. Each is 8 pixels lower
        // than the one before, and the sine keeps the line from being straight.
        for (var i = 0; i < 6; i++)
            l.Part(Shape.Ellipse(x - w * 0.5f + i * w * 0.2f, vy + MathF.Sin(i * 1.7f) * 10 + i * 8, 7, 5), vine, 0.3f);
    }

    static void Houses(SceneryLayer l, int count)
    {
        // Counts from 4 to 8 give 2 to 4 houses, since each needs more room than a tree.
        var xs = l.Spread(Math.Max(2, count / 2));
        for (var i = 0; i < xs.Length; i++)
        {
            // A tree stands midway between two houses. The last house pairs with the first one a
            // full period further on; without adding the period, that midpoint would fall in the
            // middle of the tile instead of across the seam.
            var next = xs[(i + 1) % xs.Length] + (i + 1 == xs.Length ? l.Period : 0);
            RoundTree(l, (xs[i] + next) / 2, WallFoot, l.Next(0.55f, 0.8f), Color.Lerp(l.Look.GroundTop, Palette.Leaf, 0.4f).Darker(0.15f), Palette.Wood.Darker(0.2f));
        }
        // A separate loop, so that every house stands in front of every tree.
        foreach (var x in xs) House(l, x, l.Next(0.85f, 1.15f));
    }

    static void House(SceneryLayer l, float x, float size)
    {
        var wall = l.Look.WallColor;
        var roof = l.Look.WallTrim;
        var w = 104 * size;
        var h = 78 * size;
        var top = WallFoot - h;
        // The chimney is painted before the roof, which covers its lower end.
        l.Part(Shape.Rectangle(x + w * 0.18f, top - 66 * size, 16 * size, 40 * size), Palette.Mist.Darker(0.2f), 0);
        l.Part(Shape.Rectangle(x - w / 2, top, w, h + 8), wall, 0);
        l.Part(Shape.Polygon(V(x - w * 0.64f, top + 8), V(x, top - 64 * size), V(x + w * 0.64f, top + 8)).Grow(4), roof, 0.35f);
        // The door shape runs below the ground, and the clip ends it 2 pixels under WallFoot with
        // a straight edge.
        l.Part(Shape.RoundedRectangle(x - 13 * size, WallFoot - 44 * size, 26 * size, 50 * size, 12 * size).Intersect(Shape.Rectangle(x - w, top, w * 2, h + 2)), Palette.Wood.Darker(0.2f), 0.2f);
        foreach (var side in new[] { -1, 1 })
        {
            var window = Shape.RoundedRectangle(x + side * w * 0.3f - 11 * size, top + 16 * size, 22 * size, 22 * size, 4);
            l.Part(window, l.Look.Glowing ? Palette.Gold : Palette.Sky.Darker(0.2f), 0.4f);
            if (l.Look.Glowing) l.Glow(x + side * w * 0.3f, top + 27 * size, 26 * size, Palette.Gold.WithAlpha(0.5f));
            // The bar goes on after the glow, otherwise the light would wash it out.
            l.Fill(Shape.Rectangle(x + side * w * 0.3f - 1, top + 16 * size, 2, 22 * size), l.Edge(wall));
        }
        // Repeats the corner points of the roof above, so both have to change together. It is
        // grown by 5 instead of 4 and so hangs one pixel over the edge.
        if (l.Look.Snowy) l.Fill(Shape.Polygon(V(x - w * 0.64f, top + 8), V(x, top - 64 * size), V(x + w * 0.64f, top + 8)).Grow(5).Subtract(Shape.Polygon(V(x - w * 0.64f, top + 8), V(x, top - 64 * size), V(x + w * 0.64f, top + 8)).Grow(5).Offset(0, 9)), l.Tone(Color.white));
    }

    /// <summary>
    /// The glow goes first and stays behind the crystals. foot is also the line they turn around,
    /// so tilted corners dip below it and need something painted over them afterwards.
    /// </summary>
    static void CrystalGroup(SceneryLayer l, float x, float foot, float size, Color c)
    {
        if (l.Look.Glowing) l.Glow(x, foot - 36 * size, 38 * size, c.Lighter(0.3f).WithAlpha(0.55f));
        for (var i = 0; i < 4; i++)
        {
            // The base tilts are -24, -8, 8 and 24 degrees, each varied by up to 6. The two in the
            // middle are the tall ones, which gives the group a peak.
            var tilt = (i - 1.5f) * 16 + l.Next(-6, 6);
            var h = (i == 1 || i == 2 ? l.Next(70, 100) : l.Next(35, 60)) * size;
            var w = l.Next(10, 15) * size;
            var bx = x + (i - 1.5f) * 14 * size;
            var crystal = Shape.Polygon(V(bx - w, foot), V(bx - w, foot - h * 0.75f), V(bx, foot - h), V(bx + w, foot - h * 0.75f), V(bx + w, foot)).Rotate(tilt, bx, foot);
            var shade = c.Darker(l.Next(0, 0.15f));
            l.Part(crystal, shade, 0);
            // The dark facet and the white gleam turn by the same tilt around the same point as
            // the crystal, which keeps them on its faces.
            l.Fill(crystal.Grow(-l.Line).Intersect(Shape.Rectangle(bx, foot - h * 1.2f, w * 2, h * 1.3f).Rotate(tilt, bx, foot)), l.Tone(shade.Darker(0.22f)).WithAlpha(0.7f));
            l.Fill(Shape.Capsule(V(bx - w * 0.45f, foot - h * 0.2f), V(bx - w * 0.45f, foot - h * 0.7f), 2).Rotate(tilt, bx, foot), Color.white.WithAlpha(0.55f));
        }
    }

    static void LavaRock(SceneryLayer l, float x, float size)
    {
        var c = l.Look.WallColor;
        var h = l.Next(80, 150) * size;
        var w = l.Next(40, 60) * size;
        var rock = Shape.Polygon(V(x - w * 1.2f, WallFoot + 10), V(x - w * 0.7f, WallFoot - h * 0.7f), V(x - w * 0.2f, WallFoot - h), V(x + w * 0.3f, WallFoot - h * 0.8f), V(x + w * 0.8f, WallFoot - h * 0.9f), V(x + w * 1.2f, WallFoot + 10)).Grow(5);
        l.Part(rock, c, 0.15f);
        var accent = l.Look.LandAccent;
        var y = WallFoot - h * 0.7f;
        // The crack runs from 0.7 of the height through a bend at 0.4 down to WallFoot, where the
        // bank covers its end. A broad faint copy underneath makes it seem to glow.
        var crack = Shape.Capsule(V(x - w * 0.2f, y), V(x, y + h * 0.3f), 2.2f).Union(Shape.Capsule(V(x, y + h * 0.3f), V(x - w * 0.1f, WallFoot), 2.6f));
        l.Fill(crack.Grow(5), accent.WithAlpha(0.3f));
        l.Fill(crack, accent.Lighter(0.3f));
    }

    static void SkyIslands(SceneryLayer l, int count)
    {
        // At least three islands, so the sky doesn't look empty; a fourth appears only when count
        // reaches 8.
        foreach (var x in l.Spread(Math.Max(3, count / 2), 0.3f))
        {
            var y = l.Next(WallHeight * 0.25f, WallHeight * 0.55f);
            var w = l.Next(50, 80);
            FloatingIsland(l, x, y, w, l.Look.WallTrim, l.Look.WallColor);
            // Planted left of centre because the waterfall, when there is one, falls on the right.
            RoundTree(l, x - w * 0.3f, y - 2, l.Next(0.35f, 0.5f), Palette.Leaf, Palette.Wood);
            if (l.Random.Next(2) == 0)
            {
                // The water fades out completely at y + 120, just before the shape ends, so no
                // lower edge shows.
                l.Fill(Shape.RoundedRectangle(x + w * 0.15f, y + 2, 16, 120, 8), Lit(y + 20, y + 120, Color.white.WithAlpha(0.9f), Color.white.WithAlpha(0)));
                l.Fill(Shape.Capsule(V(x + w * 0.15f + 5, y + 10), V(x + w * 0.15f + 5, y + 60), 1.5f), Palette.Sky.Lighter(0.5f).WithAlpha(0.8f));
            }
        }
        var puffs = new List<Shape>();
        foreach (var x in l.Spread(10, 0.3f)) puffs.Add(Shape.Circle(x, WallFoot + 4, l.Next(22, 36)));
        // Closes the gaps between the puffs and reaches past the bottom of the picture, which ends
        // 30 pixels below WallFoot.
        puffs.Add(Shape.Rectangle(-30, WallFoot + 10, l.Period + 60, 40));
        l.Cluster(puffs, l.Look.CloudColor, 0.25f);
    }

    static void Stalk(SceneryLayer l, float x, float foot, float size)
    {
        var h = 200 * size;
        var sway = l.Next(-30, 30) * size;
        var steps = 6;
        var tip = V(x, foot);
        for (var i = 0; i < steps; i++)
        {
            var t0 = i / (float)steps;
            var t1 = (i + 1) / (float)steps;
            // The sine peaks at about 65 percent of the height and then falls, so the stalk swings
            // out and curls partly back. A sway of 30 leaves the tip 20 pixels off the foot.
            var a = V(x + sway * MathF.Sin(t0 * 2.4f), foot - h * t0);
            var b = V(x + sway * MathF.Sin(t1 * 2.4f), foot - h * t1);
            l.Part(Shape.Capsule(a, b, (10 - i) * size), l.Look.WallTrim, 0);
            tip = b;
        }
        var bulb = Dome(tip.X, tip.Y, 28 * size, 30 * size, 20 * size);
        // Lies behind the bulb, so only the halo around it is visible.
        if (l.Look.Glowing) l.Glow(tip.X, tip.Y, 70 * size, l.Look.FenceAccent.WithAlpha(0.4f));
        l.Part(bulb, l.Look.WallColor, 0.45f);
        for (var i = 0; i < 3; i++)
            l.Fill(Shape.Circle(tip.X - 12 * size + i * 12 * size, tip.Y + (i % 2 * 8 - 4) * size, 4 * size), l.Look.FenceAccent.Lighter(0.3f));
    }

    static void Stands(SceneryLayer l)
    {
        var stone = l.Look.WallTrim;
        const int rows = 4;
        var crowd = new[] { Palette.Cherry, Palette.Sky, Palette.Gold, Palette.Leaf, Palette.Rose, Palette.Grape, Palette.Skin };
        for (var row = 0; row < rows; row++)
        {
            var y = 70 + row * 48f;
            // Each row starts 9 pixels further right, about half the spacing of 19, so that
            // spectators look through the gaps in front of them.
            for (var x = 8f + row * 9; x < l.Period; x += 19)
            {
                var c = crowd[l.Random.Next(crowd.Length)];
                var (px, py) = (x + l.Next(-2, 2), y + l.Next(-3, 2));
                l.Part(Shape.RoundedRectangle(px - 8, py - 16, 16, 22, 7), c.Darker(0.1f), 0.2f);
                l.Part(Shape.Circle(px, py - 22, 6.5f), Palette.Skin.Darker(l.Next(0, 0.3f)), 0.3f);
            }
            // Covers everything below y, including the lower part of this row's bodies, which end
            // at least 3 pixels beneath it. The next row is then painted in front of this step, so
            // the rows must run from top to bottom.
            l.PaintRidge(l.Ridge(_ => y), stone.Darker(row * 0.05f), 0.12f);
        }
        // Pillars, banners and torches come after all the rows and stand in front of the crowd.
        foreach (var x in l.Spread(4, 0.05f))
        {
            l.Part(Shape.Rectangle(x - 14, 24, 28, WallHeight), stone.Lighter(0.12f), 0.2f);
            l.Part(Shape.RoundedRectangle(x - 20, 14, 40, 16, 4), stone.Lighter(0.2f), 0.3f);
            // The point at (x, 116) is 14 pixels higher than the two corners and makes the
            // swallowtail.
            var banner = Shape.Polygon(V(x - 18, 40), V(x + 18, 40), V(x + 18, 130), V(x, 116), V(x - 18, 130));
            l.Part(banner, l.Look.WallColor, 0.25f);
            l.Part(Shape.Circle(x, 74, 10), Palette.Gold, 0.45f);
            Torch(l, x + 42, 58);
        }
    }

    static void Torch(SceneryLayer l, float x, float y)
    {
        l.Glow(x, y - 14, 44, l.Look.LandAccent.WithAlpha(0.5f));
        l.Part(Shape.Polygon(V(x - 8, y), V(x + 8, y), V(x + 4, y + 18), V(x - 4, y + 18)), Palette.Leather, 0);
        // The flame reaches 4 pixels below the rim of the holder and is painted after it, so the
        // two join. The white core uses the same kind of outline at a smaller scale.
        var flame = Path(V(x, y - 30), V(x + 12, y - 10), V(x + 8, y + 2), V(x, y + 4), V(x - 8, y + 2), V(x - 12, y - 10));
        l.Part(flame, Palette.Gold.Lighter(0.1f), 0);
        l.Fill(Path(V(x, y - 16), V(x + 5, y - 4), V(x + 3, y), V(x, y + 1), V(x - 3, y), V(x - 5, y - 4)), Color.white.WithAlpha(0.8f));
    }

    /// <summary>A little five-petal flower.</summary>
    static void Flower(SceneryLayer l, float x, float y, float r, Color petals)
    {
        for (var i = 0; i < 5; i++)
        {
            // Starting at -90 puts the first petal on top, with the others 72 degrees apart. Their
            // centres lie about 1.18 r from each other while each is 1.5 r across, so the petals
            // overlap into a closed ring.
            var a = (i * 72 - 90) * MathF.PI / 180;
            l.Part(Shape.Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.75f), petals, 0);
        }
        // Painted last to cover the middle, where the petals meet.
        l.Part(Shape.Circle(x, y, r * 0.6f), Palette.Gold, 0.4f);
    }
}
