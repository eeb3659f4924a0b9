using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Tests.foundation.devtools;

/// <summary>Steps frames and keeps every press of the pointer the game saw: when (real time) and where.</summary>
public sealed class PressLog(Host host)
{
    public List<(double at, Vector2 where)> Presses { get; } = [];

    public void Watch(double gameSeconds, Action? eachFrame = null) => WatchUntil(() => false, gameSeconds, eachFrame);

    /// <summary>Steps until <paramref name="done"/> holds after a frame, or <paramref name="gameSeconds"/> have passed; true if it held.</summary>
    public bool WatchUntil(Func<bool> done, double gameSeconds, Action? eachFrame = null)
    {
        var end = Time.timeAsDouble + gameSeconds;
        while (Time.timeAsDouble < end - 1e-9)
        {
            host.Step();
            if (Input.GetMouseButtonDown(0)) Presses.Add((Time.realtimeSinceStartupAsDouble, new Vector2(Input.mousePosition.X, Input.mousePosition.Y)));
            eachFrame?.Invoke();
            if (done()) return true;
        }
        return false;
    }

    /// <summary>The real seconds between successive presses.</summary>
    public double[] Gaps() => [.. Presses.Zip(Presses.Skip(1), (a, b) => Math.Round(b.at - a.at, 2))];
}
