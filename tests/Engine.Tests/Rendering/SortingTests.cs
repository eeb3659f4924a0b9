/*
 * Checks the order in which sprites and screen layers reach the draw list, and which sprites are
 * left out. Sprites are identified by name through Drawn, screen layers by the text they add.
 * Objects are created out of paint order, so creation order alone cannot give the expected lists.
 */
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Rendering;

public class SortingTests : RenderFixture
{
    [Fact]
    public void Renderers_paint_by_layer_then_order_then_depth_then_enable_order()
    {
        SortingLayer.Define("Back", SortingLayer.DefaultName, "Front");
        Put("front").sortingLayerName = "Front";
        var backHigh = Put("backHigh");
        backHigh.sortingLayerName = "Back";
        // Layer outranks order: with 5 this still paints before "below", which has -1 in the
        // default layer.
        backHigh.sortingOrder = 5;
        var first = Put("first");
        var backLow = Put("backLow");
        backLow.sortingLayerID = SortingLayer.NameToID("Back");
        backLow.sortingOrder = -3;
        Put("second");
        Put("below").sortingOrder = -1;
        // An id with no layer behind it draws as Default.
        Put("stray").sortingLayerID = 9;
        var near = Put("near");
        near.sortingLayerName = "Front";
        near.transform.localPosition = new(0, 0, -1);
        var far = Put("far");
        far.sortingLayerName = "Front";
        // Larger z is farther away and paints first, so far (2) comes before front (0) and near
        // (-1).
        far.transform.localPosition = new(0, 0, 2);

        Build();
        Assert.Equal(["backLow", "backHigh", "below", "first", "second", "stray", "far", "front", "near"], Drawn());

        first.enabled = false;
        // Enabling again puts it behind its equals: "first" moves from before "second" to after
        // "stray".
        first.enabled = true;
        Build();
        Assert.Equal(["backLow", "backHigh", "below", "second", "stray", "first", "far", "front", "near"], Drawn());
    }

    [Fact]
    public void Only_live_renderers_with_something_in_view_are_drawn()
    {
        Put("shown");
        Put("disabled").enabled = false;
        var parent = new GameObject("parent");
        Put("underInactive", parent: parent.transform);
        parent.SetActive(false);
        Put("noSprite").sprite = null;
        // The view is 7.2 units wide, so x = 50 is far outside it.
        Put("offScreen", x: 50);
        Put("flat").transform.localScale = new(0, 1, 1);
        var destroyed = Put("destroyed");
        // No step runs before Build, so a destroyed object has to drop out at once.
        EngineObject.Destroy(destroyed.gameObject);
        var template = GameObject.CreateTemplate("copied");
        template.AddComponent<SpriteRenderer>().sprite = MakeSprite("copied");

        Build();
        Assert.Equal(["shown"], Drawn());

        parent.SetActive(true);
        // The template itself is never drawn; its copy is, and comes last because it was enabled
        // last.
        EngineObject.Instantiate(template);
        Build();
        Assert.Equal(["shown", "underInactive", "copied"], Drawn());
    }

    sealed class Layer(string name, int sortOrder) : IScreenLayer
    {
        public int SortOrder => sortOrder;
        /// <summary>
        /// Draws its own name, so the text commands reveal the order in which layers were called.
        /// </summary>
        public void Draw(DrawList list) => list.AddText(name, Font.Default, 10, default, Color.white);
    }

    [Fact]
    public void Screen_layers_draw_over_the_world_by_sort_order()
    {
        Put("world");
        var top = new Layer("top", 5);
        RenderSystem.AddScreenLayer(top);
        RenderSystem.AddScreenLayer(new Layer("low", -1));
        RenderSystem.AddScreenLayer(new Layer("tie", 5));
        // Adding a layer twice neither draws it twice nor moves it behind "tie", which has the
        // same order.
        RenderSystem.AddScreenLayer(top);

        Build();
        var kinds = List.Commands.Select(c => c.Kind == DrawKind.Text ? c.Text : c.Kind.ToString());
        Assert.Equal(["PushClip", "Triangles", "PopClip", "low", "top", "tie"], kinds);

        RenderSystem.RemoveScreenLayer(top);
        Build();
        Assert.Equal(["low", "tie"], List.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text));
    }
}
