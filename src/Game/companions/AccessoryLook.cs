using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Companions;

/// <summary>How an accessory is drawn wherever it is shown: its picture in its tint, its name in its grade's colour.</summary>
public static class AccessoryLook
{
    public static Color GradeColor(int lv) => AccessoryArt.GradeColors[Math.Clamp(lv - 1, 0, AccessoryArt.GradeColors.Length - 1)];

    /// <summary>The colour of effect lines: grade 2's for grades 1 and 2, grade 5's above.</summary>
    public static Color OptionColor(int lv) => GradeColor(lv <= 2 ? 2 : 5);

    public static void Paint(Image? image, ACData data)
    {
        var control = AccessoryControl.current;
        if (image == null || control == null) return;
        if (data.acType >= 0 && data.acType < control.AcSprites.Length) image.sprite = control.AcSprites[data.acType];
        image.color = data.colorType >= 0 && data.colorType < control.AcColorType.Length ? control.AcColorType[data.colorType] : Color.white;
    }
}
