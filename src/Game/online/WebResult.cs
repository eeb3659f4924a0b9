namespace Brambleward.Game.Online;

public enum WebStatus
{
    success = 0,
    fail = 1,
    timeout = 2,
}

/// <summary>The end of a <see cref="QFWebAccess"/> request: the reply body, the error text or "time_out"; headers only on success.</summary>
public readonly record struct WebResult(string results, IReadOnlyDictionary<string, string>? header, WebStatus status);
