using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>Builds the letterbox check with the black camera that fills the bars.</summary>
public static class LetterboxCameras
{
    // Below every other camera, so it shows only where the bars leave the screen uncovered.
    const float BehindEverything = -100f;

    /// <summary>Makes the check over <paramref name="cameras"/>, the ones a letterbox narrows.</summary>
    public static CamScaleController Build(Camera[] cameras)
    {
        var control = new GameObject("CamScaleController").AddComponent<CamScaleController>();
        control.allCameras = cameras;
        var background = new GameObject("iPhoneXBackgroundCam", control.transform).AddComponent<Camera>();
        background.depth = BehindEverything;
        background.backgroundColor = Color.black;
        control.iPhoneXBackgroundCam = background.gameObject;
        return control;
    }
}
