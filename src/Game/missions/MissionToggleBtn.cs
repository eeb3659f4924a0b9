using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Missions;

/// <summary>Colours one tab button of the missions window as selected or not.</summary>
public class MissionToggleBtn : Behaviour
{
    public Image? BtnImage;
    public Label? BtnText;

    public void SetOn(bool On)
    {
        if (MissionControl.current is not { } tab) return;
        var index = On ? 0 : 1;
        BtnImage?.color = tab.BtnColor[index];
        BtnText?.color = tab.TextColor[index];
    }
}
