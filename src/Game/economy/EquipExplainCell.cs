/*
 * One setImage call repaints the whole row, and both branches write the level label and icon tint,
 * so a reused cell keeps nothing from its previous state.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Economy;

/// <summary>An explanation row of the equipment screens: icon, text and a lock look.</summary>
public class EquipExplainCell : Behaviour
{
    public Image? iconImage;
    public Label? ExplainText;
    public Label? LvText;
    public Color RockedColor = Color.gray;

    public void setImage(Sprite? image, string? Text, int lv, bool rocked)
    {
        iconImage?.sprite = image;
        ExplainText?.text = Text ?? "";
        if (rocked)
        {
            // The colour tag closes before the line break, so the level line, "Lv.5" for lv 5,
            // keeps the label's own colour.
            LvText?.text = "<color=#ffffff>" + LocalizedString.val(LocalizedString.TextKey.UnRock) + "</color>\nLv." + lv.ToString(CultureInfo.InvariantCulture);
            iconImage?.color = RockedColor;
        }
        else
        {
            LvText?.text = "";
            iconImage?.color = Color.white;
        }
    }
}
