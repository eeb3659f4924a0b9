using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Online;

/// <summary>Stacks the shown rows of a list from its top edge down, in child order, and keeps the list as tall as they are.</summary>
public class RowStack : Behaviour
{
    public float rowHeight;
    public float gap;

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        var shown = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.GetComponent<RectTransform>() is not { gameObject.activeSelf: true } row) continue;
            row.anchoredPosition = new(0, -gap - rowHeight / 2 - shown * (rowHeight + gap));
            shown++;
        }
        var height = shown * (rowHeight + gap) + gap;
        if (rect.sizeDelta.Y != height) rect.sizeDelta = rect.sizeDelta with { Y = height };
    }
}
