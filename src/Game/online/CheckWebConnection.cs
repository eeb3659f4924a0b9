using Brambleward.Engine;

namespace Brambleward.Game.Online;

/// <summary>The save check and the backup hook after valuable changes.</summary>
public class CheckWebConnection : WebAccess
{
    public static CheckWebConnection? current;

    protected override void Awake() => current = this;

    /// <summary>The backup after a valuable change; this edition keeps no copy on a server, so it does nothing.</summary>
    public void CheckFileAndBackUpFile()
    {
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
