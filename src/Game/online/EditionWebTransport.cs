using Brambleward.Engine;

namespace Brambleward.Game.Online;

/// <summary>This edition's transport: nothing leaves the machine. It notes each request by address and field names, never values.</summary>
public sealed class EditionWebTransport : IWebTransport
{
    public WebRequest? Send(string method, string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        Debug.Log($"Not sent ({method}): {url} [{string.Join(", ", fields.Select(f => f.Key))}]");
        return null;
    }
}
