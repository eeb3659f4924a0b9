/*
 * Checks how input fed between frames turns into the state that game code reads during a frame.
 * Tests feed raw events through calls such as SetPointer, SetKey and Type, then call Host.Step,
 * which makes them visible as down, held and up flags, a touch, text or scroll. Down and up flags
 * last a single frame, so the order of feeding, stepping and checking matters throughout. Frames
 * are 20 ms long unless a step is given its own length.
 */
using System.Numerics;
using Brambleward.Engine;

// Not "...Tests.Input": a namespace of that name would hide the Input class from every sibling test namespace.
namespace Brambleward.Engine.Tests.InputDevices;

public class InputTests : WorldFixture
{
    static readonly Vector2 A = new(100, 200);
    static readonly Vector2 B = new(130, 190);

    [Fact]
    public void The_mouse_is_one_touch_whose_phases_follow_the_button_and_its_movement()
    {
        Input.SetPointer(A, false);
        Host.Step();
        Assert.Equal(0, Input.touchCount);
        // The position follows the pointer even while no button is down and there is no touch.
        Assert.Equal(new Vector3(A, 0), Input.mousePosition);

        Input.SetPointer(A, true);
        Host.Step();
        AssertTouch(TouchPhase.Began, A, Vector2.Zero);
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0));

        Input.SetPointer(B, true);
        Host.Step();
        // The delta is the movement since the previous frame, here (30, -10).
        AssertTouch(TouchPhase.Moved, B, B - A);
        Assert.False(Input.GetMouseButtonDown(0));

        // Nothing new is fed, but the button counts as held until a release arrives, so the touch
        // stays with a zero delta.
        Host.Step();
        AssertTouch(TouchPhase.Stationary, B, Vector2.Zero);

        Input.SetPointer(A, false);
        Host.Step();
        // Movement that arrives together with the release is reported in the Ended touch, so no
        // separate Moved frame comes first.
        AssertTouch(TouchPhase.Ended, A, A - B);
        Assert.True(Input.GetMouseButtonUp(0) && !Input.GetMouseButton(0));

        // The touch is still counted in its Ended frame and disappears one frame later.
        Host.Step();
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButtonUp(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
        Assert.False(Input.GetMouseButton(1));
    }

    static void AssertTouch(TouchPhase phase, Vector2 position, Vector2 delta)
    {
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(new Touch(position, delta, phase), Input.GetTouch(0));
    }

    /// <summary>
    /// Both changes arrive before the first step. If only the last state counted, the tap would be
    /// lost, so the release is held back to the second frame.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_and_release_fed_within_one_frame_still_give_a_down_frame_then_an_up_frame(bool pointer)
    {
        if (pointer)
        {
            Input.SetPointer(A, true);
            Input.SetPointer(A, false);
        }
        else Input.PressKey(KeyCode.Space);

        var frames = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Host.Step();
            // Each frame becomes one line: down, held, up, and then the touch count or anyKeyDown.
            frames.Add(pointer
                ? $"{Input.GetMouseButtonDown(0)} {Input.GetMouseButton(0)} {Input.GetMouseButtonUp(0)} {Input.touchCount}"
                : $"{Input.GetKeyDown(KeyCode.Space)} {Input.GetKey(KeyCode.Space)} {Input.GetKeyUp(KeyCode.Space)} {Input.anyKeyDown}");
        }
        // The touch count is still 1 in the up frame, since an ended touch counts, whereas
        // anyKeyDown is true only in the down frame.
        var expected = pointer
            ? new[] { "True True False 1", "False False True 1", "False False False 0" }
            : ["True True False True", "False False True False", "False False False False"];
        Assert.Equal(expected, frames);
    }

    [Fact]
    public void A_burst_of_clicks_within_one_frame_never_leaves_input_lagging_behind()
    {
        // Five clicks are ten changes. Played back one per frame they would take ten frames, so
        // the burst is merged into one down and one up frame.
        for (var i = 0; i < 5; i++)
        {
            Input.SetPointer(A, true);
            Input.SetPointer(A, false);
        }
        Host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Host.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Host.Step();
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButtonDown(0));
    }

    [Fact]
    public void Typed_text_and_scroll_last_exactly_one_frame()
    {
        Input.Type("Hé你好");
        Input.Type("\b\n");
        Input.AddScroll(new Vector2(0, 1));
        Input.AddScroll(new Vector2(0, 2));
        Host.Step();
        // Text fed in several calls is joined in order, with backspace and newline kept as
        // characters. Scroll steps are added up, 1 + 2 = 3.
        Assert.Equal("Hé你好\b\n", Input.inputString);
        Assert.Equal(new Vector2(0, 3), Input.mouseScrollDelta);

        Host.Step();
        Assert.Equal("", Input.inputString);
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);
    }

    [Fact]
    public void A_held_escape_repeats_like_a_held_back_key_in_real_time()
    {
        // Game time stopped: the back key still repeats, as it runs on real time.
        Time.timeScale = 0;
        Input.SetKey(KeyCode.Escape, true);
        var downFrames = new List<int>();
        for (var frame = 0; frame < 40; frame++)
        {
            Host.Step();
            Assert.True(Input.GetKey(KeyCode.Escape));
            if (Input.GetKeyDown(KeyCode.Escape)) downFrames.Add(frame);
            // A repeat counts as a key press for anyKeyDown too.
            Assert.Equal(Input.GetKeyDown(KeyCode.Escape), Input.anyKeyDown);
        }
        // 20 ms frames: the press, then 0.5 s later, then every 0.1 s.
        Assert.Equal([0, 25, 30, 35], downFrames);

        // A long stall gives one repeat, not the ones it skipped.
        Host.Step(0.95);
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));

        Input.SetKey(KeyCode.Escape, false);
        Host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Host.StepFrames(30);
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
    }

    [Fact]
    public void Other_held_keys_do_not_repeat()
    {
        Input.SetKey(KeyCode.A, true);
        var downs = 0;
        // 60 frames are 1.2 s, in which a held Escape would have repeated seven times.
        for (var frame = 0; frame < 60; frame++)
        {
            Host.Step();
            if (Input.GetKeyDown(KeyCode.A)) downs++;
        }
        Assert.Equal(1, downs);
        Assert.True(Input.GetKey(KeyCode.A));
    }
}
