using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;

namespace Brambleward.Game.Companions;

/// <summary>
/// The summoner screen: one cell per summoner, and the field-edge counters, which show runes and fairy stones
/// while the page shows and fairy stones and boss tickets otherwise.
/// </summary>
public class SummonUIControl : Behaviour
{
    /// <summary>One cell per summoner, in summoner order.</summary>
    public SummonCell[] Cells = [];
    public Sprite[] SummonerIconImages = [];
    public Label? RuneCountText, FairyAmounText;
    public GameObject? RuneObject, FairystoneObject, FairystoneObject_main, BossTicketObject;

    /// <summary>The first-summoner explanation panel.</summary>
    public GameObject? FirstExplainObject;

    /// <summary>Shows or hides the field's summoner bar in normal play.</summary>
    public Toggle? summonerUIToggle;

    bool eventAdded;
    bool isSet;
    readonly WaitForSeconds delay = new(0.01f);

    /// <summary>Bound to the summoner tab.</summary>
    public void Show(bool on)
    {
        gameObject.SetActive(on);
        if (on) Shown();
        else Hidden();
    }

    void Shown()
    {
        if (!eventAdded)
        {
            ItemData.FairyStoneAdded += SetFairyStone;
            SummonData.runeCountChangeEvent += SetRune;
            eventAdded = true;
        }
        SetFairyStone();
        SetRune(SummonData.runeCount);
        TopBar(summoners: true);
        if (!isSet)
        {
            isSet = true;
            FirstExplainObject?.SetActive(!SummonData.firstSummonExplain && !GameData.nowExtremeMode);
        }
        SetCell();
    }

    // The extra menu hides the page without a word to it; the main counters come back then too.
    protected override void OnDisable() => TopBar(summoners: false);

    void Hidden()
    {
        ItemData.FairyStoneAdded -= SetFairyStone;
        SummonData.runeCountChangeEvent -= SetRune;
        eventAdded = false;
        TopBar(summoners: false);
        foreach (var cell in Cells) cell.gameObject.SetActive(false);
    }

    void TopBar(bool summoners)
    {
        RuneObject?.SetActive(summoners);
        FairystoneObject?.SetActive(summoners);
        FairystoneObject_main?.SetActive(!summoners);
        BossTicketObject?.SetActive(!summoners);
    }

    void SetFairyStone() => FairyAmounText?.text = ItemData.CurrentFairyStone.ToString(CultureInfo.InvariantCulture);

    void SetRune(int runes) => RuneCountText?.text = runes.ToString(CultureInfo.InvariantCulture);

    /// <summary>Lays the cells out again, one after another.</summary>
    public void SetCell()
    {
        if (isActiveAndEnabled) StartCoroutine(SetCells());
    }

    IEnumerator SetCells()
    {
        for (var i = 0; i < Cells.Length; i++)
        {
            Cells[i].gameObject.SetActive(true);
            Cells[i].SetData((Summoner)i, i < SummonerIconImages.Length ? SummonerIconImages[i] : null);
            yield return delay;
        }
    }
}
