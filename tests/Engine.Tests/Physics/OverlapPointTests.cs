/*
 * Checks which colliders Physics2D finds at a point and in what order. The first test stacks two
 * boxes over one spot and lets a single ordering rule decide, for both the one result and the full
 * list. The second tests the areas themselves, with rotation, offset and a disabled collider.
 * Neither test steps a frame, so the queries have to work from the colliders' present state.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Physics;

public class OverlapPointTests : WorldFixture
{
    /// <summary>
    /// Without a layer the object gets no renderer, and order and rendererOn are then ignored. The
    /// box is 2 wide around its object, so at the origin it covers -1 to 1.
    /// </summary>
    static BoxCollider2D Box(string name, float z = 0, string? layer = null, int order = 0, bool rendererOn = true)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(0, 0, z);
        if (layer != null)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            r.enabled = rendererOn;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2, 2);
        return box;
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "a later sorting layer beats a higher order", "A" },
        { "in one layer the higher order wins", "B" },
        { "a renderer beats a nearer object without one", "A" },
        { "without renderers the nearer z wins", "B" },
        { "a disabled renderer counts as none", "B" },
        { "all else equal the collider enabled last wins", "A" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_topmost_collider_at_a_point_is_the_one_drawn_on_top(string rule, string expected)
    {
        // Layers are listed from back to front, so Front outranks Back whatever the order numbers
        // say.
        SortingLayer.Define("Back", SortingLayer.DefaultName, "Front");
        switch (rule)
        {
            case "a later sorting layer beats a higher order": Box("A", layer: "Front"); Box("B", layer: "Back", order: 10); break;
            case "in one layer the higher order wins": Box("A", layer: "Front", order: 1); Box("B", layer: "Front", order: 2); break;
            case "a renderer beats a nearer object without one": Box("A", z: 1, layer: "Back"); Box("B", z: -5); break;
            case "without renderers the nearer z wins": Box("A", z: 1); Box("B", z: -1); break;
            case "a disabled renderer counts as none": Box("A", z: 1, layer: "Front", rendererOn: false); Box("B", z: -1); break;
            case "all else equal the collider enabled last wins":
                // B was enabled last until A is switched off and on, which moves A to the top.
                var a = Box("A");
                Box("B");
                a.enabled = false;
                a.enabled = true;
                break;
        }
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(0.5f, 0.5f))?.name);
        var all = Physics2D.OverlapPointAll(new Vector2(0.5f, 0.5f));
        Assert.Equal([expected, expected == "A" ? "B" : "A"], all.Select(c => c.name));
    }

    [Fact]
    public void Only_live_colliders_whose_area_holds_the_point_are_found()
    {
        var turned = Box("Turned");
        turned.transform.localRotation = 45;
        var circle = new GameObject("Circle").AddComponent<CircleCollider2D>();
        circle.transform.localPosition = new Vector3(5, 0, 0);
        circle.offset = new Vector2(0, 1);
        var off = Box("Off");
        off.transform.localPosition = new Vector3(-5, 0, 0);
        off.enabled = false;

        // Turned by 45 degrees, the box reaches √2, about 1.41, along the axes but only 1 along
        // the diagonals. (0.9, 0.9) lies 1.27 out on a diagonal and misses, though the unturned
        // box would hold it; (1.3, 0) hits.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.9f, 0.9f)));
        Assert.Equal("Turned", Physics2D.OverlapPoint(new Vector2(1.3f, 0))?.name);
        // The offset puts the circle's centre at (5, 1), so this point is 0.4 away and found,
        // while the next is 0.6 away and outside.
        Assert.Equal("Circle", Physics2D.OverlapPoint(new Vector2(5, 1.4f))?.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5, 0.4f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-5, 0)));
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(-5, 0)));

        // Moved this frame, found at its new place before any contact pass.
        turned.transform.localPosition = new Vector3(20, 0, 0);
        Assert.Equal("Turned", Physics2D.OverlapPoint(new Vector2(20, 0))?.name);
    }
}
