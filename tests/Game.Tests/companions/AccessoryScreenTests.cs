/*
 * Drives the accessory screen through its controllers and checks what a player would notice: the
 * stopped clock, sales, equip limits, the third set, the list's cells and bonuses reaching the
 * hero, the bag and the sale rows. A test usually opens the screen, gives itself accessories with
 * Own, puts them on with Wear or opens the panel with Show, then calls a button's handler and
 * reads back the save data and widgets. Save data, stone counts and the controllers' current
 * instances are static, so the steps of a test build on one another. The open screen holds the
 * time scale at 0, so waits there must run on real time.
 */
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.companions;

public class AccessoryScreenTests : AccessoryFixture
{
    // Toasts queue up behind the set's own toast of the screen's first opening.
    bool Toasted(string? text)
    {
        // Compares before stepping, so a toast already on show is found without a wait. Real
        // seconds are needed because game time stands still behind the open screen; after about 80
        // steps of 0.1 the search gives up.
        for (var waited = 0.0; waited < 8; waited += 0.1)
        {
            if (PopUp.ToastMessageText!.text == text) return true;
            Host.StepRealSeconds(0.1);
        }
        return false;
    }

    /// <summary>
    /// Replaces the whole list of equipped pets in the save data, leaving the mini manager as the
    /// only one out. Pet bonuses on the bag size are tested against this list.
    /// </summary>
    static void SummonMiniManager()
    {
        var pets = new JsonArray();
        pets.Add(new JsonObject { [PetData.PetName_key] = nameof(PetData.PetSort.MiniManager) });
        SaveData.data[PetData.PetData_key][PetData.EquipedPets_key] = pets;
    }

    [Fact]
    public void The_screen_stops_the_game_and_leaving_it_runs_at_the_old_speed()
    {
        LoadMainScene();
        Host.Step();
        // Read after a frame of the running scene, so the test compares with whatever speed was in
        // force and not with a fixed 1.
        var speed = Time.timeScale;

        AccessoryManager.current!.GoAccessoryView();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(AccessoryManager.current.AccessoryView!.activeSelf);

        Back();

        Assert.Equal(speed, Time.timeScale);
        Assert.False(AccessoryManager.current.AccessoryView.activeSelf);
    }

    [Fact]
    public void Selling_a_grade_4_accessory_adds_400_time_stones_and_drops_its_record()
    {
        OpenScreen();
        // No fairy stones and 10 time stones, so the sale must end at 10 + 400 = 410.
        Stones(0, 10);
        var data = Own(4);
        Show(data);

        Panel.SellBtnClicked();
        Assert.Contains("400", OpenDialog());
        Answer(ok: true);

        Assert.Equal(410, ItemData.TimeStoneAmount);
        Assert.False(Owned(data.key));
        Assert.Equal("410", AccessoryViewController.current!.TimeStoneAmount!.text);
    }

    [Fact]
    public void A_locked_accessory_only_toasts_and_a_worn_one_offers_no_sale()
    {
        OpenScreen();
        var locked = Own(2);
        Show(locked);
        Panel.SellLockBtnClicked();
        Settle();

        Panel.SellBtnClicked();

        Assert.True(Toasted(AccessoryText.GetText(AccessoryText.AccessoryTextEnum.sellLocked)));
        Assert.False(PopUp.nowPopUpShow);
        // The refused sale must leave both the record and its lock in place.
        Assert.True(Record(locked.key).sellLocked);

        var worn = Own(2);
        Wear(worn);
        Show(worn);
        Assert.False(Panel.SellBtn!.activeSelf);
        // Calls the handler although its button is hidden, which shows that the handler itself
        // refuses a worn accessory.
        Panel.SellBtnClicked();
        Assert.False(PopUp.nowPopUpShow);
        Assert.True(Owned(worn.key));
    }

    [Fact]
    public void A_fifth_equip_into_a_full_set_does_nothing_and_leaves_the_panel_open_in_the_wait_colour()
    {
        OpenScreen();
        // Fills the set to its limit, which the count further down expects to be 4.
        for (var i = 0; i < AccessorySaveData.MaxEquipCount; i++) Wear(Own(1));
        var fifth = Own(1);
        Show(fifth);

        // The wait colour is checked before the click, so it comes from opening the panel on a
        // full set and not from the refused equip.
        Assert.Equal(Panel.WaitColor, Panel.EquipBtnImg!.color);
        Panel.EquipBtnClicked();
        Settle();

        Assert.False(Record(fifth.key).equiped);
        Assert.True(Panel.ExplainPanel!.activeSelf);
        Assert.Equal(4, AccessorySaveData.EquipedAccessories().Count);
        Assert.All(AccessoryEquipControl.current!.btns, slot => Assert.True(slot.Equiped));
    }

    [Fact]
    public void Set_c_costs_1000_fairy_stones_once_and_then_shows_its_switch()
    {
        OpenScreen();
        var sets = ACSwapToggleControl.current!;
        // One stone short of the price: the offer opens in place of the confirmation.
        Stones(999, 0);
        sets.BuyAccessroySlot();
        Assert.True(OfferOpened);
        Assert.False(PopUp.nowPopUpShow);

        Stones(1000, 0);
        // Two presses before any answer leave two confirmations waiting. The first spends the 1000
        // stones; another 1000 are then added so the second could be paid as well. Ending with
        // 1000 and not 0 proves that the second answer bought nothing.
        sets.BuyAccessroySlot();
        sets.BuyAccessroySlot();
        Assert.Contains("1000", OpenDialog());
        Answer(ok: true);
        ItemData.AddFairyStone(1000);
        Assert.Contains("1000", OpenDialog());
        Answer(ok: true);

        Assert.Equal(1000, ItemData.CurrentFairyStone);
        Assert.True(AccessorySaveData.acSlotC_activate);
        Assert.True(sets.AccessoryCBtn!.activeSelf);
        Assert.False(sets.BuyBtn!.activeSelf);
    }

    [Theory]
    // A worn mini-manager accessory of 2 levels on a level-1 bag: 400 with it, 200 without.
    [InlineData(189, false)]
    [InlineData(190, true)]
    public void Taking_off_a_mini_manager_accessory_is_refused_when_the_bag_would_hold_within_10_of_its_smaller_size(int load, bool refused)
    {
        OpenScreen();
        SummonMiniManager();
        var data = Own(1, "petSkill:2");
        // The pet is written into the stored record before the accessory is worn, so its two
        // levels count for the mini manager; the 400 checked below confirms it.
        AccessorySaveData.currentOwnedAccessories.Children.Single(r => r["key"].Value == data.key)["petSort"] = nameof(PetData.PetSort.MiniManager);
        Wear(data);
        Assert.Equal(400, ItemData.BagMaxCapacity);
        // Without the accessory the bag holds 200. A load of 189 leaves 11 free and the accessory
        // comes off; 190 leaves exactly 10 and it stays on.
        ItemData.BagCurrentCapacity = load;

        Show(data);
        Panel.EquipBtnClicked();

        Assert.Equal(refused, Record(data.key).equiped);
        Assert.Equal(refused ? PetText.GetPetText(PetText.petTextSort.MinimangerWarrning) : "", OpenDialog());
    }

    [Theory]
    [InlineData(40, 90)]
    [InlineData(95, 97)]
    public void The_list_grows_its_pool_of_90_cells_only_past_it(int owned, int cells)
    {
        OpenScreen();
        // Grades cycle from 1 to 5, so the list is filled with mixed ones.
        for (var i = 0; i < owned; i++) AccessorySaveData.addNewAccessory(new ACData { lv = 1 + i % 5, effectName1 = "hpPnt", effectVal1 = i });

        AccessoryListViewControl.current!.Renew();

        Assert.Equal(cells, AccessoryListViewControl.current.PooledItems.Count);
        // Cells beyond the owned count stay in the pool but inactive: 40 owned show 40 of 90, 95
        // owned show 95 of 97.
        Assert.Equal(owned, AccessoryListViewControl.current.PooledItems.Count(c => c.gameObject.activeSelf));
        Assert.Equal(owned, AccessoryListViewControl.currentAccessoryCount);
    }

    [Fact]
    public void The_back_button_leaves_the_sale_rows_at_the_new_price_and_the_bag_at_its_new_size()
    {
        LoadMainScene();
        Host.Step();
        SummonMiniManager();
        ItemData.Instance.addItem(30, ItemData.ItemSort.Wood);
        BottomToggleController.current!.ToggleOn(BottomMenu.inventory);
        Host.StepGameSeconds(0.5);
        var wood = SellItemControl.current!.cells.First(c => c.item_name == nameof(ItemData.ItemSort.Wood));
        var before = wood.item_price;
        AccessoryManager.current!.GoAccessoryView();
        Settle();
        // Worn while the inventory is covered: one skill level for the pets lifts the bag from 200
        // to 300, and the other effect raises the sale price.
        Wear(Own(2, "itemCostIncrease:50 allpetSkill:1"));

        // The row held in wood was fetched before the screen opened, so a new price on it shows
        // that leaving the screen redraws existing rows.
        AccessoryViewController.current!.BackBtn();
        Host.StepGameSeconds(0.5);

        Assert.True(wood.item_price > before);
        Assert.Equal(SellItemCell.UnitPrice(ItemData.Instance.getItemPrice(nameof(ItemData.ItemSort.Wood))), wood.item_price);
        Assert.Equal(300, ItemData.BagMaxCapacity);
        Assert.Equal(300, BagControl.current!.bagCapacity);
    }

    [Fact]
    public void Switching_sets_puts_the_other_sets_bonuses_on_the_hero_at_once()
    {
        OpenScreen();
        var hero = HeroControl.current!;
        var bare = hero.AttackPoint;
        Wear(Own(1, "attackPer:50"));
        var withA = hero.AttackPoint;

        // Type 1 is the set the toast calls B. Setting the toggle fires its change handler, and no
        // frame is stepped before the checks, so the hero must lose set A's bonus within that
        // call.
        EngineObject.FindObjectsOfType<ACSwapToggle>().Single(t => t.AcSwapType == 1).toggle!.isOn = true;

        Assert.True(withA > bare);
        Assert.Equal(bare, hero.AttackPoint);
        Assert.Equal(1, AccessorySaveData.currentSelectedAc_set);
        Assert.Equal(0, AccessoryManager.current!.AccessoryEffect(AccessoryData.Ability.attackPer));
        Assert.True(Toasted(string.Format(AccessoryText.GetText(AccessoryText.AccessoryTextEnum.accessorySetChange)!, "B")));
    }
}
