using System.Net.Http;

namespace Brambleward.Game.Online;

/// <summary>
/// A transport over the standard HTTP client: a GET of the address, or its fields posted as a form. The reply is
/// picked up on the main thread by the first look at <see cref="WebRequest.isDone"/> after it has arrived.
/// </summary>
public sealed class HttpWebTransport : IWebTransport
{
    // Made on the first request: loading the client's machinery would otherwise hold up every start.
    readonly Lazy<HttpClient> client = new(() => new HttpClient());

    public WebRequest? Send(string method, string url, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        new HttpRequest(client.Value, method, url, fields);

    sealed class HttpRequest : WebRequest
    {
        readonly CancellationTokenSource cancel = new();
        readonly Task<(string body, Dictionary<string, string> headers)> reply;

        public HttpRequest(HttpClient client, string method, string url, IReadOnlyList<KeyValuePair<string, string>> fields)
            : base(method, url, fields) =>
            reply = Fetch(client, method, url, fields, cancel.Token);

        public override bool isDone
        {
            get
            {
                if (base.isDone || !reply.IsCompleted) return base.isDone;
                if (reply.IsCompletedSuccessfully) Complete(reply.Result.body, reply.Result.headers);
                else Fail(reply.Exception?.GetBaseException().Message ?? "cancelled");
                return true;
            }
        }

        public override void Abort()
        {
            base.Abort();
            cancel.Cancel();
        }

        static async Task<(string, Dictionary<string, string>)> Fetch(HttpClient client, string method, string url,
            IReadOnlyList<KeyValuePair<string, string>> fields, CancellationToken token)
        {
            using var message = new HttpRequestMessage(method == "POST" ? HttpMethod.Post : HttpMethod.Get, url);
            if (method == "POST") message.Content = new FormUrlEncodedContent(fields);
            using var answer = await client.SendAsync(message, token).ConfigureAwait(false);
            answer.EnsureSuccessStatusCode();
            var body = await answer.Content.ReadAsStringAsync(token).ConfigureAwait(false);
            var headers = answer.Headers.Concat(answer.Content.Headers).ToDictionary(h => h.Key, h => string.Join(", ", h.Value));
            return (body, headers);
        }
    }
}
