/*
 * Keeps the whole number typed into the field in a static that outlives the component, and echoes
 * it to the log and the label.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>The screenshot-mode line and the field that picks a screen number.</summary>
public class ScreenshotMode : Behaviour
{
    public static int currentScreen;

    public bool nowScreenshotMode;
    public Label? LogLabel;
    public InputField? DataInput;

    protected override void Start()
    {
        if (nowScreenshotMode) LogLabel?.text = "NOW SCREEN SHOT MODE";
    }

    public void DataValueChane(string val)
    {
        // The field's own text wins; val counts only without it. Text that is no whole number
        // leaves the earlier choice standing.
        if (!DevNumbers.TryWhole(DataInput?.text ?? val, out int screen)) return;
        currentScreen = screen;
        Debug.Log("currentScreen : " + screen.ToString(CultureInfo.InvariantCulture));
        LogLabel?.text = "SELECTED SCREEN DATA " + screen.ToString(CultureInfo.InvariantCulture);
    }

    [StaticReset]
    static void ResetStatics() => currentScreen = 0;
}
