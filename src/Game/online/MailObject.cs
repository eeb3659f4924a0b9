namespace Brambleward.Game.Online;

public enum MailCurrency
{
    fairystone = 0,
    timestone = 1,
    bossTicket = 2,
    rune = 3,
}

/// <summary>One mail of the server's list: its key, the currency as received and as read, the amount and the text shown.</summary>
public readonly record struct MailObject(string key, string currencyStr, MailCurrency currency, int amount, string context);
