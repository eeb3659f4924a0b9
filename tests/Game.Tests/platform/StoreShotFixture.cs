using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.platform;

/// <summary>The main scene played through the window backend, started and turned to the store tab.</summary>
public abstract class StoreShotFixture : GameShotFixture
{
    protected static readonly Color Parchment = Color.Hex("#FCEBC6");

    /// <summary>Starts the game and opens the store tab; <paramref name="before"/> runs just before the tab opens.</summary>
    protected void OnStoreTab(Action? before = null)
    {
        StartPlaying(1.2);
        before?.Invoke();
        BottomToggleController.current!.MoveStore();
        host.StepGameSeconds(0.6);
    }
}
