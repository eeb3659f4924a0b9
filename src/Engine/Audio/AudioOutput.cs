namespace Brambleward.Engine;

/// <summary>The device every audio source plays through: silent until the window backend installs its own.</summary>
public static class AudioOutput
{
    static IAudioDevice device = new SilentAudioDevice();

    /// <summary>
    /// The device in force. A scene may start its music before the window opens its device,
    /// so sources that are playing when it changes go on, at the same place, on the new one.
    /// </summary>
    public static IAudioDevice Device
    {
        get => device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == device) return;
            device = value;
            AudioSource.MoveAllToDevice();
        }
    }

    [StaticReset]
    static void ResetStatics() => device = new SilentAudioDevice();
}
