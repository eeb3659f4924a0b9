namespace Brambleward.Game.Companions;

/// <summary>
/// One owned accessory as read from its stored record. Every read makes a new object, so a change
/// reaches the save only through the store's update operations. Field names are the record's keys.
/// </summary>
public class ACData
{
    public string name = "";
    /// <summary>Grade 1 to 5, which is also the number of effects.</summary>
    public int lv;
    public string effectName1 = "";
    public int effectVal1;
    public string effectName2 = "";
    public int effectVal2;
    public string effectName3 = "";
    public int effectVal3;
    public string effectName4 = "";
    public int effectVal4;
    public string effectName5 = "";
    public int effectVal5;
    public string key = "";
    public bool merged;
    public bool equiped;
    public int acType;
    public int colorType;
    /// <summary>The pet kind a pet-skill effect raises.</summary>
    public PetData.PetSort petSort = PetData.PetSort.Nopet;
    public bool isNew = true;
    public bool tempDelete;
    public bool sellLocked;
    public int repairCount;
    public bool favorite;
    public int repairFairyCount;
    public int repairResetCount;
    /// <summary>The equip set it is worn in: 0, 1, 2 for A, B, C.</summary>
    public int equipSet;
}
