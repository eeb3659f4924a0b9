namespace Brambleward.Engine.UI;

/// <summary>Fades, disables and hides from the pointer everything on its object and below it.</summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaValue = 1f;

    /// <summary>Multiplies the drawn alpha of every graphic below; 0 draws nothing (the pointer still hits).</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, no control below takes input.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            EventSystem.HierarchyChanged();
        }
    }

    bool interactableValue = true;

    /// <summary>When false, the pointer passes through everything below to what lies under it.</summary>
    public bool blocksRaycasts
    {
        get => blocksRaycastsValue;
        set
        {
            blocksRaycastsValue = value;
            EventSystem.InterfaceChanged();
        }
    }

    bool blocksRaycastsValue = true;
}
