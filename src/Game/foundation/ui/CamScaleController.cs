using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The letterbox for screens taller than 1:2: 5 % bars at the top and the bottom, with a background camera
/// filling them. Android screens are never letterboxed, and this edition plays as Android.
/// </summary>
public class CamScaleController : Behaviour
{
    const float TallestAspect = 0.5f;

    public static CamScaleController? current;

    /// <summary>The check has run.</summary>
    public bool ratioChk;

    public bool isScaled;
    public Camera[] allCameras = [];
    public Rect makeLetterbox = new(0f, 0.05f, 1f, 0.9f);

    /// <summary>The camera that draws behind the bars.</summary>
    public GameObject? iPhoneXBackgroundCam;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        if (ratioChk) return;
        ratioChk = true;
        var main = Camera.main;
        if (main != null && main.aspect < TallestAspect && Application.platform != RuntimePlatform.Android)
        {
            isScaled = true;
            foreach (var camera in allCameras) camera.rect = makeLetterbox;
            iPhoneXBackgroundCam?.SetActive(true);
            return;
        }
        iPhoneXBackgroundCam?.SetActive(false);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
