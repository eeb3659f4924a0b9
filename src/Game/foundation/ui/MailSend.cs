using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The support-mail link of the settings view.</summary>
public class MailSend : Behaviour
{
    /// <summary>The build setting holding the support e-mail address.</summary>
    public const string SupportAddressResource = "supportMailAddress";

    /// <summary>Opens a new mail to the support address in the player's mail program.</summary>
    public static void send() => Application.OpenURL("mailto:" + FileSystem.ReadResourceTextFile(SupportAddressResource));
}
