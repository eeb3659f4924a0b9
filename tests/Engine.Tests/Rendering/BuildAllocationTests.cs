/*
 * Checks that drawing a settled scene costs no managed memory. The test fills a scene with sprites
 * in mixed layers and orders, sliced panels, text, particles, an extra camera and a screen layer,
 * warms it up, and then compares the thread's allocation counter around 100 builds.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Rendering;

public class BuildAllocationTests : RenderFixture
{
    sealed class Overlay : IScreenLayer
    {
        public int SortOrder => 0;
        public void Draw(DrawList list) => list.AddText("HUD", Font.Default, 20, Vector2.Zero, Color.white);
    }

    [Fact]
    public void A_steady_frame_builds_without_allocating()
    {
        SortingLayer.Define("Back", SortingLayer.DefaultName, "Front");
        var panel = MakeSprite("panel", 30, 30, border: new Vector4(8, 8, 8, 8));
        var sprites = new List<SpriteRenderer>();
        for (var i = 0; i < 300; i++)
        {
            var r = Put("s" + i % 7, (i % 20) - 10, (i / 20) - 7);
            r.sortingLayerID = i % 3;
            r.sortingOrder = i % 5;
            if (i % 10 == 0)
            {
                r.sprite = panel;
                r.drawMode = SpriteDrawMode.Sliced;
                r.size = new Vector2(2, 1);
            }
            sprites.Add(r);
        }
        for (var i = 0; i < 20; i++)
        {
            var t = new GameObject("label").AddComponent<WorldText>();
            t.text = (i * 12345).ToString() + "\nx";
        }
        new GameObject("rain").AddComponent<ParticleEmitter>().emissionRate = 50;
        var corner = new GameObject("corner").AddComponent<Camera>();
        corner.rect = new Rect(0, 0, 0.3f, 0.3f);
        RenderSystem.AddScreenLayer(new Overlay());
        // Lets the emitter and the other objects run before anything is measured, so first-time
        // work stays out of the count.
        Host.StepGameSeconds(1);
        // A whole turn first: every turned sprite's bounds, and so every list's largest size, has been seen once.
        Turn(120);

        // The counter only grows, whether or not memory is freed, so a collection in between
        // cannot hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Turn(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Turn(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Every fourth sprite turns 3 degrees a frame, so its bounds change between
                // builds. The 120 warm-up frames make 360 degrees, and the 100 measured ones pass
                // over the same angles again.
                for (var i = 0; i < sprites.Count; i += 4) sprites[i].transform.localRotation += 3;
                Build();
            }
        }
    }
}
