using System.Collections;
using System.Globalization;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Engine.UI;
using Brambleward.Game.Companions;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>
/// The mailbox: gifts the game server holds for the player, asked for once the game clock runs, collected
/// one at a time. A mail leaves the list when its collect is sent; its gift comes only with the server's
/// "complete". In this edition no request is sent, so the list stays empty.
/// </summary>
public class MailBoxControl : WebAccess
{
    const int PreparedRows = 3;
    const float DeactiveSeconds = 0.3f;
    const float CollectSeconds = 10f;

    public static MailBoxControl? current;

    public GameObject? BackgroundObject;
    public UIAnimTween? animTween;
    public Label? TitleText;

    /// <summary>One picture per currency, by its value.</summary>
    public Sprite?[] currencyImages = new Sprite?[4];

    public MailBoxCell? baseCell;
    public Transform? ParentTransform;

    /// <summary>Covers the window while a collect waits for the server.</summary>
    public GameObject? LoadingObject;

    /// <summary>Badges on the menus that lead here, shown while mail waits.</summary>
    public List<GameObject> badge = [];

    public readonly List<MailBoxCell> cells = [];
    public readonly List<MailObject> mailObjects = [];

    Action? removeAction;
    readonly WaitForSeconds waitDelay = new(1f);

    Coroutine? deactivating;
    Coroutine? collectWatch;
    WebRequest? collect;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        for (var i = 0; i < PreparedRows; i++) cells.Add(MakeCell());
        StartCoroutine(waitForTimeStamp());
    }

    MailBoxCell MakeCell()
    {
        var cell = Instantiate(baseCell!, ParentTransform);
        cell.transform.localPosition = System.Numerics.Vector3.Zero;
        cell.transform.localScale = System.Numerics.Vector3.One;
        cell.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>Asks for the list once, after the game clock has first read the device time.</summary>
    public IEnumerator waitForTimeStamp()
    {
        while ((CheckFairyTime.current?.timeStampTemp ?? 0) == 0) yield return waitDelay;
        var fields = new Dictionary<string, string> { [WebKeys._gamecenter_id] = GameData.gamecenter_id };
        RequestEnd = getMailData;
        response = POST(WebKeys.getMailURL, fields);
    }

    public void getMailData() => MakeMailObject(response?.text ?? "");

    /// <summary>The mails of a list reply; a reply that is not a completed list leaves none.</summary>
    public void MakeMailObject(string results)
    {
        var json = ParseReply(results);
        if (json == null) return;
        mailObjects.Clear();
        var posts = json[WebKeys._post];
        if (json[WebKeys._result].Value != WebKeys._complete || posts.Kind != JsonKind.Array) return;
        foreach (var post in posts.Children)
        {
            // The server's list is checked: a row without a key or a gift is no mail.
            if (post.Kind != JsonKind.Object) continue;
            var key = post[WebKeys._postID].Value;
            var amount = post[WebKeys._amount].AsInt;
            if (key.Length == 0 || amount <= 0) continue;
            var item = post[WebKeys._item].Value;
            // A name that is no member counts as fairy stones, the member of value 0.
            var currency = EnumParser.TryParse<MailCurrency>(item, out _);
            mailObjects.Add(new MailObject(key, item, currency, amount, post[WebKeys._en].Value));
        }
        CheckBadge();
    }

    public void CheckBadge()
    {
        foreach (var b in badge) b.SetActive(mailObjects.Count > 0);
    }

    public void Show()
    {
        if (deactivating != null) StopCoroutine(deactivating);
        deactivating = null;
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        TitleText?.text = LocalizedString.val(Key.mailBox) ?? "";
        GameControl.backBtnClicked = Close;
        SetCell();
    }

    /// <summary>Closes the window; the back key goes back to closing the settings view.</summary>
    public void Close()
    {
        animTween?.Play(false);
        if (deactivating != null) StopCoroutine(deactivating);
        // Real time: the window opens over the settings view, which holds the game still.
        deactivating = StartCoroutine(DeactiveLater());
        SettingControl.current?.RegiBackBtn();
    }

    IEnumerator DeactiveLater()
    {
        yield return new WaitForSecondsRealtime(DeactiveSeconds);
        deactivating = null;
        deactive();
    }

    public void deactive() => BackgroundObject?.SetActive(false);

    public void SetCell()
    {
        for (var i = 0; i < mailObjects.Count; i++)
        {
            var cell = GetCell(i);
            cell.gameObject.SetActive(true);
            cell.SetData(mailObjects[i]);
        }
        for (var i = mailObjects.Count; i < cells.Count; i++) cells[i].gameObject.SetActive(false);
    }

    public MailBoxCell GetCell(int i)
    {
        while (cells.Count <= i) cells.Add(MakeCell());
        return cells[i];
    }

    /// <summary>Sends the collect of one mail; <paramref name="action"/> grants it once the server confirms.</summary>
    public void RemoveMail(string key, Action action)
    {
        var index = mailObjects.FindIndex(m => m.key == key);
        if (index < 0) return;
        mailObjects.RemoveAt(index);
        CheckBadge();
        removeAction = action;
        var fields = new Dictionary<string, string> { [WebKeys._gamecenter_id] = GameData.gamecenter_id, [WebKeys._postID] = key };
        RequestEnd = deleteMailCallback;
        response = POST(WebKeys.receiveMailURL, fields);
        LoadingObject?.SetActive(true);
        collect = response;
        if (collect == null)
        {
            EndCollect();
            return;
        }
        collectWatch = StartCoroutine(WatchCollect(collect));
    }

    // No reply in time counts as a refused collect: the mail stays out and nothing is granted.
    IEnumerator WatchCollect(WebRequest request)
    {
        yield return new WaitForSecondsRealtime(CollectSeconds);
        if (collect != request) yield break;
        collectWatch = null;
        EndCollect();
    }

    public void deleteMailCallback()
    {
        if (response == null || response != collect) return;
        if (collectWatch != null) StopCoroutine(collectWatch);
        collectWatch = null;
        var reply = response.text;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "메일 받기 : {0}", reply));
        var json = ParseReply(reply);
        if (json != null && json[WebKeys._result].Value == WebKeys._complete) removeAction?.Invoke();
        EndCollect();
    }

    void EndCollect()
    {
        collect = null;
        removeAction = null;
        LoadingObject?.SetActive(false);
        SetCell();
    }

    /// <summary>Adds a collected mail's gift in its currency.</summary>
    public static void Grant(MailObject mail)
    {
        switch (mail.currency)
        {
            case MailCurrency.fairystone:
                ItemData.AddFairyStone(mail.amount);
                break;
            case MailCurrency.timestone:
                ItemData.AddTimeStone(mail.amount);
                break;
            case MailCurrency.bossTicket:
                TournamentData.AddBossticket(mail.amount);
                break;
            case MailCurrency.rune:
                SummonData.AddRune(mail.amount);
                break;
        }
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
