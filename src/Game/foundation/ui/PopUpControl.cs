using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The one dialog and toast service. One dialog is on screen at a time; later requests wait in arrival
/// order and open when the one before has closed. Toasts queue on their own and never hold up a dialog.
/// Every animation runs in real time, because views that pause the game still ask for confirmations.
/// </summary>
public class PopUpControl : Behaviour
{
    public delegate void PopUpDelegate();

    public delegate void PopUpShowDelegate(bool show);

    const float OpenSeconds = 0.3f;
    const float CloseSeconds = 0.2f;
    const float ToastGrowSeconds = 0.3f;
    const float ToastHoldSeconds = 0.8f;
    const float ToastShrinkSeconds = 0.3f;
    const float TwoButtonCancelX = -180f;

    /// <summary>The dialog layer: the dimmed backdrop and the dialog box.</summary>
    public GameObject? PopUpPanel;

    /// <summary>The dialog box; its scale runs from 0 (hidden) to 1 (shown).</summary>
    public GameObject? PopUpObject;

    public Label? TitleLabel;
    public Label? ContextLabel;
    public Label? CancelBtnLabel;
    public Label? OKBtnLabel;
    public RectTransform? OKBtn;
    public RectTransform? CancelBtn;

    PopUpDelegate? okEvent;
    PopUpDelegate? cancelEvent;

    // Title, body and caption of a one-button dialog; title, body, cancel and OK caption of a two-button one.
    readonly Queue<string[]> contentsQueue = new();
    readonly Queue<PopUpDelegate> OKBtnEventQueue = new();
    readonly Queue<PopUpDelegate> CancelBtnEventQueue = new();

    static PopUpControl? _instance;

    public Label? ToastMessageText;
    public Transform? ToastMessageTransform;

    readonly Queue<string> toastMessageQueue = new();

    /// <summary>Raised with true when a dialog starts opening and with false when it starts closing.</summary>
    public static event PopUpShowDelegate? popUpShowEvent;

    /// <summary>A dialog is on screen: from the start of its opening until its closing animation has ended.</summary>
    public bool nowPopUpShow { get; private set; }

    /// <summary>A toast is growing, held or shrinking.</summary>
    public bool NowShowToastMessage { get; private set; }

    /// <summary>A dialog is open and not yet closing: the back key presses its left (or only) button.</summary>
    public static bool Answerable => EngineObject.Alive(_instance) && _instance!.nowPopUpShow && !_instance.closing;

    // The dialog's close has begun: a second press would run its action twice and open the next dialog over it.
    bool closing;

    /// <summary>The service of the scene; made on a new object "PopUpControl" (with no panels) when there is none.</summary>
    public static PopUpControl Instance
    {
        get
        {
            if (EngineObject.Alive(_instance)) return _instance!;
            _instance = FindObjectOfType<PopUpControl>() ?? new GameObject("PopUpControl").AddComponent<PopUpControl>();
            return _instance;
        }
    }

    /// <summary>A one-button dialog: its single button carries <paramref name="cancelBtn"/> and runs <paramref name="cancel"/>.</summary>
    public static void Show(string? title, string? context, string? cancelBtn, Action? cancel) =>
        Instance.ShowPopUp(title ?? "", context ?? "", cancelBtn ?? "", Wrap(cancel));

    /// <summary>A two-button dialog: Cancel on the left runs <paramref name="cancel"/>, OK on the right runs <paramref name="ok"/>.</summary>
    public static void Show(string? title, string? context, string? cancelBtn, string? okBtn, Action? cancel, Action? ok) =>
        Instance.ShowPopUp(title ?? "", context ?? "", cancelBtn ?? "", okBtn ?? "", Wrap(cancel), Wrap(ok));

    /// <summary>The shared notice of a failed server request: no title, the text, and OK.</summary>
    public static void ServerError(string? msg) => Show("", msg, LocalizedString.val(LocalizedString.TextKey.OK), null);

    /// <summary>Queues a toast; an empty text only starts the next waiting one when none is running.</summary>
    public static void ShowToastMessage(string? message) => Instance.NextToast(message);

    /// <summary>Hands a screen short of fairy stones over to the advert offer.</summary>
    public static void NotEnoughFairyStone() => AdShowPopupControl.current?.NotEnoughFairyStone();

    /// <summary>Hands a screen short of time stones over to the advert offer.</summary>
    public static void NotEnoughTimeStone() => AdShowPopupControl.current?.NotEnoughTimeStone();

    static PopUpDelegate? Wrap(Action? action) => action == null ? null : new PopUpDelegate(action);

    public void ShowPopUp(string title, string context, string cancelBtn, PopUpDelegate? cancel)
    {
        PopUpPanel?.SetActive(true);
        string[] msg = [title, context, cancelBtn];
        if (nowPopUpShow)
        {
            Enqueue(msg, cancel, blank);
            return;
        }
        // The OK button is hidden, so nothing from an earlier dialog may stay behind it.
        okEvent = null;
        cancelEvent = cancel;
        setContents(msg);
    }

    public void ShowPopUp(string title, string context, string cancelBtn, string okBtn, PopUpDelegate? cancel, PopUpDelegate? ok)
    {
        PopUpPanel?.SetActive(true);
        string[] msg = [title, context, cancelBtn, okBtn];
        if (nowPopUpShow)
        {
            Enqueue(msg, cancel, ok);
            return;
        }
        okEvent = ok;
        cancelEvent = cancel;
        setContents(msg);
    }

    void Enqueue(string[] msg, PopUpDelegate? cancel, PopUpDelegate? ok)
    {
        contentsQueue.Enqueue(msg);
        CancelBtnEventQueue.Enqueue(cancel ?? blank);
        OKBtnEventQueue.Enqueue(ok ?? blank);
    }

    /// <summary>Puts the texts on the dialog, lays out one or two buttons, and opens it.</summary>
    public void setContents(string[] msg)
    {
        var twoButtons = msg.Length == 4;
        TitleLabel?.text = msg[0];
        ContextLabel?.text = msg[1];
        CancelBtnLabel?.text = msg[2];
        if (twoButtons) OKBtnLabel?.text = msg[3];
        OKBtn?.gameObject.SetActive(twoButtons);
        if (CancelBtn != null)
        {
            var p = CancelBtn.transform.localPosition;
            CancelBtn.transform.localPosition = new Vector3(twoButtons ? TwoButtonCancelX : 0f, p.Y, p.Z);
        }
        showPopUp();
    }

    public void showPopUp()
    {
        nowPopUpShow = true;
        closing = false;
        if (PopUpObject != null)
        {
            // A dialog pressed while still growing has its growth stopped, or it would end at full size after closing.
            Tweens.Kill(PopUpObject.transform);
            PopUpObject.transform.TweenScale(1f, OpenSeconds).SetEase(Ease.OutExpo).SetIgnoreTimeScale();
        }
        popUpShowEvent?.Invoke(true);
    }

    public void OKBtnClicked() => Press(okEvent);

    public void CancelBtnClicked() => Press(cancelEvent);

    // The action runs while the dialog still counts as on screen, so a dialog it asks for waits its turn;
    // an action that throws still closes the dialog and lets the queue go on.
    void Press(PopUpDelegate? action)
    {
        if (!nowPopUpShow || closing) return;
        closing = true;
        try
        {
            action?.Invoke();
        }
        finally
        {
            hidePopUp();
        }
    }

    public void hidePopUp()
    {
        closing = true;
        if (PopUpObject != null)
        {
            Tweens.Kill(PopUpObject.transform);
            PopUpObject.transform.TweenScale(0f, CloseSeconds).SetEase(Ease.OutExpo).SetIgnoreTimeScale().OnComplete(DisablePopUp);
        }
        popUpShowEvent?.Invoke(false);
        // A service made without its panels has no animation to wait for.
        if (PopUpObject == null) DisablePopUp();
    }

    public void DisablePopUp()
    {
        nowPopUpShow = false;
        closing = false;
        if (contentsQueue.Count == 0)
        {
            PopUpPanel?.SetActive(false);
            return;
        }
        var msg = contentsQueue.Dequeue();
        okEvent = OKBtnEventQueue.Dequeue();
        cancelEvent = CancelBtnEventQueue.Dequeue();
        setContents(msg);
    }

    void NextToast(string? message)
    {
        if (!string.IsNullOrEmpty(message)) toastMessageQueue.Enqueue(message);
        if (toastMessageQueue.Count == 0 || NowShowToastMessage) return;
        var box = ToastMessageTransform;
        if (box == null)
        {
            // A service made without its panels has nowhere to show them.
            toastMessageQueue.Clear();
            return;
        }
        NowShowToastMessage = true;
        var text = toastMessageQueue.Dequeue();
        box.gameObject.SetActive(true);
        Tweens.Kill(box);
        box.TweenScale(1f, ToastGrowSeconds).SetEase(Ease.OutExpo).SetIgnoreTimeScale().OnComplete(HideToastMessage);
        ToastMessageText?.text = text;
    }

    /// <summary>After the toast has grown: held 0.8 s, shrunk in 0.3 s, hidden, then the next one.</summary>
    public void HideToastMessage()
    {
        var box = ToastMessageTransform;
        if (box == null) return;
        var s = Tweens.Sequence();
        s.Append(box.TweenScale(1f, ToastHoldSeconds).SetEase(Ease.OutExpo));
        s.Append(box.TweenScale(0f, ToastShrinkSeconds).SetEase(Ease.OutExpo));
        s.SetTarget(box).SetIgnoreTimeScale().OnComplete(ToastHidden);
    }

    void ToastHidden()
    {
        ToastMessageTransform?.gameObject.SetActive(false);
        NowShowToastMessage = false;
        NextToast("");
    }

    /// <summary>The action of a button that only closes its dialog.</summary>
    public void blank() { }

    [StaticReset]
    static void ResetStatics()
    {
        _instance = null;
        popUpShowEvent = null;
    }
}
