/*
 * Checks the pop-up service: queued dialogs, toasts, the server error notice and the hand-over to
 * the advert offer when stones run short. Requests go through static calls on PopUpControl, and
 * the tests then step real time and read the labels, scale and flags of the one instance built in
 * the constructor. The waits bracket the animations: a dialog is fully open by 0.32 s, and a close
 * ends between 0.18 s and 0.22 s, when the next queued dialog takes over.
 */
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;
using Brambleward.Game.Platform;

namespace Brambleward.Game.Tests.foundation.ui;

public class PopUpControlTests : GameFixture
{
    readonly PopUpControl popUp;
    /// <summary>
    /// Receives true when a dialog starts to open and false as soon as its close begins, so the
    /// list shows the order of dialogs without any timing.
    /// </summary>
    readonly List<bool> shown = [];

    public PopUpControlTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        popUp = PopUpPanels.Build(canvas.transform);
        PopUpControl.popUpShowEvent += shown.Add;
    }

    /// <summary>
    /// 1 when the box is fully open, 0 when closed, and between the two while it grows or shrinks.
    /// </summary>
    float BoxScale => popUp.PopUpObject!.transform.localScale.X;
    bool OKShown => popUp.OKBtn!.gameObject.activeSelf;
    /// <summary>
    /// -180 when the cancel button shares the row with OK, 0 when it stands alone in the centre.
    /// </summary>
    float CancelX => popUp.CancelBtn!.transform.localPosition.X;

    /// <summary>
    /// Goes through the button's click event, so it also proves that the button is wired to its
    /// handler; other tests call the handlers directly.
    /// </summary>
    void Press(RectTransform button) => button.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// Steps real time, so dialogs and toasts progress even where the time scale is 0.
    /// </summary>
    void Wait(double seconds) => Host.StepRealSeconds(seconds);

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Dialogs_asked_in_one_frame_open_in_turn_each_with_its_texts_layout_and_actions(float speed)
    {
        Time.timeScale = speed;
        var ran = new List<string>();
        PopUpControl.Show("A", "first", "no", "yes", () => ran.Add("A cancel"), () => ran.Add("A ok"));
        // The short overload makes a one-button dialog whose action belongs to the cancel button;
        // OK is hidden.
        PopUpControl.Show("B", "second", "close", () => ran.Add("B"));
        PopUpControl.Show("C", "third", "no", "yes", () => ran.Add("C cancel"), null);

        Wait(0.32);
        Assert.True(popUp.PopUpPanel!.activeSelf);
        Assert.Equal(("A", "first", "no", "yes"), (popUp.TitleLabel!.text, popUp.ContextLabel!.text, popUp.CancelBtnLabel!.text, popUp.OKBtnLabel!.text));
        Assert.Equal((1f, true, -180f), (BoxScale, OKShown, CancelX));

        Press(popUp.OKBtn!);
        Wait(0.18);
        // At 0.18 s the first dialog is still closing and keeps its texts; 0.04 s later the second
        // has replaced it.
        Assert.Equal("A", popUp.TitleLabel.text);
        Wait(0.04);
        Assert.Equal(("B", "second", "close"), (popUp.TitleLabel.text, popUp.ContextLabel.text, popUp.CancelBtnLabel.text));
        Assert.Equal((false, 0f), (OKShown, CancelX));

        Wait(0.32);
        Press(popUp.CancelBtn!);
        Wait(0.22);
        Assert.Equal("C", popUp.TitleLabel.text);
        // The one-button dialog before it hid OK and centred cancel, so the two-button layout must
        // be restored here.
        Assert.Equal((true, -180f), (OKShown, CancelX));

        // C has no OK action: its button only closes.
        Wait(0.32);
        Press(popUp.OKBtn!);
        Wait(0.22);
        Assert.False(popUp.nowPopUpShow);
        Assert.False(popUp.PopUpPanel.activeSelf);
        Assert.Equal(0f, BoxScale);
        Assert.Equal(["A ok", "B"], ran);
        Assert.Equal([true, false, true, false, true, false], shown);
    }

    [Fact]
    public void A_dialog_asked_for_by_an_action_opens_after_the_close_never_on_top()
    {
        // The inner request arrives while the first dialog is handling its press, so it has to
        // wait in the queue until the close is over.
        PopUpControl.Show("", "Quit?", "no", "yes", null, () => PopUpControl.Show("", "Sure?", "OK", null));
        Wait(0.32);

        popUp.OKBtnClicked();
        Assert.True(popUp.nowPopUpShow);
        Wait(0.1);
        Assert.Equal("Quit?", popUp.ContextLabel!.text);
        // Below full size, so the first dialog is shrinking and the second has not yet been put on
        // the box.
        Assert.True(BoxScale < 1f);
        Wait(0.12);
        Assert.Equal("Sure?", popUp.ContextLabel.text);
        Assert.Equal([true, false, true], shown);
    }

    [Fact]
    public void Presses_during_the_close_are_ignored_and_the_next_dialog_keeps_its_actions()
    {
        var ran = new List<string>();
        PopUpControl.Show("", "first", "no", "yes", () => ran.Add("first cancel"), () => ran.Add("first ok"));
        PopUpControl.Show("", "second", "no", "yes", () => ran.Add("second cancel"), () => ran.Add("second ok"));
        Wait(0.32);

        popUp.OKBtnClicked();
        // A second press in the same frame must not run the action again, as the close has already
        // begun.
        popUp.OKBtnClicked();
        Wait(0.1);
        popUp.CancelBtnClicked();
        popUp.OKBtnClicked();
        Wait(0.12);
        Assert.Equal("second", popUp.ContextLabel!.text);
        Assert.Equal(["first ok"], ran);

        // The second dialog began opening at most a few hundredths of a second ago, so presses
        // count before the box reaches full size.
        popUp.OKBtnClicked();
        Assert.Equal(["first ok", "second ok"], ran);
    }

    [Fact]
    public void An_action_that_throws_still_closes_its_dialog_and_the_queue_goes_on()
    {
        PopUpControl.Show("", "broken", "OK", () => throw new InvalidOperationException("boom"));
        PopUpControl.Show("", "next", "OK", null);
        Wait(0.32);

        // The exception reaches the caller, yet the event list already holds the false of the
        // close, so a failing action can't leave its dialog stuck or block the queue.
        Assert.Throws<InvalidOperationException>(popUp.CancelBtnClicked);
        Assert.Equal([true, false], shown);
        Wait(0.22);

        Assert.Equal("next", popUp.ContextLabel!.text);
        Assert.True(popUp.nowPopUpShow);
    }

    [Fact]
    public void The_server_error_notice_has_no_title_one_OK_button_and_no_action()
    {
        // A two-button dialog goes first so that OK and its layout are in use; the notice must
        // then hide OK itself and not rely on a fresh box.
        PopUpControl.Show("", "before", "no", "yes", null, null);
        Wait(0.32);
        popUp.CancelBtnClicked();
        Wait(0.22);

        PopUpControl.ServerError("网络错误");
        Wait(0.32);

        Assert.Equal(("", "网络错误", "确定"), (popUp.TitleLabel!.text, popUp.ContextLabel!.text, popUp.CancelBtnLabel!.text));
        Assert.False(OKShown);
        popUp.CancelBtnClicked();
        Wait(0.22);
        Assert.False(popUp.PopUpPanel!.activeSelf);
    }

    [Fact]
    public void Two_toasts_follow_each_other_for_1_4_s_each_in_real_time_and_never_hold_up_a_dialog()
    {
        Time.timeScale = 0f;
        var box = popUp.ToastMessageTransform!;
        // Empty and null messages are dropped and take up no turn, or the first real toast below
        // would come late.
        PopUpControl.ShowToastMessage("");
        PopUpControl.ShowToastMessage(null);
        Wait(0.1);
        Assert.False(box.gameObject.activeSelf);

        PopUpControl.ShowToastMessage("金币不足");
        PopUpControl.ShowToastMessage("背包已满");
        PopUpControl.Show("", "dialog", "OK", null);
        Wait(0.32);
        Assert.True(popUp.nowPopUpShow);
        Assert.Equal(1f, BoxScale);
        Assert.Equal(("金币不足", 1f), (popUp.ToastMessageText!.text, box.localScale.X));

        // Now 1.32 s after the request: the first toast was full size at 0.32 s and is shrinking.
        // At 1.44 s the second has taken its place, which puts the change at 1.4 s.
        Wait(1.0);
        Assert.Equal("金币不足", popUp.ToastMessageText.text);
        Assert.True(box.localScale.X < 1f);
        Wait(0.12);
        Assert.Equal("背包已满", popUp.ToastMessageText.text);
        Assert.True(box.gameObject.activeSelf);

        // The second toast runs from about 1.4 s to 2.8 s, so it still shows at 2.74 s and is gone
        // at 2.86 s.
        Wait(1.3);
        Assert.True(popUp.NowShowToastMessage);
        Wait(0.12);
        Assert.False(popUp.NowShowToastMessage);
        Assert.False(box.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, "没有足够的精灵石", "此处可免费获得100颗精灵石")]
    [InlineData(false, "没有足够的时间石", "此处可免费获得100颗时间石")]
    public void Running_short_of_stones_hands_over_to_the_advert_offer(bool fairy, string title, string text)
    {
        var offer = new GameObject("AdShowPopupControl").AddComponent<AdShowPopupControl>();
        var panel = new GameObject("Offer", offer.transform);
        // Hidden at first, so finding it active later proves that the call opened the offer.
        panel.SetActive(false);
        offer.BackgroundObject = panel;
        offer.TitleLabel = new GameObject("Title", panel.transform).AddComponent<Label>();
        offer.ContextLabel = new GameObject("Text", panel.transform).AddComponent<Label>();

        if (fairy) PopUpControl.NotEnoughFairyStone();
        else PopUpControl.NotEnoughTimeStone();

        Assert.True(panel.activeSelf);
        Assert.Equal((title, text), (offer.TitleLabel.text, offer.ContextLabel.text));
        // The offer has its own panel and must not open a dialog of the pop-up service as well.
        Assert.False(popUp.nowPopUpShow);
    }
}
