/*
 * Works the pet tab in the main scene through its buttons and dialogs, and compares the screen
 * with PetData and the balances in ItemData. The constructor loads the scene, each test then sets
 * pets, slots and stones, and OpenTab comes after that so the tab draws the prepared state. Press
 * invokes a button's onClick, and purchases and level-ups go on through OpenDialog and Answer.
 * Rows are looked up again by kind for each check.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Tests.foundation.startup;
using static Brambleward.Game.Companions.PetData.PetSort;

namespace Brambleward.Game.Tests.companions;

/// <summary>The pet tab in the main scene, pressed as a player presses it.</summary>
public class PetScreenTests : MainSceneFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts on a freshly loaded
    /// scene that has run one frame.
    /// </summary>
    public PetScreenTests()
    {
        LoadMainScene();
        Host.Step();
    }

    static PetControl Screen => PetControl.current!;

    /// <summary>
    /// Switches the toggle as a tap would and gives the tab 0.3 seconds to draw its rows.
    /// </summary>
    void OpenTab()
    {
        BottomToggleController.current!.toggles[(int)BottomMenu.pet].isOn = true;
        Host.StepGameSeconds(0.3);
    }

    static void Own(params PetData.PetSort[] kinds)
    {
        foreach (var kind in kinds) PetData.AddPets(kind);
    }

    /// <summary>
    /// Calls the click handlers directly, so the button need not be scrolled into view.
    /// </summary>
    static void Press(Component button) => button.GetComponent<Button>()!.onClick.Invoke();

    static void Press(Transform button) => button.gameObject.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// Considers active cells only, and throws when none of them shows the kind.
    /// </summary>
    PetEquipCell Row(PetData.PetSort kind) => Screen.Cells.First(c => c.gameObject.activeSelf && c.petSort == kind);

    [Fact]
    public void With_every_slot_full_the_other_rows_wait_and_their_summon_button_does_nothing()
    {
        Own(Pig, Ghost, Knight);
        PetData.MaxSummonCount = 2;
        OpenTab();
        Assert.Equal(PetEquipCell.PetBtnStatus.CanSummon, Row(Knight).btnStatus);
        Assert.Equal(PetText.GetPetText(PetText.petTextSort.DoSummon), Row(Knight).BtnText!.text);
        // Two slots for three pets: after Pig and Ghost are summoned, Knight's row changes from
        // CanSummon to WaitSummon.
        Press(Row(Pig).BtnImage!);
        Host.StepGameSeconds(0.3);
        Press(Row(Ghost).BtnImage!);
        Host.StepGameSeconds(0.3);

        Assert.Equal([Pig, Ghost], PetData.EquipedPets);
        Assert.Equal(PetEquipCell.PetBtnStatus.NowSummon, Row(Pig).btnStatus);
        Assert.Equal(PetEquipCell.PetBtnStatus.WaitSummon, Row(Knight).btnStatus);
        Assert.Equal(PetText.GetPetText(PetText.petTextSort.WaitSummon), Row(Knight).BtnText!.text);
        Press(Row(Knight).BtnImage!);
        Assert.Equal([Pig, Ghost], PetData.EquipedPets);
        // The one summons of Pig was counted once.
        Assert.Equal(1, PetData.PetUsage(Pig));
    }

    /// <summary>
    /// The balance of 1000 pays exactly for the third slot and leaves 500 after the second; with
    /// three slots there is nothing left to buy.
    /// </summary>
    [Theory]
    // Slots -> price shown (0 = the button is gone).
    [InlineData(1, 500)]
    [InlineData(2, 1000)]
    [InlineData(3, 0)]
    public void A_slot_costs_500_then_1000_fairy_stones_and_the_button_goes_at_3(int slots, int price)
    {
        PetData.MaxSummonCount = slots;
        ItemData.AddFairyStone(1000);
        OpenTab();
        var buy = Screen.addNewPetSlot!;

        Assert.Equal(price > 0, buy.gameObject.activeSelf);
        if (price == 0) return;
        Assert.Equal(price.ToString(), buy.CostText!.text);
        Press(buy);
        OpenDialog();
        Answer(true);
        Assert.Equal((slots + 1, 1000 - price), (PetData.MaxSummonCount, ItemData.CurrentFairyStone));
        // Each slot has its own button, so a purchase from one slot shows two buttons at once.
        Assert.Equal(slots + 1, Screen.Btns.Count(b => b.gameObject.activeSelf));
    }

    /// <summary>
    /// The price is 100 x (owned + 1): 100 for the first pet and 1000 for the tenth. With all ten
    /// owned the button is hidden.
    /// </summary>
    [Theory]
    // Pets owned -> price shown (0 = the button is gone).
    [InlineData(0, 100)]
    [InlineData(9, 1000)]
    [InlineData(10, 0)]
    public void A_new_pet_costs_100_more_per_pet_owned_and_the_tenth_is_the_missing_kind(int owned, int price)
    {
        // Nopet is left out, which leaves the ten real kinds.
        var kinds = Enum.GetValues<PetData.PetSort>().Where(k => k != Nopet).ToArray();
        Own(kinds.Take(owned).ToArray());
        ItemData.AddTimeStone(2000);
        OpenTab();
        var button = Screen.newPetBtn!;

        Assert.Equal(price > 0, button.gameObject.activeSelf);
        if (price == 0) return;
        Assert.Equal(price.ToString(), button.Cost!.text);
        Press(button);
        OpenDialog();
        Answer(true);

        Assert.Equal(owned + 1, PetData.OwnedPets.Length);
        Assert.Equal(2000 - price, ItemData.TimeStoneAmount);
        // With nine owned only one kind is missing, so here the pet gained is known in advance.
        if (owned == 9) Assert.Contains(kinds[9], PetData.OwnedPets);
        // The pet and the price are booked at once, but the button stays locked until the hatching
        // ends; the explain view is open by then.
        Assert.False(button.CanBuyPet);
        Host.StepGameSeconds(NewPetControl.HatchSeconds + 0.2);
        Assert.True(button.CanBuyPet);
        Assert.True(Screen.petExplainView!.ExplainObject!.activeSelf);
    }

    [Fact]
    public void A_yes_after_the_balance_fell_spends_and_grants_nothing_and_frees_the_button()
    {
        ItemData.AddTimeStone(100);
        OpenTab();
        Press(Screen.newPetBtn!);
        OpenDialog();
        // The first pet costs 100 and the dialog opened with exactly that much. The balance falls
        // to 50 before the Yes, so the price has to be checked again at the answer.
        ItemData.ReduceTimeStone(50);

        Answer(true);

        Assert.Empty(PetData.OwnedPets);
        Assert.Equal(50, ItemData.TimeStoneAmount);
        Assert.True(Screen.newPetBtn!.CanBuyPet);
    }

    /// <summary>
    /// The limit lies between 89 and 90: a load of 90 is already refused, not only a larger one.
    /// </summary>
    [Theory]
    // Bag load of a capacity of 100 without the pet -> dismissal refused.
    [InlineData(89, false)]
    [InlineData(90, true)]
    [InlineData(95, true)]
    public void The_mini_manager_stays_while_the_bag_would_not_fit_without_it(int load, bool refused)
    {
        Own(MiniManager);
        PetData.EquipPet(MiniManager);
        ItemData.BagCurrentCapacity = load;
        OpenTab();

        // The mini manager is the only pet summoned, so it sits on the first slot's button.
        Press(Screen.Btns[0]);

        // A dismissal that goes through opens no dialog, and OpenDialog then answers an empty
        // text.
        Assert.Equal(refused ? PetText.GetPetText(PetText.petTextSort.MinimangerWarrning) : "", OpenDialog());
        Assert.Equal(refused, PetData.CheckEquipedPet(MiniManager));
    }

    [Fact]
    public void The_info_view_shows_the_knights_effect_now_and_next_and_the_maximum_with_accessories()
    {
        Own(Knight, Pig);
        PetData.SetPetLv(Knight, 2);
        PetData.SetPetLv(Pig, 4);
        AccessoryManager.current!.SetEquipedAccessoryEffect();
        // Lifts Pig from its stored 4 to 5. That counts as the maximum in the view, which shows
        // Lv.5 and hides the level-up button although the saved level is still 4.
        AccessoryManager.current.SetEquipData(nameof(AccessoryData.Ability.petSkill), Pig, 1);
        OpenTab();
        var view = Screen.petExplainView!;

        Screen.ShowExplainView(Knight);
        // At level 2 the effect is 300 x 2 x 2 = 1200, at level 3 it is 300 x 3 x 3 = 2700, and
        // the step costs 100 x 2 x 2 = 400.
        Assert.Contains("1200", view.PetEffectText!.text);
        Assert.Contains("2700", view.PetEffectText.text);
        Assert.Equal("400", view.AmountText!.text);

        Screen.ShowExplainView(Pig);
        Assert.True(view.isMaxLv);
        Assert.EndsWith(" Lv.5", view.PetNameText!.text);
        Assert.False(view.BtnContext!.activeSelf);
    }

    [Fact]
    public void A_level_up_spends_time_stones_and_renews_the_dragons_breath()
    {
        Own(Dragon);
        PetData.SetPetLv(Dragon, 2);
        ItemData.AddTimeStone(400);
        OpenTab();
        Press(Row(Dragon).BtnImage!);
        Host.StepGameSeconds(0.3);
        // Read after the summons and just before the level-up, so the check below measures the
        // level-up alone.
        var stones = ItemData.TimeStoneAmount;
        var balances = new List<int>();
        // Collects each balance the event reports from here on; the first one must already be
        // lower by the price of 400.
        ItemData.TimestoneChangeEvent += balances.Add;
        var breath = PetDragonControl.current!;
        var before = breath.damage;

        Screen.ShowExplainView(Dragon);
        Press(Screen.petExplainView!.BtnContext!.transform.Find("LvUpBtn")!);
        OpenDialog();
        Answer(true);

        Assert.Equal((3, stones - 400), (PetData.GetPetLv(Dragon), balances[0]));
        var attack = BattleMathSum();
        // Level 3 gives one and a half times the attack sum. No SetDmg is called here, so the
        // level-up itself must have renewed the stored damage.
        Assert.Equal((long)(attack * 1.5f), breath.damage);
        Assert.True(breath.damage > before);
    }

    static long BattleMathSum() => HeroControl.current!.AttackPoint + FairyAttackData.FairyAttackPoint;
}
