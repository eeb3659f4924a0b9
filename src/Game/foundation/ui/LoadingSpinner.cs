/*
 * Builds a click-through spinner picture that its holder shows and hides by switching the returned
 * component's game object.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>Builds the loading spinner, hidden until something waits.</summary>
public static class LoadingSpinner
{
    public static Loading Build(Transform parent, Vector2 position)
    {
        var picture = Ui.Picture("Loading", parent, Art.LoadingSpinner, new(96, 96), position).ClickThrough();
        var spinner = picture.gameObject.AddComponent<Loading>();
        // Loading turns only while enabled, so hiding it here also stops its tween.
        picture.gameObject.SetActive(false);
        return spinner;
    }
}
