using Brambleward.Engine;

namespace Brambleward.Game.Online;

/// <summary>The device's activity indicator on the desktop: the loading spinner, which takes no taps.</summary>
public class SpinnerIndicator : Behaviour, IActivityIndicator
{
    public GameObject? Spinner;

    protected override void Awake() => ActivityIndicator.Device = this;

    public void Show(bool on) => Spinner?.SetActive(on);
}
