using Brambleward.Engine;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Platform;
using Brambleward.Game.Tests.foundation.startup;

namespace Brambleward.Game.Tests.companions;

/// <summary>The main scene with the accessory screen open over the stopped game, and the stones and accessories a test asks for.</summary>
public abstract class AccessoryFixture : MainSceneFixture
{
    protected static AccessoryExplain Panel => AccessoryExplain.current!;
    protected static AccessoryGetExplain Dialog => AccessoryGetExplain.current!;
    protected static AccessoryMergeControl Merge => AccessoryMergeControl.current!;
    protected static AcRepairControl Repair => AcRepairControl.current!;

    /// <summary>The advert offer is open; the look closes it again.</summary>
    protected bool OfferOpened
    {
        get
        {
            var offer = AdShowPopupControl.current!;
            var opened = offer.BackgroundObject!.activeSelf;
            if (opened) offer.CloseBtnClicked();
            Settle();
            return opened;
        }
    }

    protected void OpenScreen()
    {
        LoadMainScene();
        Host.Step();
        AccessoryManager.current!.GoAccessoryView();
        Settle();
    }

    /// <summary>Steps frames until the real-time panel moves have ended.</summary>
    protected void Settle() => Host.StepRealSeconds(0.4);

    protected static void Stones(int fairy, int time)
    {
        ItemData.ReduceFairyStone(ItemData.CurrentFairyStone);
        ItemData.AddFairyStone(fairy);
        ItemData.ReduceTimeStone(ItemData.TimeStoneAmount);
        ItemData.AddTimeStone(time);
    }

    /// <summary>A stored accessory of the grade with the effects given as "name:value" pairs (by default distinct fillers).</summary>
    protected static ACData Own(int lv, string effects = "")
    {
        var data = new ACData { name = "Test", lv = lv, acType = 3 };
        var given = effects.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var slot = 1; slot <= lv; slot++)
        {
            var parts = slot <= given.Length ? given[slot - 1].Split(':') : [((AccessoryData.Ability)(slot - 1)).ToString(), "1"];
            AccessorySaveData.SetEffect(data, slot, parts[0], int.Parse(parts[1]));
        }
        AccessorySaveData.addNewAccessory(data);
        AccessoryListViewControl.current!.Renew();
        return Record(data.key);
    }

    protected static ACData Record(string key) => AccessorySaveData.currentAccessories.Single(d => d.key == key);

    protected static bool Owned(string key) => AccessorySaveData.currentAccessories.Any(d => d.key == key);

    protected void Show(ACData data)
    {
        Panel.ShowExplainPanel(Record(data.key), false);
        Settle();
    }

    protected void Tab(Ac_ToggleItem.ToggleSort sort)
    {
        EngineObject.FindObjectsOfType<Ac_ToggleItem>().Single(t => t.sort == sort).Toggle1!.isOn = true;
        Settle();
    }

    protected static AccessoryGetBtn Box(AccessoryGetBtn.BtnSort sort) =>
        EngineObject.FindObjectsOfType<AccessoryGetBtn>().Single(b => b.sort == sort);

    /// <summary>Opens the dialog of a box kind and buys <paramref name="count"/> boxes through it.</summary>
    protected void Buy(AccessoryGetBtn.BtnSort sort, int count)
    {
        Tab(Ac_ToggleItem.ToggleSort.getAccessory);
        Box(sort).BuyBtnClicked();
        while (Dialog.getCount < count) Dialog.PlusBtn();
        Dialog.OKBtnClicked();
        Settle();
    }

    /// <summary>Starts picking on the merge tab and picks the accessories through the detail panel.</summary>
    protected void Pick(params ACData[] picks)
    {
        foreach (var data in picks)
        {
            Show(data);
            Panel.EquipBtnClicked();
            Settle();
        }
    }

    protected void Wear(ACData data)
    {
        Show(data);
        Panel.EquipBtnClicked();
        Settle();
    }
}
