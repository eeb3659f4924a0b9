using System.Globalization;
using Brambleward.Engine;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Foundation.UI;

/// <summary>Sorts a figure's sprites by its height on the field: every 0.3 units of height is a sorting layer of its own.</summary>
public class LayerControl : Behaviour
{
    public SpriteRenderer[] spriteParts = [];

    protected override void Start() => spriteParts = [.. GetComponentsInChildren<SpriteRenderer>()];

    protected override void Update()
    {
        var layer = transform.position.Y * 10f / 3f;
        // Logged every frame, so only developers see it.
        if (GameControl.isDevMode) Debug.Log(layer.ToString(CultureInfo.InvariantCulture));
        changeSpriteLayer(layer);
    }

    /// <summary>Puts every collected sprite on the sorting layer of the whole part of <paramref name="layer"/>.</summary>
    public void changeSpriteLayer(float layer)
    {
        var id = (int)layer;
        foreach (var part in spriteParts) part.sortingLayerID = id;
    }
}
