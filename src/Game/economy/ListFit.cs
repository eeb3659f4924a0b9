using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Economy;

/// <summary>Keeps a scrolling list as tall as its shown rows, so it never scrolls into the room of hidden ones.</summary>
public class ListFit : Behaviour
{
    public float rowHeight;
    public float gap;

    RectTransform? rect;

    protected override void LateUpdate()
    {
        rect ??= GetComponent<RectTransform>();
        if (rect == null) return;
        var shown = 0;
        var count = transform.childCount;
        for (var i = 0; i < count; i++)
            if (transform.GetChild(i).gameObject.activeSelf) shown++;
        var height = shown * (rowHeight + gap) + gap;
        var size = rect.sizeDelta;
        if (size.Y != height) rect.sizeDelta = size with { Y = height };
    }
}
