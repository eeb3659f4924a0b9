/*
 * Checks that copies made from a template object are independent in layout, label text and click
 * listeners, and that the template itself is neither drawn nor changed by them.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

public class TemplateTests : UiFixture
{
    [Fact]
    public void CopiesOfACellTemplateLayOutAndClickOnTheirOwn()
    {
        var template = GameObject.CreateTemplate("cell");
        var rt = template.AddComponent<RectTransform>();
        rt.sizeDelta = new(200, 100);
        template.AddComponent<Image>();
        var label = new GameObject("count", template.transform).AddComponent<Label>();
        label.text = "template";
        var clicks = new List<string>();
        template.AddComponent<Button>();

        var cells = new GameObject[2];
        for (var i = 0; i < 2; i++)
        {
            cells[i] = EngineObject.Instantiate(template, Canvas.transform);
            cells[i].GetComponent<RectTransform>()!.anchoredPosition = new(0, 200 * i);
            cells[i].GetComponentInChildren<Label>()!.text = "cell " + i;
            // Each listener needs its own copy, since a lambda capturing i would see its value
            // after the loop, 2.
            var name = "cell " + i;
            cells[i].GetComponent<Button>()!.onClick.AddListener(() => clicks.Add(name));
        }
        // Draws once before the text changes, so the second draw shows that a label already drawn
        // picks up its new text.
        DrawCanvas();
        cells[1].GetComponentInChildren<Label>()!.text = "changed";

        var texts = DrawCanvas().Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text);
        Assert.Equal(["cell 0", "changed"], texts);
        // Cell 1 is centred 200 above the middle, at y = 840, clear of cell 0 (590 to 690).
        Tap(new Vector2(360, 840));
        Assert.Equal(["cell 1"], clicks);
        Assert.Equal(0, template.GetComponent<Button>()!.onClick.Count);
    }
}
