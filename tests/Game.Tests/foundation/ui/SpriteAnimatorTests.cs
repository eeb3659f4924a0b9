/*
 * Checks how SpriteAnimator picks the sprite that a SpriteRenderer on the same object draws over
 * time. The constructor builds that object afresh for each test case; a test then assigns the
 * animation list, starts one by key and lets Record step the host. The recorded sprite names are
 * compared with run lengths spelled out through Expect, so both the order of sprites and the exact
 * frame of each change are pinned.
 */
using Brambleward.Engine;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.foundation.ui;

public class SpriteAnimatorTests : GameFixture
{
    readonly SpriteAnimator animator;
    readonly SpriteRenderer view;

    public SpriteAnimatorTests()
    {
        var go = new GameObject("Effect");
        view = go.AddComponent<SpriteRenderer>();
        animator = go.AddComponent<SpriteAnimator>();
    }

    /// <summary>
    /// Names run from prefix0 upwards, and those names are what the tests compare; the 4 by 4
    /// images only have to exist.
    /// </summary>
    static Sprite[] Frames(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite($"{prefix}{i}", 4, 4, () => new PixelImage(4, 4))).ToArray();

    /// <summary>The sprite drawn at each 20 ms frame, the first before any frame has run.</summary>
    List<string?> Record(int frames)
    {
        // The list holds one more entry than the frames asked for, so the expected run lengths
        // must add up to frames + 1.
        var drawn = new List<string?> { view.sprite?.name };
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            drawn.Add(view.sprite?.name);
        }
        return drawn;
    }

    static List<string?> Expect(params (string sprite, int frames)[] runs) =>
        runs.SelectMany(r => Enumerable.Repeat<string?>(r.sprite, r.frames)).ToList();

    /// <summary>
    /// Speed divides the frame time: 0.1 s at speed 1 is five 20 ms frames, and 0.05 s at speed 2
    /// rounds up to three. Speeds of 0 and -1 play at the normal rate.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(2f, 3)]
    [InlineData(0f, 5)]
    [InlineData(-1f, 5)]
    public void A_looping_animation_draws_each_sprite_for_one_frame_time_and_runs_its_end_action_at_each_wrap(float speed, int framesPerSprite)
    {
        var wraps = 0;
        animator.AnimationSpeed = speed;
        animator.anims = [new() { key = "spin", sprites = Frames("s", 4), loop = true, frameRate = 0.1f, animEndEvent = () => wraps++ }];

        animator.SetAnim("spin");
        var drawn = Record(8 * framesPerSprite);

        // A frame time of 0.05 s ends on the third 20 ms frame.
        var f = framesPerSprite;
        // Two full rounds take 8 * framesPerSprite frames, and the last recorded entry is already
        // s0 of the third round, which is why the second wrap has been counted.
        Assert.Equal(Expect(("s0", f), ("s1", f), ("s2", f), ("s3", f), ("s0", f), ("s1", f), ("s2", f), ("s3", f), ("s0", 1)), drawn);
        Assert.Equal(2, wraps);
    }

    /// <summary>
    /// Sprites between keyframes still take up their time: k0 is held through the slots of frames 0
    /// and 1, ten 20 ms frames in all. The per-frame event fires for the three keyframes, not for
    /// the five sprites.
    /// </summary>
    [Fact]
    public void Keyframes_change_the_sprite_only_at_the_listed_frames()
    {
        var drawnEvents = new EventList();
        var shownFrames = 0;
        drawnEvents.AddListener(() => shownFrames++);
        animator.anims = [new() { key = "burst", sprites = Frames("k", 5), keyframe = [0, 2, 4], frameRate = 0.1f, EveryFrameSceneEvent = drawnEvents }];

        animator.SetAnim("burst");
        var drawn = Record(30);

        Assert.Equal(Expect(("k0", 10), ("k2", 10), ("k4", 11)), drawn);
        Assert.Equal(3, shownFrames);
    }

    /// <summary>
    /// Without hiding, a0 and a1 take five frames each and b0 fills the remaining three of the 13
    /// entries. With hiding, the object goes inactive when a1 ends, so a1 stays on the renderer and
    /// idle never starts. The end event fires once either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_animation_chains_to_its_next_one_unless_it_hides_its_object(bool deactivate)
    {
        var ended = new EventList();
        var endings = 0;
        ended.AddListener(() => endings++);
        animator.deactiveOnAnimEnd = deactivate;
        animator.anims =
        [
            new() { key = "strike", sprites = Frames("a", 2), frameRate = 0.1f, nextAnimKey = "idle", AnimAndSceneEvent = ended },
            new() { key = "idle", sprites = Frames("b", 2), loop = true, frameRate = 0.1f },
        ];

        animator.SetAnim("strike");
        var drawn = Record(12);

        Assert.Equal(1, endings);
        Assert.Equal(!deactivate, animator.gameObject.activeSelf);
        Assert.Equal(deactivate ? Expect(("a0", 5), ("a1", 8)) : Expect(("a0", 5), ("a1", 5), ("b0", 3)), drawn);
    }

    [Fact]
    public void An_end_action_that_starts_another_animation_is_played_from_its_start()
    {
        animator.anims =
        [
            new() { key = "strike", sprites = Frames("a", 1), frameRate = 0.1f },
            new() { key = "fade", sprites = Frames("f", 3), frameRate = 0.1f },
        ];
        // The action calls SetAnim while strike is still ending, so the animator must not
        // overwrite that choice afterwards. A full five-frame run of f0 shows that no time is lost
        // or carried over.
        animator.SetAnimEndAction("strike", () => animator.SetAnim("fade"));

        animator.SetAnim("strike");
        var drawn = Record(20);

        Assert.Equal(Expect(("a0", 5), ("f0", 5), ("f1", 5), ("f2", 6)), drawn);
    }

    [Theory]
    [InlineData("")]
    [InlineData("missing")]
    public void An_empty_or_unknown_key_plays_the_first_animation_but_nothing_plays_while_inactive(string key)
    {
        animator.anims =
        [
            new() { key = "first", sprites = Frames("x", 1), loop = true, frameRate = 0.1f },
            new() { key = "second", sprites = Frames("y", 1), loop = true, frameRate = 0.1f },
        ];
        // A SetAnim made while inactive is dropped rather than remembered: after reactivation and
        // a frame, nothing has been drawn.
        animator.gameObject.SetActive(false);
        animator.SetAnim("second");
        animator.gameObject.SetActive(true);
        Host.Step();
        Assert.Null(view.sprite);

        animator.SetAnim(key);

        // No frame is stepped here, so SetAnim itself must put the first sprite on the renderer.
        Assert.Equal("x0", view.sprite?.name);
    }
}
