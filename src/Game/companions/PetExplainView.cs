/*
 * Shows one pet's details over the pet page and sells its next level for time stones. SetExplain
 * fills the texts and leaves petSort, isMaxLv and UpgradeCost behind for UpgradeBtn, so it has to
 * run before that button is used; ShowExplainView just opens and closes the view. UpgradeBtn asks
 * the question, and on Yes Upgrade checks again, raises the level, pays and repaints through
 * SetExplain. Close has the list's rows set again, since a level shown there may have changed.
 */
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>The pet info view: name, level, explanation, effect now and next, and the level-up for time stones.</summary>
public class PetExplainView : Behaviour
{
    public PetData.PetSort petSort;
    public int UpgradeCost;
    public bool isMaxLv;
    public Label? PetNameText, PetExplainText, PetEffectText, AmountText, LvUpText, CloseText, MaxLvText;
    public Image? PetImage;
    public GameObject? ExplainObject, BtnContext;
    public Animator? UpgradeAnim;
    public PetControl? petControl;

    public void SetExplain(PetData.PetSort sort)
    {
        petSort = sort;
        LvUpText?.text = UpgradeText.GetUpgradeText(UpgradeText.UpgradeTextSort.LvUp) ?? "";
        CloseText?.text = LocalizedString.val(LocalizedString.TextKey.Close) ?? "";
        var lv = PetData.GetPetLvWithAccessory(sort);
        var effect = PetData.GetPetEffect(sort);
        if (PetImage is not null && petControl is not null) PetImage.sprite = petControl.PetImages[(int)sort - 1];
        PetNameText?.text = PetText.GetPetName(sort) + " Lv." + lv.ToString(CultureInfo.InvariantCulture);
        PetExplainText?.text = PetText.GetPetText(sort + "EX") ?? "";
        var effectLine = Format(PetText.GetPetText(sort + "Effect"), effect);
        isMaxLv = lv >= PetData.petMaxLv;
        MaxLvText?.gameObject.SetActive(isMaxLv);
        BtnContext?.SetActive(!isMaxLv);
        if (isMaxLv)
        {
            MaxLvText?.text = LocalizedString.val(LocalizedString.TextKey.MaxLv) ?? "";
            PetEffectText?.text = effectLine;
            return;
        }
        // Both texts receive the same two values, the present effect as {0} and the next one as
        // {1}; the pet decides just which wording is used.
        var next = sort is PetData.PetSort.Knight or PetData.PetSort.Skiny ? LocalizedString.TextKey.NextEffectInt : LocalizedString.TextKey.NextEffect;
        PetEffectText?.text = effectLine + "\n" + Format(LocalizedString.val(next), effect, PetData.GetPetNextEffect(sort));
        UpgradeCost = PetData.UpgradeAmount(sort);
        AmountText?.text = UpgradeCost.ToString(CultureInfo.InvariantCulture);
    }

    static string Format(string? text, params object[] values) => string.Format(CultureInfo.InvariantCulture, text ?? "", values);

    public void ShowExplainView(bool show)
    {
        if (ExplainObject is null) return;
        // A switch-off still waiting from an earlier close would hide a view reopened within 0.3
        // seconds, so the timer and the running tween are stopped before either direction starts.
        CancelInvoke(nameof(SwitchOff));
        Tweens.Kill(ExplainObject.transform);
        if (show)
        {
            ExplainObject.SetActive(true);
            GameControl.backBtnClicked = Close;
        }
        ExplainObject.transform.TweenScale(show ? 1f : 0f, 0.2f).SetEase(Ease.OutExpo);
        // The shrinking takes 0.2 seconds and the switch-off comes at 0.3, so the object stays
        // active until the tween has ended.
        if (!show) Invoke(nameof(SwitchOff), 0.3f);
    }

    void SwitchOff() => ExplainObject?.SetActive(false);

    public void Close()
    {
        GameControl.backBtnClicked = null;
        ShowExplainView(false);
        petControl?.SetPetEquipCells();
    }

    public void UpgradeBtn()
    {
        if (isMaxLv) return;
        if (ItemData.TimeStoneAmount < UpgradeCost)
        {
            PopUpControl.NotEnoughTimeStone();
            return;
        }
        PopUpControl.Show("", Format(PetText.GetPetText(PetText.petTextSort.UpgradePet), PetText.GetPetName(petSort) ?? "", UpgradeCost),
            LocalizedString.val(LocalizedString.TextKey.No), LocalizedString.val(LocalizedString.TextKey.Yes), null, Upgrade);
    }

    public void Upgrade()
    {
        // Read again at Yes: the balance or the level may have changed while the question was open.
        UpgradeCost = PetData.UpgradeAmount(petSort);
        if (PetData.GetPetLvWithAccessory(petSort) >= PetData.petMaxLv) return;
        if (ItemData.TimeStoneAmount < UpgradeCost)
        {
            PopUpControl.NotEnoughTimeStone();
            return;
        }
        SoundControl.PowerUp();
        UpgradeAnim?.SetTrigger("upgrade");
        // Builds on GetPetLv, while the display and the limit use GetPetLvWithAccessory; adding 1
        // to the latter would store any difference between the two as a bought level.
        PetData.SetPetLv(petSort, PetData.GetPetLv(petSort) + 1);
        ItemData.ReduceTimeStone(UpgradeCost);
        // Reads the new level back, which sets the next price, or swaps the buttons for the
        // max-level text if that was the last step.
        SetExplain(petSort);
        PetDragonControl.current?.SetDmg();
    }
}
