namespace Brambleward.Engine;

/// <summary>Named sorting layers in drawing order; renderers on a later layer draw over earlier ones.</summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";
    static readonly List<string> layers = [DefaultName];

    /// <summary>Sets the layers in drawing order; "Default" is added first when not named.</summary>
    public static void Define(params string[] namesInOrder)
    {
        layers.Clear();
        if (!namesInOrder.Contains(DefaultName)) layers.Add(DefaultName);
        foreach (var n in namesInOrder)
            if (!layers.Contains(n)) layers.Add(n);
    }

    public static IReadOnlyList<string> Names => layers;

    /// <summary>The layer's id (its place in the order), 0 ("Default") for an unknown name.</summary>
    public static int NameToID(string name)
    {
        var i = layers.IndexOf(name);
        return i < 0 ? 0 : i;
    }

    public static string IDToName(int id) => id >= 0 && id < layers.Count ? layers[id] : DefaultName;

    [StaticReset]
    static void ResetStatics()
    {
        layers.Clear();
        layers.Add(DefaultName);
    }
}
