namespace Brambleward.Game.Online;

/// <summary>
/// One request to the game server as a transport carries it: the method, the full address and the text
/// fields in their order, and, once it has completed, the reply text and headers or an error text.
/// </summary>
public class WebRequest(string method, string url, IReadOnlyList<KeyValuePair<string, string>> fields)
{
    static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    public string method { get; } = method;
    public string url { get; } = url;
    public IReadOnlyList<KeyValuePair<string, string>> fields { get; } = fields;

    bool done;

    /// <summary>Completed, failed or aborted.</summary>
    public virtual bool isDone => done;

    /// <summary>The error text of a failed request; empty otherwise.</summary>
    public string error { get; private set; } = "";

    /// <summary>The reply body; empty until a reply has come.</summary>
    public string text { get; private set; } = "";

    public IReadOnlyDictionary<string, string> responseHeaders { get; private set; } = NoHeaders;

    /// <summary>Given up by its sender: a completion that comes later changes nothing.</summary>
    public bool aborted { get; private set; }

    /// <summary>The reply has come.</summary>
    public void Complete(string reply, IReadOnlyDictionary<string, string>? headers = null)
    {
        if (done) return;
        text = reply;
        responseHeaders = headers ?? NoHeaders;
        done = true;
    }

    /// <summary>The request failed with that error text.</summary>
    public void Fail(string errorText)
    {
        if (done) return;
        error = errorText;
        done = true;
    }

    /// <summary>Stops waiting for the request; it then counts as done, with no reply and no error.</summary>
    public virtual void Abort()
    {
        if (done) return;
        aborted = true;
        done = true;
    }
}
