using System.Collections;
using Brambleward.Engine;
using Brambleward.Engine.Json;
using Brambleward.Game.Foundation.Startup;

namespace Brambleward.Game.Online;

/// <summary>
/// The base of every game-server client: text fields sent to a path under the server's address, one reply
/// handler and one failure handler per client, and the request whose reply the handlers read. In this
/// edition the transport sends nothing and answers with no request, so no handler ever runs.
/// </summary>
public class WebAccess : Behaviour
{
    public delegate void WebDataDelegate();

    public const string nickName_Key = "nickName";
    public const string deviceId_key = "deviceId";
    public const string registerId_key = "registerId";
    public const string recommender_key = "recommender";
    public const string phoneNum_key = "phoneNum";
    public const string appver_key = "appVer";
    public const string appName_key = "appName";

    /// <summary>What carries the requests of every client; this edition's sends nothing.</summary>
    public static IWebTransport Transport { get; set; } = new EditionWebTransport();

    static event WebDataDelegate? _requestErrorEvent;

    /// <summary>Raised after every failed request of any client.</summary>
    public static event WebDataDelegate? requestErrorEvent
    {
        add => _requestErrorEvent += value;
        remove => _requestErrorEvent -= value;
    }

    /// <summary>The reply handler of the client's current request.</summary>
    public WebDataDelegate? RequestEnd;

    /// <summary>The failure handler of the client's current request; most clients have none.</summary>
    public WebDataDelegate? RequestError;

    /// <summary>The client's current request; a handler reads its reply from here. Empty in this edition.</summary>
    public WebRequest? response;

    /// <summary>The server's base address: the test server only in developer mode with its switch on.</summary>
    public static string http => GameControl.isTestServer ? ServerAddress.Test : ServerAddress.Production;

    public WebRequest? POST(string url, Dictionary<string, string> post) => Send("POST", http + url, post);

    public WebRequest? GET(string url) => Send("GET", http + url, []);

    /// <summary>A post to the same path on the former server.</summary>
    public WebRequest? POSTOldServer(string url, Dictionary<string, string> post) => Send("POST", ServerAddress.Former + url, post);

    public Dictionary<string, string> PreparedPrams() => [];

    /// <summary>A reply read as JSON; null when it is none, so a handler ignores it.</summary>
    protected static JsonNode? ParseReply(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonParseException)
        {
            return null;
        }
    }

    // A request that was sent waits for its reply with the handlers it was sent with.
    WebRequest? Send(string method, string url, Dictionary<string, string> fields)
    {
        var www = Transport.Send(method, url, fields.ToList());
        if (www != null) StartCoroutine(WaitForRequest(www));
        return www;
    }

    /// <summary>Waits for the request, then runs the handlers set when it was made, with it as <see cref="response"/>.</summary>
    public IEnumerator WaitForRequest(WebRequest www)
    {
        var end = RequestEnd;
        var error = RequestError;
        yield return new WaitUntil(() => www.isDone);
        if (www.aborted) yield break;
        var latest = response;
        response = www;
        if (www.error.Length != 0)
        {
            Debug.Log("WWW Error: " + www.error);
            error?.Invoke();
            _requestErrorEvent?.Invoke();
        }
        else
        {
            // The reply may carry a whole save: only its address goes to the log.
            Debug.Log("WWW Ok! : " + www.url);
            end?.Invoke();
        }
        // A newer request keeps its place for its own reply.
        if (latest != null && latest != www && response == www) response = latest;
    }

    [StaticReset]
    static void ResetStatics()
    {
        Transport = new EditionWebTransport();
        _requestErrorEvent = null;
    }
}
