using System.Collections;
using Brambleward.Engine;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Online;

/// <summary>
/// A self-contained HTTP client: one request at a time, each given up after <see cref="TimeOut"/> seconds of
/// real time, a failure or time-out told to its callback and shown as the server-error notice. Nothing in
/// this edition calls it.
/// </summary>
public class QFWebAccess : Behaviour
{
    public const string TimeoutKey = "time_out";

    public static QFWebAccess? current;

    /// <summary>What carries its requests: the standard HTTP client.</summary>
    public static IWebTransport Transport { get; set; } = new HttpWebTransport();

    /// <summary>The base address outside developer mode; the edition's production server unless the scene sets one.</summary>
    public string Adress = "";

    /// <summary>The base address in developer mode.</summary>
    public string Adress_test = "";

    /// <summary>Seconds of real time a request may take.</summary>
    public float TimeOut = 10f;

    public Action<WebResult>? WebCallback;
    public bool nowWebAccess;
    public WebRequest? response;
    public string httpUrl = "";
    public bool useFullLoadingImage;

    protected override void Awake()
    {
        current = this;
        if (Adress.Length == 0) Adress = ServerAddress.Production;
        if (Adress_test.Length == 0) Adress_test = ServerAddress.Test;
    }

    public string http => GameControl.isDevMode ? Adress_test : Adress;

    public static void GET(string url, Action<WebResult>? callback, bool useIndicator) =>
        current?.StartCoroutine(current.Admit(useIndicator, () => current.get(url, callback)));

    public static void GET_URL(string url, Action<WebResult>? callback, bool useIndicator) =>
        current?.StartCoroutine(current.Admit(useIndicator, () => current.getURL(url, callback)));

    public static void POST(string url, Dictionary<string, string> parm, Action<WebResult>? callback, bool useFullLoading) =>
        current?.StartCoroutine(current.Admit(useFullLoading, () => current.post(url, parm, callback)));

    // Requests wait their turn a frame at a time; the first waiting one starts in the frame after the last has ended.
    IEnumerator Admit(bool indicator, Func<WebRequest?> issue)
    {
        while (nowWebAccess) yield return null;
        useFullLoadingImage = indicator;
        response = issue();
        nowWebAccess = true;
        StartCoroutine(WatchTimeOut(response));
    }

    public WebRequest? get(string url, Action<WebResult>? callback)
    {
        httpUrl = http + url;
        Debug.Log(httpUrl);
        return Issue("GET", callback, []);
    }

    public WebRequest? getURL(string url, Action<WebResult>? callback)
    {
        httpUrl = url;
        Debug.Log(httpUrl);
        return Issue("GET", callback, []);
    }

    public WebRequest? post(string url, Dictionary<string, string> parm, Action<WebResult>? callback)
    {
        httpUrl = http + url;
        if (GameControl.isDevMode) Debug.Log(httpUrl);
        return Issue("POST", callback, parm.ToList());
    }

    WebRequest? Issue(string method, Action<WebResult>? callback, List<KeyValuePair<string, string>> fields)
    {
        WebCallback = callback;
        var www = Transport.Send(method, httpUrl, fields);
        if (www != null) StartCoroutine(WaitForRequest(www, callback));
        return www;
    }

    IEnumerator WaitForRequest(WebRequest www, Action<WebResult>? callback)
    {
        var url = httpUrl;
        yield return new WaitUntil(() => www.isDone);
        // A request given up at its time-out has been answered already.
        if (www.aborted) yield break;
        if (www.error.Length != 0)
        {
            Debug.Log(url + " Error: " + www.error);
            callback?.Invoke(new WebResult(www.error, null, WebStatus.fail));
            PopUpControl.ServerError(www.error);
        }
        else
        {
            // The reply may carry player data: developer mode logs only its length.
            if (GameControl.isDevMode) Debug.Log($"{url} Ok! : {www.text.Length} characters");
            callback?.Invoke(new WebResult(www.text, www.responseHeaders, WebStatus.success));
        }
        nowWebAccess = false;
    }

    // Real time, so the watch runs on at game speed 0 and 2 alike.
    IEnumerator WatchTimeOut(WebRequest? www)
    {
        var start = Time.realtimeSinceStartupAsDouble;
        while (nowWebAccess && response == www)
        {
            if (Time.realtimeSinceStartupAsDouble - start >= TimeOut)
            {
                TimeOutFire();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Ends the request in flight as timed out and gives it up.</summary>
    public void TimeOutFire()
    {
        if (!nowWebAccess) return;
        Debug.Log("TimeOut");
        response?.Abort();
        WebCallback?.Invoke(new WebResult(TimeoutKey, null, WebStatus.timeout));
        PopUpControl.ServerError(TimeoutKey);
        nowWebAccess = false;
    }

    /// <summary>The text without its double quotes and surrounding white space.</summary>
    public static string resultsStrParse(string results) => results.Replace("\"", "").Trim();

    [StaticReset]
    static void ResetStatics()
    {
        current = null;
        Transport = new HttpWebTransport();
    }
}
