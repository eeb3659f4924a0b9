/*
 * Checks that a sprite's image is painted once however many threads ask for it, and that Release
 * drops the image so the next request paints an equal one.
 */
namespace Brambleward.Engine.Tests.Rendering;

public class SpritePaintingTests
{
    [Fact]
    public void Asked_on_many_threads_at_once_a_sprite_paints_once_and_released_it_paints_the_same_again()
    {
        var paintings = 0;
        var sprite = new Sprite("checks", 16, 16, () =>
        {
            Interlocked.Increment(ref paintings);
            // Keeps the painting slow enough for other threads to ask while it is still running.
            Thread.Sleep(20);
            var image = new PixelImage(16, 16);
            for (var y = 0; y < 16; y++)
                for (var x = 0; x < 16; x++) image.SetPixel(x, y, (x + y) % 2 == 0 ? Color.red : Color.blue);
            return image;
        });

        var seen = new PixelImage[8];
        Parallel.For(0, seen.Length, i => seen[i] = sprite.Image);
        Assert.Equal(1, paintings);
        Assert.All(seen, image => Assert.Same(seen[0], image));

        // Held across Release so that the second painting can be compared with the first by
        // content.
        var first = seen[0].Pixels;
        sprite.Release();
        Assert.False(sprite.IsPainted);
        Assert.Equal(first, sprite.Image.Pixels);
        Assert.Equal(2, paintings);
    }
}
