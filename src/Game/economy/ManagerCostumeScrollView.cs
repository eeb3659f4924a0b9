using Brambleward.Engine;

namespace Brambleward.Game.Economy;

/// <summary>The manager costume list panel, one tab of the extra menu.</summary>
public class ManagerCostumeScrollView : Behaviour
{
    /// <summary>The panel.</summary>
    public GameObject? managerCosutumeObject;

    public static ManagerCostumeScrollView? current;

    protected override void Awake() => current = this;

    /// <summary>Shows or hides the panel.</summary>
    public void Show(bool On) => managerCosutumeObject?.SetActive(On);

    [StaticReset]
    static void ResetStatics() => current = null;
}
