/*
 * Checks the shared web request code and the game classes that use it: the address and fields each
 * one posts, and which handler runs for a reply or a failure. Requests go to a scripted transport
 * that records them, and a test answers or fails a recorded request when it chooses, so several
 * can be open at once. One test swaps in the edition's own transport, which must send nothing.
 */
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.online;

public class WebAccessTests : OnlineFixture
{
    /// <summary>
    /// A minimal user of the request code that counts its endings and keeps the last reply text, so
    /// a test can see which handler ran without a real game class.
    /// </summary>
    sealed class Client : WebAccess
    {
        public int ends;
        public int errors;
        public string lastReply = "";

        public void Ask(string path)
        {
            // Both handlers are set before POST, so they are in place when the request goes out.
            RequestEnd = () =>
            {
                ends++;
                lastReply = response!.text;
            };
            RequestError = () => errors++;
            response = POST(path, PreparedPrams());
        }
    }

    /// <summary>
    /// Each row gives a client name for Issue, the path and the exact fields in order. Both restore
    /// rows share one path and differ in the server and in the extra name field.
    /// </summary>
    public static TheoryData<string, string, string[]> Clients => new()
    {
        { "restore", "restore", [$"gamecenter_id={PlayerId}"] },
        { "restoreOld", "restore", [$"gamecenter_id={PlayerId}", $"gamecenter_name={PlayerName}"] },
        { "nickname", "nickname", [$"gamecenter_id={PlayerId}", $"gamecenter_name={PlayerName}", "nickName=Bram"] },
        { "checkfile", "checkfile", [$"gamecenter_id={PlayerId}"] },
        { "invite", "receiveInviteTicket", ["nickName=Nell"] },
        { "getMail", "getMail", [$"gamecenter_id={PlayerId}"] },
        { "receiveMail", "receiveMail", [$"gamecenter_id={PlayerId}", "postID=p7"] },
    };

    [Theory]
    [MemberData(nameof(Clients))]
    public void Each_client_posts_its_fields_in_order_to_its_path(string client, string path, string[] fields)
    {
        GameData.nickName = "Nell";
        Issue(client);

        var request = Server.Last;
        // Only the old restore goes to the former server. The others use the current address.
        Assert.Equal(("POST", path == "restore" && client == "restoreOld" ? ServerAddress.Former + path : Address(path)), (request.method, request.url));
        Assert.Equal(fields, ScriptedWebTransport.Fields(request));
        Assert.StartsWith("https://", request.url);
    }

    void Issue(string client)
    {
        switch (client)
        {
            case "restore": BackupData.Instance.RestoreFromQFServer(); break;
            case "restoreOld": BackupData.Instance.RestoreFromOldServer(); break;
            case "nickname": BackupData.Instance.SendNickName("Bram"); break;
            case "checkfile": CheckWebConnection.current!.CheckSaveFile(null, null); break;
            case "invite": InviteControl.current!.GetInviteCard(); break;
            // Nothing to do: the mailbox has already asked for its mail during the set-up, so that
            // is the last request.
            case "getMail": break;
            case "receiveMail":
                // Answers the mail request sent during set-up, so the box holds p7 before it is
                // removed. The removal is what posts receiveMail.
                Reply(Server.Last, """{"result":"complete","post":[{"postID":"p7","item":"rune","amount":2,"en":"Runes"}]}""");
                MailBoxControl.current!.RemoveMail("p7", () => { });
                break;
        }
    }

    [Fact]
    public void This_editions_transport_sends_nothing_runs_nothing_and_logs_no_value()
    {
        WebAccess.Transport = new EditionWebTransport();

        BackupData.Instance.SendNickName("Bram");
        Host.StepFrames(5);

        // With this transport there is no response object, so code that reads response must be
        // ready for null. The nickname stays empty because no handler ran.
        Assert.Null(BackupData.Instance.response);
        Assert.Equal("", GameData.nickName);
        Assert.Contains(Logs, l => l.Contains("nickname [gamecenter_id, gamecenter_name, nickName]", StringComparison.Ordinal));
        // The log may name the path and the field names but not the player's id or the name that
        // was sent.
        Assert.DoesNotContain(Logs, l => l.Contains(PlayerId, StringComparison.Ordinal) || l.Contains("Bram", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reply_reaches_the_handler_of_its_own_request_while_a_newer_one_is_out()
    {
        BackupData.Instance.SendNickName("Ash");
        var first = Server.Last;
        BackupData.Instance.SendNickName("Birch");
        var second = Server.Last;

        // The older request is answered while the newer is open. Its own text is used, and
        // response still points to the newer one afterwards.
        Reply(first, "Ash");
        Assert.Equal("Ash", GameData.nickName);
        Assert.Same(second, BackupData.Instance.response);

        Reply(second, "Birch");
        Assert.Equal("Birch", GameData.nickName);
        // Neither reply may have left a dialog open.
        Assert.Equal("", OpenDialog());
    }

    [Fact]
    public void A_failure_runs_its_own_failure_handler_and_the_shared_event_and_ERROR_is_a_success()
    {
        var client = new GameObject("Client").AddComponent<Client>();
        var shared = 0;
        WebAccess.requestErrorEvent += () => shared++;
        client.Ask("one");
        var failing = Server.Last;
        client.Ask("two");

        // Failing the older of two open requests must count one error and no ending, and the
        // shared event fires along with the client's own handler.
        ScriptedWebTransport.Fail(failing, "connection refused");
        Host.Step();
        Assert.Equal((0, 1, 1), (client.ends, client.errors, shared));

        // The word ERROR is only the body of a reply that arrived, so the end handler runs and the
        // error counts stay as they were. Reading its meaning is left to the caller.
        Reply(Server.Last, "ERROR");
        Assert.Equal((1, 1, 1, "ERROR"), (client.ends, client.errors, shared, client.lastReply));
    }
}
