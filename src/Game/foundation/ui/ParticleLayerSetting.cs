using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>Puts a particle effect and everything drawn below it on one sorting layer and order, at the next frame once asked.</summary>
public class ParticleLayerSetting : Behaviour
{
    /// <summary>The sorting layer, by name.</summary>
    public string Layer = "";

    public int Order;

    /// <summary>Apply at the next frame.</summary>
    public bool Setting;

    protected override void Update()
    {
        if (!Setting) return;
        SetRender();
        Setting = false;
    }

    public void SetRender()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>())
        {
            renderer.sortingLayerName = Layer;
            renderer.sortingOrder = Order;
        }
    }
}
