/*
 * Paints two tileable images: the floor that fills the ground, and the strip of path laid out on
 * it. PaintFloor goes from a shaded base to surface detail and finishes with the lip along the top
 * edge, while PaintStrip chooses a path surface; both switch on the look's ground form. Each
 * builds its own SceneryLayer, which the helpers draw into and read colours, period and random
 * draws from. FillOnce is used for shapes spanning the full width, Fill and Part for separate
 * objects. Later calls cover earlier ones, so halos, water and posts come before what rests on
 * them.
 */
using Brambleward.Engine;
using static Brambleward.Game.Foundation.UI.ArtStyle;

namespace Brambleward.Game.Foundation.UI;

// The floor under everything and the path the characters walk along.
static partial class Scenery
{
    /// <summary>
    /// Lip adds its wave to this depth, and its shading runs 6 further, so the colour still changes
    /// within the lower bumps.
    /// </summary>
    const float LipDepth = 20;

    public static PixelImage PaintFloor(BackgroundLook look)
    {
        var l = new SceneryLayer(TileWidth, FloorHeight, look, 5, 0, 3);
        var g = look.GroundColor;
        l.Gradient((0f, g.Lighter(0.08f)), (1f, g.Darker(0.22f)));
        // Broad soft patches so the ground is not flat.
        for (var i = 0; i < 10; i++)
        {
            var x = l.Next(0, l.Period);
            var y = l.Next(40, FloorHeight - 20);
            l.Fill(Shape.Ellipse(x, y, l.Next(30, 70), l.Next(8, 16)), (i % 2 == 0 ? g.Darker(0.12f) : g.Lighter(0.1f)).WithAlpha(0.5f));
        }
        switch (look.Ground)
        {
            case GroundForm.Flagstones: Flagstones(l, 30, FloorHeight, g); break;
            case GroundForm.ArenaSand: ArenaMarks(l); break;
            // Details start 30 down, which keeps most of them clear of the lip, and stop 8 short
            // of the bottom.
            default: Scatter(l, 30, FloorHeight - 8, 1); break;
        }
        // The lip goes last so that it covers whatever reaches up into the top edge, such as tall
        // tufts.
        Lip(l);
        return l.Finish();
    }

    /// <summary>The top edge of the ground: grass, a snow crust, the crest of the sand.</summary>
    static void Lip(SceneryLayer l)
    {
        var top = l.Look.GroundTop;
        var bumps = l.Look.Ground is GroundForm.Flagstones or GroundForm.ArenaSand ? l.Wave(1, 30, 30) : l.Wave(5, 24, 34);
        var lip = l.Ceiling(x => LipDepth + bumps(x));
        l.FillOnce(lip, Lit(0, LipDepth + 6, top.Lighter(0.25f), top));
        // Growing the lip and subtracting the original leaves only a ring outside it, so the
        // outline does not eat into the lip's own colour.
        l.FillOnce(lip.Grow(l.Line).Subtract(lip), l.Edge(top).WithAlpha(0.8f));
        l.FillOnce(l.Across(0, 4), top.Lighter(0.35f));
    }

    static void Scatter(SceneryLayer l, float y0, float y1, float scale)
    {
        var look = l.Look;
        var g = look.GroundColor;
        for (var i = 0; i < 26; i++)
        {
            var x = l.Next(0, l.Period);
            var y = l.Next(y0, y1);
            var size = l.Next(0.7f, 1.2f) * scale;
            // A draw from 0 to 3 sets the mix: in most cases 0 and 1 are a quarter each and the
            // remaining half falls to the last branch. Crystal splits evenly, Ash gives one crack
            // to three pebbles, and Cloud ignores the draw.
            var pick = l.Random.Next(4);
            switch (look.Ground)
            {
                case GroundForm.Grass:
                    if (pick == 0) Pebble(l, x, y, size, Palette.Mist);
                    else if (pick == 1) Flower(l, x, y, 3 * size, look.FenceAccent);
                    else Tuft(l, x, y, 0.7f * size, look.GroundTop.Darker(0.1f));
                    break;
                case GroundForm.Sand:
                    if (pick == 0) Pebble(l, x, y, size, Palette.Parchment.Darker(0.1f));
                    else if (pick == 1) l.Part(Shape.Star(x, y, 6 * size, 2.6f * size, 5).Grow(1), Palette.Rose.Lighter(0.2f), 0.4f);
                    else l.Fill(Shape.Arc(x, y + 20 * size, 22 * size, 2.5f, 240, 60), g.Darker(0.15f).WithAlpha(0.6f));
                    break;
                case GroundForm.Snow:
                    if (pick == 0) Pebble(l, x, y, size, Palette.Mist.Darker(0.1f));
                    else if (pick == 1) Twinkle(l, x, y);
                    else l.Fill(Shape.Ellipse(x, y, 18 * size, 4 * size), Palette.Sky.Lighter(0.5f).WithAlpha(0.5f));
                    break;
                case GroundForm.Mud:
                    if (pick == 0) Puddle(l, x, y, size);
                    else if (pick == 1) Pebble(l, x, y, size, g.Lighter(0.2f));
                    else Tuft(l, x, y, 0.7f * size, look.GroundTop);
                    break;
                case GroundForm.Crystal:
                    if (pick < 2) CrystalGroup(l, x, y, 0.25f * size, look.FenceAccent);
                    else Pebble(l, x, y, size, g.Lighter(0.2f));
                    break;
                case GroundForm.Ash:
                    if (pick == 0) Crack(l, x, y, size);
                    else Pebble(l, x, y, size, g.Lighter(0.12f));
                    break;
                case GroundForm.Cloud:
                    l.Fill(Shape.Circle(x, y, 12 * size), Color.white.WithAlpha(0.6f));
                    break;
                // ArenaSand arrives here through ArenaMarks and gets cracks and pebbles;
                // Flagstones has its own painter and does not call Scatter.
                default:
                    if (pick == 0) Crack(l, x, y, size);
                    else Pebble(l, x, y, size, g.Lighter(0.15f));
                    break;
            }
        }
    }

    static void Pebble(SceneryLayer l, float x, float y, float size, Color c) =>
        l.Part(Shape.Ellipse(x, y, l.Next(5, 9) * size, l.Next(3.5f, 5.5f) * size), c, 0.4f);

    static void Puddle(SceneryLayer l, float x, float y, float size)
    {
        var pool = Shape.Ellipse(x, y, 30 * size, 7 * size);
        // The larger ellipse goes down first, so 2 units of it remain visible as a muddy rim
        // around the water.
        l.Fill(pool.Grow(2), l.Edge(l.Look.GroundColor));
        // The blend stops 40 percent of the way to the ground colour, so the water reflects more
        // of the horizon than of the mud.
        l.Fill(pool, Color.Lerp(l.Look.SkyHorizon, l.Look.GroundColor, 0.4f));
        l.Fill(Shape.Capsule(V(x - 14 * size, y - 2), V(x - 2 * size, y - 2), 1.5f), Color.white.WithAlpha(0.6f));
    }

    static void Crack(SceneryLayer l, float x, float y, float size)
    {
        var glowing = l.Look.Ground == GroundForm.Ash;
        var points = new[] { V(x - 22 * size, y + 2), V(x - 9 * size, y - 2), V(x + 2 * size, y + 3), V(x + 12 * size, y - 1), V(x + 24 * size, y + 2) };
        // Pairing each point with its successor turns the five points into four capsules, joined
        // as one shape so that overlaps at the bends are not filled twice with a translucent
        // colour.
        var crack = new UnionOf(points.Zip(points.Skip(1), (a, b) => Shape.Capsule(a, b, 1.2f)));
        // On ash the crack glows: a halo 4 wider goes first, then a bright core. On other ground
        // it is a faint dark line.
        if (glowing)
        {
            l.Fill(crack.Grow(4), l.Look.FenceAccent.WithAlpha(0.25f));
            l.Fill(crack, l.Look.FenceAccent.Lighter(0.3f));
        }
        else l.Fill(crack, l.Edge(l.Look.GroundColor).WithAlpha(0.5f));
    }

    static void Flagstones(SceneryLayer l, float y0, float y1, Color stone)
    {
        // Soft joints rather than the usual outline: a whole floor of outlined stones is too busy behind the characters.
        var joint = Color.Lerp(stone, OutlineOf(stone), 0.4f);
        var row = 0;
        // Rows are 44 apart and slabs 40 high, which leaves a gap of 4 between rows. A last row
        // may run past y1.
        for (var y = y0; y < y1; y += 44, row++)
        {
            const int count = 7;
            var w = l.Period / count;
            for (var i = 0; i < count; i++)
            {
                // Odd rows shift by half a slab so the vertical joints are staggered. Their last
                // slab therefore extends half a slab beyond the period.
                var x = i * w + (row % 2) * w / 2;
                var slab = Shape.RoundedRectangle(x + 2, y + 2, w - 4, 40, 10);
                var face = stone.Lighter(l.Next(0.04f, 0.16f));
                l.Fill(slab, Lit(y, y + 42, face.Lighter(0.1f), face));
                l.Fill(SceneryLayer.Rim(slab, 2), joint);
            }
        }
        // Tufts are drawn only if the top colour differs from the stone, so bare paving stays
        // bare. Each one is rooted 4 below the start of a row, which places it at the joint above
        // that row.
        if (l.Look.GroundTop != stone)
            foreach (var x in l.Spread(7, 0.5f)) Tuft(l, x, y0 + 44 * l.Random.Next(0, 4) + 4, 0.6f, l.Look.GroundTop.Darker(0.1f));
    }

    static void ArenaMarks(SceneryLayer l)
    {
        // The scatter comes first so the painted lines run over the pebbles and cracks.
        Scatter(l, 30, FloorHeight - 8, 0.8f);
        var mark = l.Look.PathColor;
        l.FillOnce(l.Across(FloorHeight * 0.55f, 8), mark.WithAlpha(0.8f));
        l.FillOnce(l.Across(FloorHeight * 0.55f + 14, 3), mark.WithAlpha(0.6f));
    }

    public static PixelImage PaintStrip(BackgroundLook look)
    {
        var l = new SceneryLayer(TileWidth, StripHeight, look, 6, 0, 3);
        var path = look.PathColor;
        var upper = l.Wave(4, 6, 12);
        var lower = l.Wave(4, 6, 12);
        const float top = 30, bottom = StripHeight - 22;
        // The two edges use separate waves, so the path varies in width. Only the stepping stones
        // and the default path use this band; the other surfaces take the straight top and bottom.
        var band = l.Band(x => top + upper(x), x => bottom + lower(x));
        switch (look.Ground)
        {
            case GroundForm.Mud: Planks(l, top, bottom); break;
            case GroundForm.Flagstones: Cobbles(l, top, bottom, path); break;
            case GroundForm.Crystal: Tiles(l, top, bottom); break;
            case GroundForm.Ash: SteppingStones(l, band, top, bottom); break;
            case GroundForm.Cloud: Bricks(l, top, bottom); break;
            case GroundForm.ArenaSand: Runner(l, top, bottom); break;
            default:
                l.FillOnce(band, Lit(top, bottom, path.Darker(0.08f), path.Lighter(0.08f)));
                // The grown band minus the band leaves an outline on the outside only, as with the
                // lip of the floor.
                l.FillOnce(band.Grow(l.Line).Subtract(band), l.Edge(path).WithAlpha(0.5f));
                foreach (var x in l.Spread(3))
                    l.Fill(Shape.Capsule(V(x - 60, (top + bottom) / 2 + 8), V(x + 60, (top + bottom) / 2 + 8), 3), path.Darker(0.14f).WithAlpha(0.6f));
                for (var i = 0; i < 14; i++) Pebble(l, l.Next(0, l.Period), l.Next(top + 8, bottom - 8), 0.8f, path.Lighter(0.25f));
                // Sand and snow also get six footprints, a sixth of the period apart and
                // alternately 9 above and 9 below the middle line, like left and right steps.
                if (look.Ground is GroundForm.Sand or GroundForm.Snow)
                    for (var i = 0; i < 6; i++)
                    {
                        var x = i * l.Period / 6 + 20;
                        var y = (top + bottom) / 2 + (i % 2 == 0 ? -9 : 9);
                        l.Fill(Shape.Ellipse(x, y, 7, 4), path.Darker(0.18f).WithAlpha(0.7f));
                    }
                break;
        }
        return l.Finish();
    }

    // A low boardwalk on posts over murky water.
    static void Planks(SceneryLayer l, float top, float bottom)
    {
        var water = Color.Lerp(l.Look.GroundColor, l.Look.SkyHorizon, 0.35f);
        l.FillOnce(l.Across(top + 10, bottom - top - 10), Lit(top + 10, bottom, water.Lighter(0.1f), water.Darker(0.15f)));
        l.FillOnce(l.Across(top + 10, 2), Color.white.WithAlpha(0.35f));
        var deck = top + 16;
        const int count = 16;
        var w = l.Period / count;
        // A post stands under every fourth plank: 0, 4, 8 and 12. Posts start 14 below the deck
        // line, while even a plank raised by 2 reaches 18 below it, so the planks painted next
        // hide the tops of the posts.
        for (var i = 0; i < count; i += 4) l.Part(Shape.Rectangle(i * w + w * 0.4f, deck + 14, w * 0.5f, bottom - deck - 10), l.Look.PathColor.Darker(0.35f), 0);
        for (var i = 0; i < count; i++)
        {
            var wood = l.Look.PathColor.Darker(l.Next(0, 0.12f));
            // Each plank is moved up or down by as much as 2, which makes the boardwalk uneven.
            // The nail is placed from the deck line and does not follow that shift.
            l.Part(Shape.RoundedRectangle(i * w + 1.5f, deck + l.Next(-2, 2), w - 3, 20, 4), wood, 0.2f);
            l.Fill(Shape.Circle(i * w + 6, deck + 10, 1.6f), l.Edge(wood));
        }
    }

    static void Cobbles(SceneryLayer l, float top, float bottom, Color stone)
    {
        var rows = 3;
        var h = (bottom - top) / rows;
        for (var r = 0; r < rows; r++)
        {
            var count = 16;
            var w = l.Period / count;
            for (var i = 0; i < count; i++)
                l.Part(Shape.RoundedRectangle(i * w + (r % 2) * w / 2 + 1.5f, top + r * h + 1.5f, w - 3, h - 3, 7), stone.Lighter(l.Next(-0.05f, 0.15f)), 0.3f);
        }
    }

    static void Tiles(SceneryLayer l, float top, float bottom)
    {
        var count = 8;
        var w = l.Period / count;
        var mid = (top + bottom) / 2;
        for (var i = 0; i < count; i++)
        {
            var x = (i + 0.5f) * w;
            var r = (bottom - top) / 2;
            // The hexagon spans 92 percent of its cell from point to point, and Grow(-1) trims it
            // further, so the glow painted beneath shows through between tiles.
            var hex = Shape.Polygon(V(x - w * 0.46f, mid), V(x - w * 0.3f, mid - r), V(x + w * 0.3f, mid - r), V(x + w * 0.46f, mid), V(x + w * 0.3f, mid + r), V(x - w * 0.3f, mid + r)).Grow(-1);
            l.Glow(x, mid, w * 0.5f, l.Look.FenceAccent.WithAlpha(0.35f));
            l.Part(hex, l.Look.PathColor, 0.45f);
            l.Fill(Shape.Star(x, mid, 9, 2.5f, 4), l.Look.FenceAccent.Lighter(0.4f).WithAlpha(0.8f));
        }
    }

    static void SteppingStones(SceneryLayer l, Shape band, float top, float bottom)
    {
        var lava = l.Look.FenceAccent;
        l.FillOnce(band, Lit(top, bottom, lava.Darker(0.2f).WithAlpha(0.7f), lava.WithAlpha(0.9f)));
        l.FillOnce(l.Across((top + bottom) / 2 - 3, 6), lava.Lighter(0.45f).WithAlpha(0.8f));
        const int count = 9;
        var w = l.Period / count;
        for (var i = 0; i < count; i++)
        {
            // Stones are centred in nine equal cells and nudged by up to 4 each way, which looks
            // irregular without letting them bunch up. They are drawn after the lava and its
            // bright centre line so they sit on top.
            var x = i * w + w / 2 + l.Next(-4, 4);
            l.Part(Shape.Ellipse(x, (top + bottom) / 2 + l.Next(-4, 4), w * 0.36f, (bottom - top) * 0.3f), l.Look.PathColor.Lighter(l.Next(0, 0.1f)), 0.3f);
        }
    }

    static void Bricks(SceneryLayer l, float top, float bottom)
    {
        var colours = new[] { Palette.Rose, Palette.Gold, Palette.Leaf, Palette.Sky, Palette.Grape };
        var count = 10;
        var w = l.Period / count;
        // Ten bricks go through the five colours exactly twice, so the order continues unbroken
        // where tiles meet: the last brick is Grape and the next tile begins with Rose. Changing
        // the count to something other than a multiple of five would break that.
        for (var i = 0; i < count; i++)
            l.Part(Shape.RoundedRectangle(i * w + 3, top + 6, w - 6, bottom - top - 12, 12), Color.Lerp(colours[i % colours.Length], Color.white, 0.45f), 0.5f);
    }

    static void Runner(SceneryLayer l, float top, float bottom)
    {
        var red = l.Look.PathColor;
        // The edge band reaches 3 beyond the carpet above and below and must come first, since the
        // carpet then covers all but those borders.
        l.FillOnce(l.Across(top - 3, bottom - top + 6), l.Edge(red));
        l.FillOnce(l.Across(top, bottom - top), Lit(top, bottom, red.Lighter(0.12f), red.Darker(0.12f)));
        l.FillOnce(l.Across(top + 6, 4), Palette.Gold);
        // Starting 10 above the bottom with a height of 4 leaves 6 units below the stripe,
        // matching the 6 above the upper one.
        l.FillOnce(l.Across(bottom - 10, 4), Palette.Gold);
        foreach (var x in l.Spread(4, 0))
            l.Part(Shape.Star(x, (top + bottom) / 2, 12, 5, 5), Palette.Gold, 0.4f);
    }
}
