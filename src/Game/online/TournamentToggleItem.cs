/*
 * Keeps one tab's caption, button look and panel in step with its toggle and the language.
 * Enabling it redraws the caption, applies the toggle's state through SetOn, then listens for
 * language changes until it is disabled. Switching on a costume or quest tab also refills that
 * list.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Text = Brambleward.Game.Online.TournamentTextControl.TournamentTextSort;

namespace Brambleward.Game.Online;

/// <summary>One tab of the boss-battle screen: ranking, manager costumes, quests or summoners.</summary>
public class TournamentToggleItem : Behaviour
{
    public enum TmSort
    {
        ranking,
        costume,
        quest,
        summon,
    }

    public TmSort sort;
    public Image? BtnImage;
    public Sprite? SelectedSprite;
    public Sprite? UnSelectedSprite;
    public Color SelectedColor = Color.white;
    public Color UnSelectedColor = Color.white;
    public Label? BtnText;
    public Toggle? Toggle1;
    public ShadowText? Caption;
    public GameObject? ToggledItem;

    protected override void OnEnable()
    {
        // Catches up with a language change raised while the tab was disabled and not listening.
        LanguageChange();
        SetOn(Toggle1?.isOn ?? false);
        LanguageSelect.languageChangeEvent += LanguageChange;
    }

    /// <summary>
    /// Without this the static event would keep calling a disabled tab, and each re-enable would
    /// add another subscription.
    /// </summary>
    protected override void OnDisable() => LanguageSelect.languageChangeEvent -= LanguageChange;

    public void LanguageChange()
    {
        var caption = sort switch
        {
            TmSort.ranking => LocalizedString.val(LocalizedString.TextKey.RankTab),
            TmSort.costume => LocalizedString.val(LocalizedString.TextKey.ManagerCostume),
            TmSort.quest => TournamentTextControl.GetTournamentText(Text.quest),
            _ => null,
        };
        // Null, as for summon, keeps the existing caption; a missing quest text is "" and blanks
        // it.
        if (caption != null) Caption?.text = caption;
    }

    public void SetOn(bool On)
    {
        ToggledItem?.SetActive(On);
        // Switching off returns early, so a hidden list is not refilled.
        if (!On)
        {
            BtnImage?.sprite = UnSelectedSprite;
            BtnText?.color = UnSelectedColor;
            return;
        }
        BtnImage?.sprite = SelectedSprite;
        BtnText?.color = SelectedColor;
        if (sort == TmSort.costume) ManagerCostumeScrollView.current?.SetCells();
        if (sort == TmSort.quest) TournamentQuestControl.current?.SetData();
    }
}
