using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Online;

namespace Brambleward.Game.Foundation.DevTools;

/// <summary>
/// The developer test panel: each field grants its goods or sets the stage. The grants work only in
/// developer mode; the panel opens and closes and the speed button switches in any mode.
/// </summary>
public class TestCodeUIControl : Behaviour
{
    public const string fariystone_key = "fariystone";
    public const string stage_key = "stage";
    public const string bossTicket_key = "bossTicket";
    public const string timestone_key = "timestone";

    public GameObject? TestUI;
    public InputField? ItemCountInput;
    public InputField? GoldInput;
    public InputField? FariystoneInput;
    public InputField? StageInput;
    public InputField? BossTicketInput;
    public InputField? TimestoneInput;
    public InputField? RuneInput;
    public bool speedmode;

    public void TestBtnClicked() => TestUI?.SetActive(true);

    public void CloseBtnClicked() => TestUI?.SetActive(false);

    public void ItemCountBtnClicked()
    {
        if (Granting(ItemCountInput, out var text) && DevNumbers.TryWhole(text, out int n)) AddEveryItem(n);
    }

    public void GoldCountBtnClicked()
    {
        if (Granting(GoldInput, out var text) && DevNumbers.TryWhole(text, out long n)) ItemData.AddGold(n);
    }

    public void FairystoneBtnClicked()
    {
        if (Granting(FariystoneInput, out var text) && DevNumbers.TryWhole(text, out int n)) ItemData.AddFairyStone(n);
    }

    public void TimestoneBtnClicked()
    {
        if (Granting(TimestoneInput, out var text) && DevNumbers.TryWhole(text, out int n)) ItemData.AddTimeStone(n);
    }

    public void BossTicketBtnClicked()
    {
        if (Granting(BossTicketInput, out var text) && DevNumbers.TryWhole(text, out int n)) TournamentData.AddBossticket(n);
    }

    public void RuneBtnClicked()
    {
        if (Granting(RuneInput, out var text) && DevNumbers.TryWhole(text, out int n)) SummonData.AddRune(n);
    }

    /// <summary>Sets the stage and quits; the quit save stores it, so the next start begins there.</summary>
    public void StageBtnClicked()
    {
        if (!Granting(StageInput, out var text) || !DevNumbers.TryWhole(text, out int n)) return;
        GameData.CurrentStage = n;
        SaveData.save();
        Application.Quit();
    }

    public void SpeedModeBtnClicked()
    {
        Time.timeScale = speedmode ? 1f : 2f;
        speedmode = !speedmode;
    }

    /// <summary>Every field in turn, none checked for emptiness: the first that is no whole number stops the rest.</summary>
    public void DoneBtnClicked()
    {
        if (!GameControl.isDevMode) return;
        if (!DevNumbers.TryWhole(Text(ItemCountInput), out int items)) return;
        AddEveryItem(items);
        if (!DevNumbers.TryWhole(Text(GoldInput), out int gold)) return;
        ItemData.AddGold(gold);
        (InputField? field, string key)[] stored =
            [(FariystoneInput, fariystone_key), (StageInput, stage_key), (BossTicketInput, bossTicket_key), (TimestoneInput, timestone_key)];
        foreach (var (field, key) in stored)
        {
            if (!DevNumbers.TryWhole(Text(field), out int n)) return;
            Preferences.SetInt(key, n);
        }
        DevNumbers.TryWhole(Text(RuneInput), out int _);
    }

    static void AddEveryItem(int n)
    {
        for (var sort = 0; sort <= (int)ItemData.ItemSort.Skull; sort++) ItemData.Instance.addItem(n, (ItemData.ItemSort)sort);
    }

    static string Text(InputField? field) => field?.text ?? "";

    // A grant button acts only in developer mode and with something in its field.
    static bool Granting(InputField? field, out string text)
    {
        text = Text(field);
        return GameControl.isDevMode && text.Length != 0;
    }
}
