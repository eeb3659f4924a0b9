/*
 * Draws one row of the costume list and handles its buttons, paying in boss tickets. SetCell
 * derives the row's status, level and cost from ManagerCostumeData, and the click handlers act on
 * that status, so SetCell has to run before a click means anything. A click only opens a question;
 * Purchase, Upgrade or PutOn runs on Yes and checks the stored data again, because things may have
 * changed while the question was open. After a change the row, or the whole list through
 * ManagerCostumeScrollView, is drawn again.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Battle;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Brambleward.Game.Platform;
using Costume = Brambleward.Game.Economy.ManagerCostumeData.ManagerCostume;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;
using MC = Brambleward.Game.Economy.ManagerCostumeText.MCText;

namespace Brambleward.Game.Economy;

/// <summary>One costume of the manager's list: its small figure, level and effects, and the buy, upgrade and put-on buttons.</summary>
public class ManagerCostumeCell : Behaviour
{
    /// <summary>
    /// What the row offers: unEquip is owned but not worn, nowEquip is worn, canBuy is not owned
    /// yet. With hidden the object is switched off and both click handlers do nothing.
    /// </summary>
    public enum MC_CellStatus
    {
        unEquip = 0,
        nowEquip = 1,
        canBuy = 2,
        hidden = 3,
    }

    public Image? Head;
    public Image? Body;
    public Image? RightArm;
    public Image? LeftArm;
    public Image? Leg1;
    public Image? Leg2;
    public Label? CostumeName;
    public Label? BtnText;
    public Label? EffectText;
    public Label? CostText;
    public Color NomalColor = Color.white;
    public Color EquipeColor = Color.white;
    public Image? BtnImg;
    public GameObject? EquipBtn;
    public GameObject? BuyUpgradeBtn;
    public GameObject? UpIcon;
    /// <summary>
    /// Set by SetCell, and moved on by Purchase and PutOn when the row still shows the costume they
    /// acted on.
    /// </summary>
    public MC_CellStatus status;
    public Costume currentCostume;
    /// <summary>
    /// Counted from 0, while the label adds 1: a stored level 0 reads "Lv.1".
    /// </summary>
    public int costumeLv;
    /// <summary>
    /// Boss tickets for the step from costumeLv to the next level, as of the last SetCell.
    /// </summary>
    public int costumeUpgradeAmount;

    const string NoTicketsTitle = "没有足够的票了";
    const string NoTicketsText = "此处可免费获取100张首领票";
    /// <summary>
    /// The offer text above also states 100, so the two must change together.
    /// </summary>
    const int AdvertTickets = 100;

    public int CostumeCost => ManagerCostumeData.GetCostumePrice(currentCostume);

    /// <summary>
    /// Fills the row for a costume. A hidden row returns early and keeps its previous costume,
    /// level and pictures. Being worn is tested before being owned, so the worn costume shows as
    /// nowEquip without an ownership check.
    /// </summary>
    public void SetCell(Costume costume, bool hidden)
    {
        if (hidden)
        {
            status = MC_CellStatus.hidden;
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        currentCostume = costume;
        var worn = ManagerCostumeData.currentCostume == costume;
        status = worn ? MC_CellStatus.nowEquip : ManagerCostumeData.CheckPurchasedCostume(costume) ? MC_CellStatus.unEquip : MC_CellStatus.canBuy;
        if (BtnImg != null) BtnImg.color = worn ? EquipeColor : NomalColor;

        // The indexes follow the order returned by GetHeadAndBodySprites: face, body, right arm,
        // left arm, leg. The one leg picture serves both legs. Without a control or a record for
        // the costume, the row keeps the pictures it had.
        if (ManagerCostumeControl.current?.GetHeadAndBodySprites(costume) is { } parts)
        {
            Dress(Head, parts[0]);
            Dress(Body, parts[1]);
            Dress(RightArm, parts[2]);
            Dress(LeftArm, parts[3]);
            Dress(Leg1, parts[4]);
            Dress(Leg2, parts[4]);
        }

        costumeLv = ManagerCostumeData.CustumeLv(costume);
        costumeUpgradeAmount = ManagerCostumeData.CostumeUpgradeCost(costumeLv);
        // The last level is maxLv - 1: if maxLv were 20, level 19 would read "Lv.20" and 19 + 1 <
        // 20 fails, which hides the button.
        BuyUpgradeBtn?.SetActive(costumeLv + 1 < ManagerCostumeData.maxLv);
        CostumeName?.text = Name(costume) + " Lv." + Num(costumeLv + 1);
        // The four critical values are stored as fractions and shown times 100, so 0.6 reads 60;
        // the finger value is shown as it is.
        EffectText?.text = string.Join("\n",
            Line(MC.dragonCriticalRate, ManagerCostumeData.dragonRate(costume) * 100),
            Line(MC.dragonCriticalEffect, ManagerCostumeData.dragonEffect(costume) * 100),
            Line(MC.fairyCriticalRate, ManagerCostumeData.fairyRate(costume) * 100),
            Line(MC.fariyCriticalEffect, ManagerCostumeData.fairyEffect(costume) * 100),
            Fill(MC.fingerProtectEffect, Num(ManagerCostumeData.fingerEffect(costume))));
        SetBtnText();
    }

    /// <summary>
    /// Matches button, caption and price to the status: an owned costume shows its upgrade cost, an
    /// unowned one its purchase price.
    /// </summary>
    public void SetBtnText()
    {
        switch (status)
        {
            case MC_CellStatus.unEquip:
            case MC_CellStatus.nowEquip:
                UpIcon?.SetActive(true);
                BtnText?.gameObject.SetActive(true);
                BtnText?.text = ManagerCostumeText.getStr(status == MC_CellStatus.nowEquip ? MC.nowEquip : MC.equip) ?? "";
                EquipBtn?.SetActive(true);
                CostText?.text = Num(costumeUpgradeAmount);
                break;
            case MC_CellStatus.canBuy:
                UpIcon?.SetActive(false);
                BtnText?.gameObject.SetActive(false);
                EquipBtn?.SetActive(false);
                CostText?.text = Num(CostumeCost);
                break;
            default:
                UpIcon?.SetActive(false);
                BtnText?.text = "";
                BtnText?.gameObject.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Buys an unowned costume or upgrades an owned one; putting on is left to PutOnBtnClicked. Too
    /// few tickets leads to the ticket offer instead of the question.
    /// </summary>
    public void BuyPutOnBtnClicked()
    {
        if (status == MC_CellStatus.hidden) return;
        var balance = TournamentData.BossTicket;
        // Copied to a local so that Yes acts on the costume named in the question, even if the row
        // has since been given another.
        var costume = currentCostume;
        if (status == MC_CellStatus.canBuy)
        {
            var price = CostumeCost;
            if (balance < price) OfferTickets();
            else Ask(Format(MC.purchaseCostume, Name(costume), Num(price)), () => Purchase(costume));
            return;
        }
        var level = costumeLv;
        if (balance < costumeUpgradeAmount) OfferTickets();
        else Ask(Format(MC.upgradeCostume, Name(costume), Num(costumeUpgradeAmount)), () => Upgrade(costume, level));
    }

    // Yes reads the balance and what is owned again: a second queued dialog finds it bought and pays nothing.
    void Purchase(Costume costume)
    {
        if (ManagerCostumeData.CheckPurchasedCostume(costume)) return;
        var price = ManagerCostumeData.GetCostumePrice(costume);
        if (!Pay(price)) return;
        ManagerCostumeData.PurchaseCostume(costume, () => ManagerCostumeScrollView.current?.SetCells());
        if (currentCostume == costume) status = MC_CellStatus.unEquip;
    }

    /// <summary>
    /// Level is the one the question was asked for. With two questions queued at level 3, the first
    /// stores 4 and the second finds 4 instead of 3 and pays nothing.
    /// </summary>
    void Upgrade(Costume costume, int level)
    {
        if (ManagerCostumeData.CustumeLv(costume) != level || level + 1 >= ManagerCostumeData.maxLv) return;
        if (!Pay(ManagerCostumeData.CostumeUpgradeCost(level))) return;
        ManagerCostumeData.SetCustumeLv(costume, level + 1);
        // The worn costume's bonuses follow its level at once.
        if (ManagerCostumeData.currentCostume == costume) ManagerCostumeData.managerCostumeEffectSet();
        if (currentCostume == costume) SetCell(costume, false);
    }

    /// <summary>
    /// Takes the price from the balance as it is now and returns true; a price equal to the balance
    /// passes and leaves 0. If the balance is short, it tells the player, changes nothing and
    /// returns false, so callers must pay before they grant anything.
    /// </summary>
    bool Pay(int price)
    {
        var balance = TournamentData.BossTicket;
        if (balance < price)
        {
            PopUpControl.Show("", ManagerCostumeText.getStr(MC.notEnoughBossTicket), LocalizedString.val(Key.OK), null);
            return false;
        }
        SoundControl.Heal();
        TournamentData.BossTicket = balance - price;
        ManagerCostumeScrollView.current?.setTicketCount(balance - price);
        return true;
    }

    public void PutOnBtnClicked()
    {
        if (status != MC_CellStatus.unEquip) return;
        var costume = currentCostume;
        Ask(Format(MC.putOnCostume, Name(costume), ""), () => PutOn(costume));
    }

    /// <summary>
    /// The worn costume is stored first, because setManagerCostume reads it back to choose the
    /// figure's pictures.
    /// </summary>
    void PutOn(Costume costume)
    {
        if (!ManagerCostumeData.CheckPurchasedCostume(costume)) return;
        ManagerCostumeData.currentCostume = costume;
        ManagerCostumeControl.current?.setManagerCostume();
        if (currentCostume == costume) status = MC_CellStatus.nowEquip;
        ManagerCostumeScrollView.current?.SetCells();
        ManagerCostumeData.costumeChange();
        // Taken off first, so the talk is heard once however often the costume is put on.
        StageControl.mangerChangeEvent -= ManagerChatFire;
        StageControl.mangerChangeEvent += ManagerChatFire;
    }

    /// <summary>
    /// Unsubscribes itself before talking, so one put-on gives at most one talk. The costume is
    /// read when the event fires, and nomal says nothing.
    /// </summary>
    public void ManagerChatFire()
    {
        StageControl.mangerChangeEvent -= ManagerChatFire;
        if (currentCostume != Costume.nomal) ChatControl.ManagerCostumeChatFire(currentCostume);
    }

    /// <summary>
    /// Tickets are credited only when the pop-up runs the callback; without a pop-up control
    /// nothing happens.
    /// </summary>
    static void OfferTickets() =>
        AdShowPopupControl.current?.Show(NoTicketsTitle, NoTicketsText, () => TournamentData.AddBossticket(AdvertTickets));

    static void Ask(string question, Action yes) =>
        PopUpControl.Show("", question, LocalizedString.val(Key.No), LocalizedString.val(Key.Yes), null, yes);

    static string Name(Costume costume) => ManagerCostumeText.CostumeName(costume) ?? "";

    // The shown values in their shortest single-precision form: level 20 shows 60, not 59.999996.
    static string Line(MC key, float value) => Fill(key, value.ToString("G7", CultureInfo.InvariantCulture));

    static string Fill(MC key, string value) => Format(key, value, "");

    /// <summary>
    /// Plain replacement, so a text lacking a placeholder still works and a missing text gives an
    /// empty string.
    /// </summary>
    static string Format(MC key, string first, string second) =>
        (ManagerCostumeText.getStr(key) ?? "").Replace("{0}", first).Replace("{1}", second);

    static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing picture leaves the old one in place instead of blanking the part.
    /// </summary>
    static void Dress(Image? part, Sprite? picture)
    {
        if (part != null && picture != null) part.sprite = picture;
    }
}
