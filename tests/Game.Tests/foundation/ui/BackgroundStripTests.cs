/*
 * Checks how background strips scroll and wrap, first on a single hand-made BackgroundItem and
 * then on the six layers of a built BackgroundScrollControl. Strip makes the lone item, whose
 * motion is sampled partway and after its end. The layered test compares tile edges from Lefts
 * before and after one step, then keeps scrolling while AssertCovered looks for holes. A stage
 * theme has to be applied before edges are measured, because they are computed from the tiles'
 * sprites.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

public class BackgroundStripTests : GameFixture
{
    // The battle camera's half width, with the camera at the background's origin.
    const float HalfView = 720f / 128 / 2;

    /// <summary>
    /// Only the first tile gets the picture and the others start with null, so the strip's
    /// measurements have to come from that first tile.
    /// </summary>
    static BackgroundItem Strip(float x, int tiles, Sprite? picture)
    {
        var strip = new GameObject("strip").AddComponent<BackgroundItem>();
        strip.transform.localPosition = new Vector3(x, 0, 0);
        for (var i = 0; i < tiles; i++) new GameObject("tile", strip.transform).AddComponent<SpriteRenderer>().sprite = i == 0 ? picture : null;
        return strip;
    }

    /// <summary>
    /// The strip is 6.03 wide, so a jump adds 3 * 6.03 = 18.09. From -5, a distance of 2 ends at
    /// -7, just short of -7.03, and stays; 2.03 lands on the reset point and goes to 11.06; 2.5
    /// reaches -7.5 and goes to 10.59.
    /// </summary>
    [Theory]
    [InlineData(-5f, 2f, -7f)]
    [InlineData(-5f, 2.03f, -7.03f + 18.09f)]
    [InlineData(-5f, 2.5f, -7.5f + 18.09f)]
    public void A_strip_that_ends_at_or_past_its_reset_point_jumps_three_strips_right(float start, float distance, float end)
    {
        // Three tiles of 2.02 units laid 2.01 apart make a strip 6.03 wide, reset below -7.03.
        var strip = Strip(start, 3, new Sprite("tile", 202, 10, () => new PixelImage(202, 10)));
        strip.ScrollBackground(distance, 2.5f);
        Assert.Equal((6.03f, -7.03f), (strip.tileSize, strip.resetValue), new Tolerance());
        Host.StepGameSeconds(1);
        // The quintic ease-out has covered 1 - 0.6^5 of the way at 0.4 of the time.
        Assert.Equal(start - distance * 0.92224f, strip.transform.localPosition.X, 3);
        // This brings the total to 2.55 s, past the 2.5 s move. With distance 2.5 the strip
        // already stood at about -7.306 after the first second, beyond -7.03 but not yet moved
        // right, so the jump must wait for the move to end.
        Host.StepGameSeconds(1.55);
        Assert.Equal(end, strip.transform.localPosition.X, 3);
    }

    [Fact]
    public void A_strip_whose_first_tile_has_no_picture_never_moves()
    {
        // Starting at 1 rather than 0 separates a strip that kept its place from one that was put
        // back at the origin.
        var strip = Strip(1, 2, null);
        strip.ScrollBackground(3, 2.5f);
        Host.StepGameSeconds(3);
        Assert.Equal((1f, 0f), (strip.transform.localPosition.X, strip.resetValue));
    }

    sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        /// <summary>
        /// Values that count as equal within the tolerance may differ in their bits, so a constant
        /// is the hash that agrees with Equals for all of them.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void Each_layer_steps_its_own_distance_and_every_layer_covers_the_view_without_a_seam_through_many_steps()
    {
        LoadStore(() => BackgroundScrollControl.Build(new GameObject("Battle").transform));
        var background = BackgroundScrollControl.current!;
        GameData.CurrentStage = 40;
        // Gives the layers their sprites; Lefts and AssertCovered dereference them without a null
        // check.
        background.CurrentWallSetting();
        var parts = new (Component part, float step)[]
        {
            (background.charBackItem!, BackgroundScrollControl.CharacterStep), (background.FloorScroll!, BackgroundScrollControl.FloorStep),
            (background.FenceScroll!, BackgroundScrollControl.FenceStep), (background.WallScroll!, BackgroundScrollControl.WallStep),
            (background.LandScroll!, BackgroundScrollControl.LandStep), (background.SkyScroll!, BackgroundScrollControl.SkyStep),
        };
        AssertCovered(parts);
        var before = parts.Select(p => Lefts(p.part)).ToList();

        background.ScrollBackground();
        Host.StepGameSeconds(2.6);
        for (var i = 0; i < parts.Length; i++)
        {
            // Every tile has moved its layer's step, or a whole number of tiles or strips less after a wrap.
            var moved = before[i].Zip(Lefts(parts[i].part), (a, b) => a - b).ToList();
            var tile = BackgroundItem.TileWidth(parts[i].part.GetComponentsInChildren<SpriteRenderer>()[0].sprite!);
            Assert.All(moved, m => Assert.Equal(0, Remainder(m - parts[i].step, tile), 3));
            // The remainder check alone would accept a layer that moved a whole tile too far, so
            // at least one tile must have moved by exactly the step.
            Assert.Contains(moved, m => MathF.Abs(m - parts[i].step) < 1e-3f);
        }

        for (var step = 0; step < 30; step++)
        {
            background.ScrollBackground();
            for (var frame = 0; frame < 5; frame++)
            {
                // Five samples of 0.55 s add up to 2.75 s, so coverage is checked during the
                // motion and once after it, before the next step begins.
                Host.StepGameSeconds(0.55);
                AssertCovered(parts);
            }
        }
    }

    // How far a distance lies from a whole number of tiles, either way.
    static float Remainder(float distance, float tile)
    {
        // The % operator keeps the sign of the distance. For -2.0101 and a tile of 2.01 it gives
        // -0.0001, which becomes 2.0099 and then 0.0001 through the smaller of the two sides, so
        // rounding just under a whole tile still reads as zero.
        var r = distance % tile;
        r = r < 0 ? r + tile : r;
        return MathF.Min(r, tile - r);
    }

    /// <summary>
    /// World X of each tile's left edge, found by taking the pivot's share of the width off its
    /// position. The list keeps child order, which lets the caller pair tiles by index before and
    /// after a step.
    /// </summary>
    static List<float> Lefts(Component part) =>
        [.. part.GetComponentsInChildren<SpriteRenderer>().Select(r => r.transform.position.X - r.sprite!.size.X * r.sprite.pivot.X)];

    /// <summary>The tiles of every part, side by side, span the camera's view with no gap between any two.</summary>
    static void AssertCovered((Component part, float step)[] parts)
    {
        foreach (var (part, _) in parts)
        {
            // Wrapping changes which tile is leftmost, so the spans are sorted by left edge before
            // neighbours are compared.
            var spans = part.GetComponentsInChildren<SpriteRenderer>()
                .Select(r => (left: r.transform.position.X - r.sprite!.size.X * r.sprite.pivot.X, right: r.transform.position.X + r.sprite.size.X * (1 - r.sprite.pivot.X)))
                .OrderBy(s => s.left).ToList();
            Assert.True(spans[0].left <= -HalfView, $"{part.name} starts at {spans[0].left}");
            Assert.True(spans[^1].right >= HalfView, $"{part.name} ends at {spans[^1].right}");
            for (var i = 1; i < spans.Count; i++)
                Assert.True(spans[i].left <= spans[i - 1].right, $"{part.name} has a gap at {spans[i - 1].right}");
        }
    }
}
