using Brambleward.Game.Online;

namespace Brambleward.Game.Tests.online;

/// <summary>The harness's transport: it keeps every request; a test answers, fails or drops (never answers) each one.</summary>
public sealed class ScriptedWebTransport : IWebTransport
{
    public List<WebRequest> Requests { get; } = [];

    public WebRequest Last => Requests[^1];

    public WebRequest? Send(string method, string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var request = new WebRequest(method, url, fields);
        Requests.Add(request);
        return request;
    }

    public static void Answer(WebRequest request, string reply) => request.Complete(reply);

    public static void Fail(WebRequest request, string error) => request.Fail(error);

    /// <summary>The fields of a request as "key=value", in their order.</summary>
    public static string[] Fields(WebRequest request) => request.fields.Select(f => $"{f.Key}={f.Value}").ToArray();
}
