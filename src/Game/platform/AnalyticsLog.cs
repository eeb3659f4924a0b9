using System.Globalization;
using Brambleward.Engine;

namespace Brambleward.Game.Platform;

/// <summary>The desktop publisher's analytics: one line per event in "analytics.log" of the data folder, UTC time and name only.</summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.log";

    public static string FilePath => Path.Combine(Application.DataFolder, FileName);

    public static void Append(string eventName)
    {
        var time = DeviceClock.Current.Now.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
        try
        {
            File.AppendAllText(FilePath, time + " " + eventName + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("An analytics event could not be written: " + e.GetType().Name);
        }
    }
}
