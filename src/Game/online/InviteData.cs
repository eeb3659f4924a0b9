/*
 * Caches the values of one save category in front of SaveData: a getter reads the save at first
 * use, and a setter changes the cached field and writes the save at once. Each field has a way to
 * say it was not read yet, and the getter goes to the save only while that holds. InviteControl
 * reaches the object through current, which Awake sets, and AddCard calls back to it to light the
 * badges.
 */
using Brambleward.Engine;
using Brambleward.Game.Foundation;

namespace Brambleward.Game.Online;

/// <summary>The invitation cards kept in the save: cards held and sent, the received card's gift and its sender.</summary>
public class InviteData : Behaviour
{
    public const string category = "inviteData";
    public const string cardCount_key = "cardCount";
    public const string sendCount_key = "sendCount";
    public const string getCard_key = "getCard";
    public const string senderName_key = "senderName";

    /// <summary>Held and sent cards together never go above this.</summary>
    const int MaxCards = 3;

    public static InviteData? current;

    /// <summary>
    /// Negative means not read yet; zero is a real count, so it could not serve as the mark.
    /// </summary>
    int _cardCount = -1;
    int _sendCount = -1;
    bool _getCard;
    /// <summary>
    /// A bool has no spare value to mean unread, so this flag tells it; the setter raises it too.
    /// </summary>
    bool _getCardChk;
    string _senderName = "";

    protected override void Awake() => current = this;

    public int cardCount
    {
        get
        {
            if (_cardCount < 0) _cardCount = SaveData.getInt(category, cardCount_key);
            return _cardCount;
        }
        set
        {
            _cardCount = value;
            SaveData.setInt(category, cardCount_key, value);
        }
    }

    public int sendCount
    {
        get
        {
            if (_sendCount < 0) _sendCount = SaveData.getInt(category, sendCount_key);
            return _sendCount;
        }
        set
        {
            _sendCount = value;
            SaveData.setInt(category, sendCount_key, value);
        }
    }

    /// <summary>The received card's gift was collected.</summary>
    public bool getCard
    {
        get
        {
            if (!_getCardChk)
            {
                _getCard = SaveData.getBool(category, getCard_key);
                _getCardChk = true;
            }
            return _getCard;
        }
        set
        {
            _getCard = value;
            _getCardChk = true;
            SaveData.setBool(category, getCard_key, value);
        }
    }

    public string senderName
    {
        get
        {
            if (_senderName.Length == 0) _senderName = SaveData.getString(category, senderName_key);
            return _senderName;
        }
        set
        {
            _senderName = value;
            SaveData.setString(category, senderName_key, value);
        }
    }

    /// <summary>One more card, while held and sent cards stay within three.</summary>
    public void AddCard()
    {
        // The limit is checked here and not in the setters. With 1 held and 1 sent a card is
        // added; with 1 held and 2 sent nothing changes and no badge lights.
        if (cardCount + sendCount >= MaxCards) return;
        cardCount += 1;
        InviteControl.current?.AddInviteCard();
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
