using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Economy;

/// <summary>Reports a press and its release, for buttons that repeat while held.</summary>
public class HoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    bool pressed;

    public EventList onDown { get; } = new();
    public EventList onUp { get; } = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        onDown.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    // A row hidden mid-press must not keep repeating.
    protected override void OnDisable() => Release();

    void Release()
    {
        if (!pressed) return;
        pressed = false;
        onUp.Invoke();
    }
}
