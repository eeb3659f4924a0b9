namespace Brambleward.Game.Online;

// The save upload.
public partial class BackupData
{
    /// <summary>Uploads the save; this edition keeps no copy on a server, so it does nothing.</summary>
    public static void SavedataToQFServer()
    {
    }
}
