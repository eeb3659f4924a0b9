using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Companions;

/// <summary>The four slots of the selected set, filled from the first with the accessories worn in it.</summary>
public class AccessoryEquipControl : Behaviour
{
    public static AccessoryEquipControl? current;

    public AccessoryEquipBtn[] btns = [];

    protected override void Awake() => current = this;

    protected override void Start() => SetEquipBtns();

    public void SetEquipBtns()
    {
        var worn = AccessorySaveData.EquipedAccessories();
        for (var i = 0; i < btns.Length; i++) btns[i].SetData(i < worn.Count ? worn[i] : null);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}

/// <summary>One slot of the selected set: tapping a filled slot opens its accessory.</summary>
public class AccessoryEquipBtn : Behaviour
{
    public Image? AccessoryImg, BackImg;
    public GameObject? EmptyText;
    public Color UnEquipedColor = Color.white, EquipedColor = Color.white;
    public ACData? accessoryData;
    public bool Equiped;

    public void SetData(ACData? data)
    {
        accessoryData = data;
        Equiped = data != null;
        AccessoryImg?.gameObject.SetActive(Equiped);
        EmptyText?.SetActive(!Equiped);
        if (data != null) AccessoryLook.Paint(AccessoryImg, data);
        BackImg?.color = data != null ? AccessoryLook.GradeColor(data.lv) : UnEquipedColor;
    }

    public void UnEquip()
    {
        if (Equiped && accessoryData != null) AccessoryExplain.current?.ShowExplainPanel(accessoryData, false);
    }
}
