using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Online;

/// <summary>One row of the mailbox: the gift's picture, text and amount, and its collect button.</summary>
public class MailBoxCell : Behaviour
{
    public Image? ItemImage;
    public Label? ContextLabel;
    public Label? BtnLabel;
    public Label? CurrencyAmountLabel;
    public Button? ReceiveBtn;

    public MailObject mailObject;

    // Rows are copies of one template, so each wires its own button.
    protected override void Awake() => ReceiveBtn?.onClick.AddListener(ReceiveBtnClicked);

    public void SetData(MailObject mail)
    {
        mailObject = mail;
        ItemImage?.sprite = MailBoxControl.current?.currencyImages[(int)mail.currency];
        ContextLabel?.text = mail.context;
        CurrencyAmountLabel?.text = "x" + mail.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BtnLabel?.text = LocalizedString.val(Key.receive) ?? "";
    }

    public void ReceiveBtnClicked()
    {
        var mail = mailObject;
        MailBoxControl.current?.RemoveMail(mail.key, () => MailBoxControl.Grant(mail));
    }
}
