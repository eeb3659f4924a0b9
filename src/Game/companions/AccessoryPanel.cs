using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Companions;

/// <summary>
/// The accessory screen's panels grow in and shrink out in real time: the screen holds the game at
/// speed 0, so a game-time tween would never move. A new move stops the panel's last one, so a panel
/// reopened while it shrinks stays open.
/// </summary>
internal static class AccessoryPanel
{
    static readonly Vector3 Shrunk = new(0.01f, 0.01f, 1);

    static readonly Dictionary<GameObject, Tween> moving = [];

    public static void Open(GameObject? panel)
    {
        if (panel == null) return;
        panel.SetActive(true);
        panel.transform.localScale = Shrunk;
        Move(panel, Vector3.One, 0.3f);
    }

    public static void Close(GameObject? panel, float seconds)
    {
        if (panel == null) return;
        Move(panel, Shrunk, seconds).OnComplete(() => panel.SetActive(false));
    }

    static Tween Move(GameObject panel, Vector3 to, float seconds)
    {
        if (moving.TryGetValue(panel, out var last)) last.Kill();
        var tween = panel.transform.TweenScale(to, seconds).SetEase(Ease.OutQuint).SetIgnoreTimeScale();
        moving[panel] = tween;
        return tween;
    }

    [StaticReset]
    static void ResetStatics() => moving.Clear();
}
