/*
 * Drives the accessory screen end to end through simulated pointer taps and checks that its
 * results survive on disk. One long test buys, wears, merges, repairs and sells accessories, takes
 * an advert offer while game time stands still, then closes the host, runs the real program on the
 * same data folder and finally loads the game again in the test's own world. Every step relies on
 * the balances and the accessories left by the one before it, so the order matters. The helpers
 * find objects by name, scroll list cells into view and tap them.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;
using Brambleward.Testing;

namespace Brambleward.Desktop.Tests;

/// <summary>
/// A player who taps through the accessory screen with 3,000 of each stone, then the program started again
/// in a process of its own on the same data, and the game loaded once more to read the hero.
/// </summary>
public class AccessoryRunTests
{
    TestWorld world = null!;

    /// <summary>
    /// Read through the world on each use, because the test closes one host and goes on with
    /// another after Restart.
    /// </summary>
    Host Host => world.Host;

    [Fact]
    public void Boxes_sets_merge_repair_sale_and_the_offer_over_the_stopped_game_last_into_the_next_process()
    {
        using (world = new TestWorld("bw-desktop-", scriptedClock: false, typeof(GameScenes).Assembly))
        {
            // A fixed seed makes the box contents repeatable; the later steps count on them, such
            // as six unworn accessories of level 1 for the merge.
            GameRandom.Seed(20);
            AdvertOverlay.Seconds = 0.5f;
            Preferences.SetInt(GameStartControl._policyKey, 1);
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.MainView);
            Host.Step();
            TutorialChat.FirstTimeLoaded = false;
            GameStartControl.current!.StartBtnClicked();
            Host.StepGameSeconds(1);
            // Adding the difference brings each balance to exactly 3000, whatever the game started
            // with.
            ItemData.AddFairyStone(3000 - ItemData.CurrentFairyStone);
            ItemData.AddTimeStone(3000 - ItemData.TimeStoneAmount);
            // Kept to check that leaving the screen restores the earlier speed, whatever it was,
            // and not merely some running speed.
            var speed = Time.timeScale;

            Tap(Named("AccessoryBtn"));
            Assert.Equal(0f, Time.timeScale);
            Tap(Screen("getAccessoryTab"));
            BuyBoxes("LowFairyStoneBtn", 10);
            BuyBoxes("HighTimeStoneBtn", 2);
            Assert.Equal(12, AccessorySaveData.currentAccessories.Count);
            // Ten low boxes at 25 fairy stones take 250 from 3000, and two high boxes at 300 time
            // stones take 600.
            Assert.Equal((2750, 2400), (ItemData.CurrentFairyStone, ItemData.TimeStoneAmount));

            Wear(4);
            Tap(Screen("SetB"));
            Wear(2);
            Assert.Equal(2, AccessorySaveData.EquipedAccessories().Count);
            var hero = HeroControl.current!;
            Tap(Screen("SetA"));
            Assert.Equal(4, AccessorySaveData.EquipedAccessories().Count);
            // Compares the manager's total with one the test adds up itself from the worn
            // accessories.
            Assert.Equal(Sum(AccessoryData.Ability.attackPer), AccessoryManager.current!.AccessoryEffect(AccessoryData.Ability.attackPer));

            Tap(Screen("mergeAccessoryTab"));
            Tap(Screen("MergeBtn"));
            // Six of the twelve are worn, four in set A and two in set B, which leaves the six
            // needed here. Their keys are collected before the first tap, because the pooled cells
            // may show other accessories once the list changes.
            var materials = Cells(d => d.lv == 1 && !d.equiped).Take(6).Select(c => c.currentData!.key).ToList();
            Assert.Equal(6, materials.Count);
            foreach (var key in materials)
            {
                Tap(Cells(d => d.key == key).Single().gameObject);
                Tap(Screen("EquipBtn"));
            }
            Tap(Screen("MergeBtn"));
            // Six materials go and one result comes: 12 - 6 + 1 = 7.
            Assert.Equal(7, AccessorySaveData.currentAccessories.Count);
            Assert.True(AccessoryExplain.current!.isNewAccessory);
            Tap(Screen("EquipBtn"));

            Tap(Screen("showHeroTab"));
            Tap(Cells(d => !d.equiped).First().gameObject);
            Tap(Screen("RepairBtn"));
            Tap(Under(AcRepairControl.current!.RepairExplainObject!, "TimeStoneBtn"));
            Tap(PopUpControl.Instance.OKBtn!.gameObject);
            Tap(Under(AcRepairControl.current.RepairExplainObject!, "CloseBtn"));

            // With six of the seven worn, the merged accessory is the one left to sell, so six
            // remain afterwards. The price is read before the sale, while the cell still holds its
            // data.
            var sold = Cells(d => !d.equiped).First();
            var price = AccessoryExplain.SellPrice(sold.currentData!.lv);
            var time = ItemData.TimeStoneAmount;
            Tap(sold.gameObject);
            Tap(Screen("SellBtn"));
            Tap(PopUpControl.Instance.OKBtn!.gameObject);
            Assert.Equal(time + price, ItemData.TimeStoneAmount);
            Assert.Equal(6, AccessorySaveData.currentAccessories.Count);

            // Spending down to less than a rare box, which then opens the offer, whose advert pays.
            Tap(Screen("getAccessoryTab"));
            while (ItemData.TimeStoneAmount >= 600) BuyBoxes("HighTimeStoneBtn", Math.Min(10, (ItemData.TimeStoneAmount - 1) / 300));
            // The loop stops below 600, so at most one more box is needed to get under 300. From
            // 2400, for example, it buys (2400 - 1) / 300 = 7 boxes and leaves 300, and this line
            // takes the balance to 0.
            if (ItemData.TimeStoneAmount >= 300) BuyBoxes("HighTimeStoneBtn", 1);
            var shortOf = ItemData.TimeStoneAmount;
            Tap(Screen("HighTimeStoneBtn"));
            Assert.True(AdShowPopupControl.current!.BackgroundObject!.activeSelf);
            Tap(Under(AdShowPopupControl.current.BackgroundObject, "AdShowBtn"));
            // Real seconds are stepped since game time is stopped; 1.5 outlasts the half-second
            // advert set at the start.
            Host.StepRealSeconds(1.5);
            Assert.Equal(shortOf + 100, ItemData.TimeStoneAmount);
            Assert.False(AdShowPopupControl.current.BackgroundObject.activeSelf);
            // Closing the offer must not start the game again, as the accessory screen is still
            // open beneath it.
            Assert.Equal(0f, Time.timeScale);
            Assert.True(AccessoryManager.current.AccessoryView!.activeSelf);

            Tap(Screen("BackBtn"));
            Assert.Equal(speed, Time.timeScale);
            Assert.False(AccessoryManager.current.AccessoryView.activeSelf);
            var attackA = hero.AttackPoint;
            var owned = Keys();
            // The first host is closed before another process opens the same data folder.
            world.Host.Dispose();

            // In a window when there is a display, photographing its last frame for a person to look at.
            var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "accessory-next-process.png");
            string[] run = GameProcess.HasDisplay ? ["--frames", "150", "--screenshot", shot] : ["--headless", "--seconds", "3"];
            var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(2), [.. run, "--data-dir", world.DataFolder]);
            // The program's output serves as the failure message when its exit code is not 0.
            Assert.True(code == 0, output);
            var tree = JsonNode.Parse(AES.Decrypt(File.ReadAllText(Path.Combine(world.DataFolder, "saveData.txt")), AES.aesKey));
            // Both sides are sorted, so the comparison is about which keys were saved and not
            // their order. The selected set is 0 because set A was the last one tapped.
            Assert.Equal(owned, tree["accessory"]["currentOwnedAccessories"].Children.Select(r => r["key"].Value).Order());
            Assert.Equal("0", tree["accessory"]["currentSelectedAc_set"].Value);

            // Loads the data after the second process has run on it, so the keys and the attack
            // value must have survived that run as well.
            world.Restart();
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.MainView);
            Host.StepFrames(3);
            Assert.Equal(owned, Keys());
            Assert.Equal(attackA, HeroControl.current!.AttackPoint);
        }
    }

    static string[] Keys() => AccessorySaveData.currentAccessories.Select(d => d.key).Order().ToArray();

    /// <summary>
    /// Goes through effect slots 1 to 5 of each worn accessory and adds the values whose effect
    /// name matches the ability; an accessory with the ability in two slots counts both.
    /// </summary>
    static int Sum(AccessoryData.Ability ability) => AccessorySaveData.EquipedAccessories()
        .Sum(d => Enumerable.Range(1, 5).Where(s => AccessorySaveData.EffectName(d, s) == ability.ToString()).Sum(s => AccessorySaveData.EffectVal(d, s)));

    /// <summary>
    /// The count starts at 1, so ten boxes need nine taps on the plus button and a single box none.
    /// </summary>
    void BuyBoxes(string box, int count)
    {
        Tap(Screen(box));
        for (var i = 1; i < count; i++) Tap(Under(AccessoryGetExplain.current!.ExplainView!, "PlusBtn"));
        Assert.Equal(count, AccessoryGetExplain.current!.getCount);
        Tap(Under(AccessoryGetExplain.current.ExplainView!, "OKBtn"));
        // The fresh result's only button closes it.
        Tap(Screen("EquipBtn"));
    }

    // Wears accessories of the list's top rows that no set wears yet.
    void Wear(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The list is queried anew each round, since the accessory just put on no longer
            // matches.
            Tap(Cells(d => !d.equiped).First().gameObject);
            Tap(Screen("EquipBtn"));
        }
    }

    // The shown cells of the list's visible rows, in list order.
    static IEnumerable<AccessoryListViewCell> Cells(Func<ACData, bool> which) => AccessoryListViewControl.current!.PooledItems
        .Where(c => c.gameObject.activeSelf && c.currentData != null && which(c.currentData))
        .OrderBy(c => AccessoryListViewControl.current.data.FindIndex(d => d.key == c.currentData!.key));

    static GameObject Screen(string name) => Under(AccessoryManager.current!.AccessoryView!, name);

    static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No active {name}.");

    /// <summary>
    /// First throws when nothing has the name, so a missing button fails the test at that tap.
    /// </summary>
    static GameObject Under(GameObject parent, string name) =>
        parent.GetComponentsInChildren<RectTransform>().First(t => t.gameObject.name == name).gameObject;

    // A tap where the object is on the screen, then the real-time moves of the panels.
    void Tap(GameObject target)
    {
        var list = AccessoryListViewControl.current;
        if (list != null && target.GetComponent<AccessoryListViewCell>() is { } cell) ScrollTo(list, cell);
        // The position is read after any scrolling, or the tap would land where the cell used to
        // be. Pressing and releasing in separate steps lets the game see both states.
        var at = target.GetComponent<RectTransform>()!.worldRect.center;
        Input.SetPointer(at, true);
        Host.Step();
        Input.SetPointer(at, false);
        Host.Step();
        Host.StepRealSeconds(0.4);
    }

    // Cells below the view are scrolled up to its top first, as a player drags them there.
    static void ScrollTo(AccessoryListViewControl list, AccessoryListViewCell cell)
    {
        var content = list.ScrollViewPanel!.gameObject.GetComponent<RectTransform>()!;
        var view = list.GetComponent<RectTransform>()!.sizeDelta.Y;
        var bottom = -cell.GetComponent<RectTransform>()!.anchoredPosition.Y + 100;
        // Moves the content just far enough to bring the cell's bottom to the view's lower edge.
        // With a cell at y -900 the bottom is 1000; in a view 600 high with no scroll yet, the
        // content moves to 400.
        if (bottom > view + content.anchoredPosition.Y) content.anchoredPosition = new Vector2(content.anchoredPosition.X, bottom - view);
    }
}
