using Brambleward.Engine;

namespace Brambleward.Game.Foundation;

/// <summary>Base of the chats: who can speak in a dialogue table and with which faces.</summary>
public class Conversation : Behaviour
{
    public enum Talker
    {
        Hero = 0,

        /// <summary>The manager character.</summary>
        Slave = 1,
        Master = 2,
        Enemy = 3,
    }

    public enum Emotion
    {
        Nomal = 0,
        Suprise = 1,
        Angry = 2,
        Scared = 3,
    }

    /// <summary>The scene's conversation, or a new object "Conversation" carrying one.</summary>
    public static Conversation Instance => FindObjectOfType<Conversation>() ?? new GameObject("Conversation").AddComponent<Conversation>();

    /// <summary>The member of that name, ignoring letter case; a name that is no member is the table's error.</summary>
    public static T ParseEnum<T>(string value) where T : struct, Enum => EnumParser.ParseEnum<T>(value);
}
