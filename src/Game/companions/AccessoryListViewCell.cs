/*
 * Draws one owned accessory in a pooled list cell and opens its details on a tap. The list calls
 * SetAccessoryData on each fill, which keeps the record in currentData and ends with
 * SetChangeColor; that method can also run alone to redraw only the worn and merge state.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Companions;

/// <summary>One accessory in the list: picture, grade stars, name, new and favourite marks, and its set letter when worn.</summary>
public class AccessoryListViewCell : Behaviour
{
    public ACData? currentData;
    public Image? AccessoryImg, Background, AcSetName;
    public Image?[] StarGrades = new Image?[AccessoryData.MaxGrade];
    public Label? AcName;
    public GameObject? NewIndicator, FavoriteIndicator;
    public Sprite?[] ACSetNameImgs = new Sprite?[3];
    public Color UnEquipedColor = Color.white, EquipedColor = Color.white, MergedColor = Color.white;

    public void SetAccessoryData(ACData data)
    {
        currentData = data;
        // Star i stands for grade i + 1, so grade 3 shows the first three and hides the rest,
        // whatever the reused cell showed before.
        for (var i = 0; i < StarGrades.Length; i++) StarGrades[i]?.gameObject.SetActive(i < data.lv);
        AccessoryLook.Paint(AccessoryImg, data);
        if (AcName != null)
        {
            AcName.text = data.name;
            AcName.color = AccessoryLook.GradeColor(data.lv);
        }
        NewIndicator?.SetActive(data.isNew);
        FavoriteIndicator?.SetActive(data.favorite);
        SetChangeColor();
    }

    public void SetChangeColor()
    {
        if (currentData == null) return;
        // A merge pick outranks being worn: it gets the merge colour and its set letter is hidden.
        var worn = !currentData.merged && currentData.equiped;
        Background?.color = currentData.merged ? MergedColor : worn ? EquipedColor : UnEquipedColor;
        if (AcSetName == null) return;
        AcSetName.gameObject.SetActive(worn);
        if (worn && currentData.equipSet >= 0 && currentData.equipSet < ACSetNameImgs.Length) AcSetName.sprite = ACSetNameImgs[currentData.equipSet];
    }

    /// <summary>Opens the detail panel on the accessory, which stops being new.</summary>
    public void ShowExplainView()
    {
        if (currentData == null) return;
        currentData.isNew = false;
        // The record is found by key and gets this object's other marks as well, such as merged
        // and equiped, so currentData must be up to date.
        AccessorySaveData.ChangeAccessoryData(currentData);
        AccessoryExplain.current?.ShowExplainPanel(currentData, false);
    }
}
