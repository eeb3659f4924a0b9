/*
 * Checks that sprites shown by a scene are painted in the background once it loads, when
 * Sprite.PaintsAhead is on. The sprites' paint functions record their calls, so the tests can tell
 * whether, how often and on which thread each was painted. Nothing here draws a frame, so a sprite
 * becomes painted either ahead of time or by a direct read of Image. The flag is static and has to
 * be set before LoadScene.
 */
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.Rendering;

public class PaintAheadTests : WorldFixture
{
    /// <summary>
    /// The callback runs before the throw, so a failed painting is counted as well.
    /// </summary>
    static Sprite Counted(string name, Action painted, bool fails = false) => new(name, 4, 4, () =>
    {
        painted();
        if (fails) throw new InvalidOperationException($"{name} cannot be painted.");
        return new PixelImage(4, 4);
    });

    static bool PaintedSoon(Sprite sprite) => SpinWait.SpinUntil(() => sprite.IsPainted, TimeSpan.FromSeconds(10));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_scene_shows_is_painted_on_another_core_while_it_is_built_and_only_where_a_screen_draws(bool screen)
    {
        Sprite.PaintsAhead = screen;
        // Paint functions may run on several threads at once, which a plain list would not
        // withstand.
        var threads = new System.Collections.Concurrent.ConcurrentBag<int>();
        void Painted() => threads.Add(Environment.CurrentManagedThreadId);
        var world = Counted("world", Painted);
        var ui = Counted("ui", Painted);
        var hidden = Counted("hidden", Painted);
        var later = Counted("later", Painted);
        GameObject? laterObject = null;
        LoadScene(() =>
        {
            new GameObject("field").AddComponent<SpriteRenderer>().sprite = world;
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var icon = new GameObject("icon");
            icon.transform.SetParent(canvas.transform);
            icon.AddComponent<Image>().sprite = ui;
            var off = new GameObject("off");
            off.AddComponent<SpriteRenderer>().sprite = hidden;
            // The object was active when it got its sprite; being switched off before the scene is
            // finished is enough to keep it unpainted.
            off.SetActive(false);
            laterObject = new GameObject("later");
            laterObject.AddComponent<SpriteRenderer>().sprite = later;
            laterObject.SetActive(false);
        });
        Host.Step();
        laterObject!.SetActive(true);
        Host.Step();

        if (screen)
        {
            Assert.True(PaintedSoon(world));
            Assert.True(PaintedSoon(ui));
            Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        }
        // Gives unwanted painting time to show up, since the checks for unpainted sprites would
        // otherwise pass simply by being early.
        Thread.Sleep(50);
        Assert.Equal(screen, world.IsPainted);
        Assert.Equal(screen, ui.IsPainted);
        // Nothing is painted for a hidden object, nor for one shown in play, which is painted where it is drawn.
        Assert.False(hidden.IsPainted);
        Assert.False(later.IsPainted);
    }

    [Fact]
    public void Art_already_released_to_the_screen_is_not_painted_again_and_a_failing_painting_fails_where_it_is_drawn()
    {
        Sprite.PaintsAhead = true;
        var paintings = 0;
        var art = Counted("art", () => Interlocked.Increment(ref paintings));
        // As the screen does: painted where first drawn, then let go once on the GPU.
        _ = art.Image;
        art.Release();
        var failures = 0;
        var broken = Counted("broken", () => Interlocked.Increment(ref failures), fails: true);
        LoadScene(() =>
        {
            new GameObject("art").AddComponent<SpriteRenderer>().sprite = art;
            new GameObject("broken").AddComponent<SpriteRenderer>().sprite = broken;
        });

        // The broken sprite's first failure is the sign that painting ahead has run; only then
        // does an unpainted art sprite mean anything.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref failures) == 1, TimeSpan.FromSeconds(10)));
        Thread.Sleep(50);
        Assert.False(art.IsPainted);
        Assert.Equal(1, paintings);
        // The background failure is neither thrown at load nor remembered as a result: reading
        // Image runs the painting again, on this thread, and brings the count to 2.
        Assert.Throws<InvalidOperationException>(() => broken.Image);
        Assert.Equal(2, failures);
    }
}
