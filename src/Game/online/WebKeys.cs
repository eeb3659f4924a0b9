/*
 * Fixes the exact spelling of the strings a mailbox request and its reply are built from and
 * matched against, so a changed value still compiles but no longer fits what the server uses.
 */
namespace Brambleward.Game.Online;

/// <summary>The form keys, reply words and paths of the mailbox's requests.</summary>
public static class WebKeys
{
    public const string _post = "post";
    public const string _postID = "postID";
    public const string _item = "item";
    public const string _amount = "amount";
    public const string _en = "en";
    public const string _kr = "kr";
    public const string _jp = "jp";
    public const string _gamecenter_id = "gamecenter_id";
    public const string _result = "result";
    public const string _complete = "complete";
    public const string receiveMailURL = "receiveMail";
    public const string getMailURL = "getMail";
}
