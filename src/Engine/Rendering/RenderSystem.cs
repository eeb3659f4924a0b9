namespace Brambleward.Engine;

/// <summary>
/// Builds each frame's draw list: every camera in depth order, clipped to its viewport, draws the live
/// renderers it sees by sorting layer, order in layer, z and enable order; then the screen layers draw
/// in their sort order. Live renderers are kept in a registry, so a frame never walks the hierarchy.
/// </summary>
public static class RenderSystem
{
    struct Entry
    {
        public long Key;
        public float Depth;
        public long Stamp;
        public Renderer Renderer;
    }

    // Among equals the farther (higher z) draws first, matching which collider counts as topmost.
    // A cached delegate: sorting through an IComparer would make a new one every call.
    static readonly Comparison<Entry> PaintOrder = static (a, b) =>
        a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Stamp.CompareTo(b.Stamp);

    static readonly List<Renderer> renderers = [];
    static readonly List<IScreenLayer> screenLayers = [];
    static readonly List<Camera> cameraOrder = [];
    static readonly List<IScreenLayer> layerOrder = [];
    static Entry[] entries = new Entry[256];
    static long stamps;

    public static void AddScreenLayer(IScreenLayer layer)
    {
        if (!screenLayers.Contains(layer)) screenLayers.Add(layer);
    }

    public static void RemoveScreenLayer(IScreenLayer layer) => screenLayers.Remove(layer);

    internal static void Register(Renderer r)
    {
        r.registryIndex = renderers.Count;
        r.registrationStamp = ++stamps;
        renderers.Add(r);
    }

    internal static void Unregister(Renderer r)
    {
        var i = r.registryIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r) return;
        var last = renderers[^1];
        renderers[i] = last;
        last.registryIndex = i;
        renderers.RemoveAt(renderers.Count - 1);
        r.registryIndex = -1;
    }

    public static void Build(DrawList list)
    {
        list.Clear();
        cameraOrder.Clear();
        cameraOrder.AddRange(Camera.Live);
        InsertionSort(cameraOrder, static (a, b) => a.depth > b.depth);
        foreach (var camera in cameraOrder) DrawCamera(camera, list);

        layerOrder.Clear();
        layerOrder.AddRange(screenLayers);
        InsertionSort(layerOrder, static (a, b) => a.SortOrder > b.SortOrder);
        foreach (var layer in layerOrder) layer.Draw(list);
    }

    static void DrawCamera(Camera camera, DrawList list)
    {
        var view = camera.View();
        list.PushClip(view.Clip);
        // An opaque background replaces what is under it, which costs far less than painting a rectangle over it.
        if (camera.backgroundColor.a >= 1) list.Fill(camera.backgroundColor);
        else if (camera.backgroundColor.a > 0) list.AddRect(null, view.Clip, Rect.Unit, camera.backgroundColor);
        var n = 0;
        foreach (var r in renderers)
        {
            if (!r.Prepare(view)) continue;
            if (n == entries.Length) Array.Resize(ref entries, n * 2);
            entries[n++] = new Entry
            {
                // Layer in the high half, order (shifted to unsigned) in the low half.
                Key = ((long)r.sortingLayerID << 32) | (uint)(r.sortingOrder ^ int.MinValue),
                Depth = r.transform.position.Z,
                Stamp = r.registrationStamp,
                Renderer = r,
            };
        }
        entries.AsSpan(0, n).Sort(PaintOrder);
        for (var i = 0; i < n; i++)
        {
            entries[i].Renderer.Draw(list);
            entries[i].Renderer = null!;
        }
        list.PopClip();
    }

    // Few cameras and layers, and ties must keep their order, so a plain insertion sort.
    static void InsertionSort<T>(List<T> items, Func<T, T, bool> after)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            for (; j >= 0 && after(items[j], item); j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }
    }

    [StaticReset]
    static void ResetStatics()
    {
        renderers.Clear();
        screenLayers.Clear();
        cameraOrder.Clear();
        layerOrder.Clear();
        Array.Clear(entries);
        stamps = 0;
    }
}
