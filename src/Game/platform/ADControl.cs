using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Online;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Platform;

/// <summary>
/// The rewarded-advert gateway, and the store's advert panel: a free button that pays 30 fairy stones and
/// then counts 30 minutes down in game time, and two buttons for 100 fairy stones or 100 time stones.
/// </summary>
public class ADControl : Behaviour
{
    public static ADControl? current;

    /// <summary>Fairy stones paid by the free button.</summary>
    public int itemAmount = 30;

    /// <summary>Length of the count-down after the free button's advert.</summary>
    public int cooltimeSec = 1800;

    public int restSec;

    /// <summary>The count-down routine runs.</summary>
    public bool nowCoolTime;

    public Coroutine? CountDownCourutine;

    /// <summary>The free button's advert has not ended yet.</summary>
    public bool checkAdBtnClicked;

    public Label? Title;
    public Label? Explain;
    public Label? BtnText;
    public Label? TimestoneBtnText;

    static readonly WaitForSeconds OneSecond = new(1f);

    protected override void Awake() => current = this;

    // The start leaves the count-down alone: after a restart the button shows its plain caption.
    protected override void Start()
    {
        LanguageSelect.languageChangeEvent += LanguageChanged;
        Invoke(nameof(Setting), 1f);
    }

    protected override void OnDestroy() => LanguageSelect.languageChangeEvent -= LanguageChanged;

    void LanguageChanged()
    {
        Setting();
        findCoolTime();
    }

    /// <summary>Shows a rewarded advert; <paramref name="callBack"/> runs once it was watched to its end, <paramref name="failed"/> if not.</summary>
    public void AdShow(Action? callBack, Action? failed = null)
    {
        if (ZelvornAdControl.current is { } bridge) bridge.AdShow(callBack, failed);
        else failed?.Invoke();
    }

    public void Setting()
    {
        Title?.text = LocalizedString.val(Key.AdTitle) ?? "";
        Explain?.text = LocalizedString.val(Key.AdContext) ?? "";
        BtnText?.text = LocalizedString.val(Key.AdShow) ?? "";
        TimestoneBtnText?.text = LocalizedString.val(Key.AdShow) ?? "";
    }

    /// <summary>The free button: one advert at a time; a skipped or failed one frees the button again.</summary>
    public void BtnClicked()
    {
        if (checkAdBtnClicked) return;
        checkAdBtnClicked = true;
        AdShow(AdShowComplete, () => checkAdBtnClicked = false);
    }

    void AdShowComplete()
    {
        GameData.AdCoolTime = cooltimeSec;
        findCoolTime();
        ItemData.AddFairyStone(itemAmount);
        Invoke(nameof(Upload), 1f);
        checkAdBtnClicked = false;
    }

    void Upload() => BackupData.SavedataToQFServer();

    public void FairystoneAdShow() => AdShow(() =>
    {
        ItemData.AddFairyStone(100);
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_100freefairy);
    });

    public void TimestoneAdShow() => AdShow(() =>
    {
        ItemData.AddTimeStone(100);
        StatisticsControl.current?.SendData(StatisticsControl.EventId.event_100freetime);
    });

    /// <summary>Reads the stored seconds; starts the one count-down routine unless it runs already.</summary>
    public void findCoolTime()
    {
        restSec = GameData.AdCoolTime;
        if (restSec <= 0)
        {
            nowCoolTime = false;
            BtnText?.text = LocalizedString.val(Key.AdShow) ?? "";
            return;
        }
        Debug.Log("countdown start");
        if (nowCoolTime) return;
        nowCoolTime = true;
        CountDownCourutine = StartCoroutine(CountDown());
    }

    public IEnumerator CountDown()
    {
        while (restSec > 0)
        {
            BtnText?.text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", restSec / 60, restSec % 60);
            restSec--;
            GameData.AdCoolTime = restSec;
            yield return OneSecond;
        }
        restSec = 0;
        GameData.AdCoolTime = 0;
        BtnText?.text = LocalizedString.val(Key.AdShow) ?? "";
        nowCoolTime = false;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
