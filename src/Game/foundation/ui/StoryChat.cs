/*
 * Turns a story key into a queue of talk lines and hands it to CommunicationControl, as balloons
 * or as a panel talk. The balloon path runs as a coroutine on the instance held in current, so
 * without one the request is dropped. The panel path is static throughout and starts with no
 * instance or delay. No record of played stories is kept here.
 */
using System.Collections;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>The story chats: speech balloons one second after a stage asks for them, every time it does.</summary>
public class StoryChat : Behaviour
{
    /// <summary>
    /// Member names double as lookup keys in the story text, so renaming one changes which entry is
    /// requested.
    /// </summary>
    public enum StorySort
    {
        a = 0,
        boss1 = 1,
        boss4 = 2,
        boss5 = 3,
        Stage91 = 4,
        Dragon1 = 5,
        Stage191 = 6,
        Dragon2 = 7,
        Stage291 = 8,
        Dragon3 = 9,
        Dragon4 = 10,
        Dragon5 = 11,
        Dragon6 = 12,
        Dragon8 = 13,
        Dragon9 = 14,
        Dragon10 = 15,
        Stage391 = 16,
        Stage491 = 17,
        Stage591 = 18,
        Stage691 = 19,
        Stage791 = 20,
        Stage891 = 21,
        Stage991 = 22,
        Stage1091 = 23,
        Stage1100 = 24,
        Stage1200 = 25,
        Stage1300 = 26,
        Stage1400 = 27,
        Stage1500 = 28,
        Stage1700 = 29,
        Stage1800 = 30,
        Stage1900 = 31,
        Stage1991 = 32,
        Stage2000 = 33,
        Stage2901 = 34,
        Stage3000 = 35,
        Stage3901 = 36,
        Stage4000 = 37,
        Stage4901 = 38,
        Stage5000 = 39,
        Stage5901 = 40,
        Stage6000 = 41,
        Stage6901 = 42,
        Stage7000 = 43,
        Stage7901 = 44,
        Stage8000 = 45,
        Stage8901 = 46,
        Stage9000 = 47,
        Stage9901 = 48,
        Stage10000 = 49,
    }

    const float StartDelaySeconds = 1f;

    /// <summary>
    /// Set by the latest Awake; an earlier instance is simply replaced.
    /// </summary>
    public static StoryChat? current;

    protected override void Awake() => current = this;

    /// <summary>The story's balloons after 1 s of game time.</summary>
    public static void ChatStart(StorySort key) => current?.StartCoroutine(Chat(key));

    /// <summary>The story as a panel talk that moves on by itself.</summary>
    public static void TalkStart(StorySort key) => CommunicationControl.TalkingStart(Lines(key), true);

    public static void TalkStart(StorySort key, bool auto, Action ac) => CommunicationControl.TalkingStart(Lines(key), auto, ac);

    static IEnumerator Chat(StorySort key)
    {
        // The lines are fetched only after this wait, not when the chat is requested.
        yield return new WaitForSeconds(StartDelaySeconds);
        CommunicationControl.ChatStart(Lines(key));
    }

    /// <summary>
    /// The name is looked up, not the number: Stage91 asks for "Stage91", not 4.
    /// </summary>
    static Queue<TalkItem> Lines(StorySort key) => TextParser.GetTalkItem(TextParser.StoryFile, key.ToString());

    /// <summary>
    /// After this, ChatStart does nothing until another instance awakes.
    /// </summary>
    [StaticReset]
    static void ResetStatics() => current = null;
}
