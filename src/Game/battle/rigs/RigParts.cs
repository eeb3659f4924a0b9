using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>The pieces every rig is made of: named objects with sprites, and clips keyed as whole poses.</summary>
static class RigParts
{
    public static GameObject Node(string name, Transform parent, float x = 0, float y = 0)
    {
        var node = new GameObject(name, parent);
        node.transform.localPosition = new Vector3(x, y, 0);
        return node;
    }

    public static SpriteRenderer Picture(string name, Transform parent, Sprite? sprite, int order, float x = 0, float y = 0)
    {
        var renderer = Node(name, parent, x, y).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>An object that starts hidden, shown by the battle code when its moment comes.</summary>
    public static GameObject Hidden(GameObject node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// A clip that keys every channel at every pose, so whatever one clip moves the next puts back.
    /// Each pose gives one value per channel, in the channels' order.
    /// </summary>
    public static AnimationClip Clip(string name, float length, bool loop, (string path, AnimationProperty property)[] channels,
        params (float time, float[] values)[] poses)
    {
        var clip = new AnimationClip(name, length, loop);
        for (var c = 0; c < channels.Length; c++)
        {
            var keys = new (float, float)[poses.Length];
            for (var k = 0; k < poses.Length; k++) keys[k] = (poses[k].time, poses[k].values[c]);
            clip.AddCurve(channels[c].path, channels[c].property, keys);
        }
        return clip;
    }

    /// <summary>Fades the colour of each path between white and clear: 1 shows it, 0 hides it.</summary>
    public static AnimationClip Shows(this AnimationClip clip, string[] paths, params (float time, float[] alphas)[] keys)
    {
        for (var i = 0; i < paths.Length; i++)
            clip.AddColorCurve(paths[i], [.. keys.Select(k => (k.time, Color.white.WithAlpha(k.alphas[i])))]);
        return clip;
    }

    /// <summary>A trigger that jumps to the state from wherever the animator is.</summary>
    public static void OnTrigger(AnimatorController controller, string trigger, AnimatorState state, bool restarts)
    {
        var t = controller.AddAnyStateTransition(state).When(trigger);
        t.canTransitionToSelf = restarts;
    }
}
