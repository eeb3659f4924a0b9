namespace Brambleward.Game.Online;

/// <summary>
/// What carries the game-server requests: the text fields in their order to a full address. It answers with
/// a request that completes on a later frame, or with none when nothing is sent.
/// </summary>
public interface IWebTransport
{
    WebRequest? Send(string method, string url, IReadOnlyList<KeyValuePair<string, string>> fields);
}
