namespace Brambleward.Game.Platform.Zelvorn;

/// <summary>
/// The publisher's software as the bridge reaches it: a receive-message method taking a type and a text,
/// and boolean methods by name. It answers later, as JSON text to the "NativeCtrl" object.
/// </summary>
public interface IPublisherHost
{
    void receiveMessage(int type, string paramter);

    bool CallBool(string methodName);
}
