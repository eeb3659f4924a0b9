namespace Brambleward.Game.Foundation;

/// <summary>One dialogue line: who speaks, with which face, on which side, and what.</summary>
public class TalkItem
{
    public Conversation.Talker talker;
    public Conversation.Emotion emotion;

    /// <summary>The speaker stands on the left.</summary>
    public bool left;

    public string talk = "";
}
