/*
 * Checks which object under the pointer receives press, release, click, enter and exit, and what
 * shields the objects behind it. The tests build rectangles on a 720x1280 canvas whose centre is
 * screen point (360, 640), drive the pointer through frame steps and compare a log or a flag with
 * the exact outcome. Buttons log their bare name on a click while the probes log "name.event", and
 * tests that need the order between them point both at one list. Later siblings lie on top, so the
 * order in which objects are built is part of the setup.
 */
using System.Numerics;
using Brambleward.Engine.UI;

namespace Brambleward.Engine.Tests.UI;

/// <summary>Logs the pointer events it receives as "name.event".</summary>
public class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Replaceable, so that a test can hand in its own list and see these events interleaved with
    /// the button clicks.
    /// </summary>
    public List<string> Log = [];
    public void OnPointerDown(PointerEventData eventData) => Log.Add(name + ".down");
    public void OnPointerUp(PointerEventData eventData) => Log.Add(name + ".up");
    public void OnPointerClick(PointerEventData eventData) => Log.Add(name + ".click");
}

/// <summary>Logs the pointer entering and leaving, as "name.enter" and "name.exit".</summary>
public class HoverProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Log = [];
    public void OnPointerEnter(PointerEventData eventData) => Log.Add(name + ".enter");
    public void OnPointerExit(PointerEventData eventData) => Log.Add(name + ".exit");
}

public class PointerRoutingTests : UiFixture
{
    /// <summary>
    /// Starts empty for each test, because xUnit creates a new instance of the class per test case.
    /// </summary>
    readonly List<string> log = [];

    Button MakeButton(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rt = Box(name, parent, size, position);
        // The image gives the button an area the pointer can hit and the tint that the tests read
        // back.
        With<Image>(rt);
        var button = With<Button>(rt);
        button.onClick.AddListener(() => log.Add(name));
        return button;
    }

    /// <summary>
    /// The state of a full-screen panel laid over both buttons; only Image leaves it able to stop
    /// the pointer.
    /// </summary>
    public enum Blocker { Image, NotRaycastTarget, GroupNotBlocking, Inactive, DisabledImage }

    [Theory]
    [InlineData(Blocker.Image, "")]
    [InlineData(Blocker.NotRaycastTarget, "top")]
    [InlineData(Blocker.GroupNotBlocking, "top")]
    [InlineData(Blocker.Inactive, "top")]
    [InlineData(Blocker.DisabledImage, "top")]
    public void TheTopmostTargetTakesTheClickUnlessAPanelBlocksIt(Blocker kind, string clicked)
    {
        MakeButton("under", Canvas.transform, new(200, 200));
        var top = MakeButton("top", Canvas.transform, new(100, 100));
        var panel = Fill("panel", Canvas.transform);
        var image = With<Image>(panel);
        // A second full-size image inside the panel, so a case passes only if the child lets the
        // pointer through as well.
        var child = With<Image>(Box("panel child", panel.transform, new(720, 1280)));
        switch (kind)
        {
            case Blocker.NotRaycastTarget:
                // Both images cover the tapped point, so either one left as a target would still
                // take the tap.
                image.raycastTarget = child.raycastTarget = false;
                break;
            case Blocker.GroupNotBlocking:
                // Set on the panel alone: the group has to cover the child image too.
                With<CanvasGroup>(panel).blocksRaycasts = false;
                break;
            case Blocker.Inactive:
                panel.gameObject.SetActive(false);
                break;
            case Blocker.DisabledImage:
                image.enabled = child.enabled = false;
                break;
        }

        // "under" also covers this point, so the result "top" shows that just the uppermost
        // remaining button is clicked.
        Tap(Centre(top.GetComponent<RectTransform>()!));
        Assert.Equal(clicked, string.Join(",", log));
    }

    [Fact]
    public void LaterSiblingsAndHigherCanvasesLieOnTop()
    {
        MakeButton("under", Canvas.transform, new(200, 200));
        MakeButton("over", Canvas.transform, new(100, 100));
        var centre = new Vector2(360, 640);
        Tap(centre);
        // x = 440 lies outside "over" (310 to 410) but inside "under" (260 to 460).
        Tap(centre + new Vector2(80, 0));
        Assert.Equal(["over", "under"], log);

        var low = new GameObject("low canvas").AddComponent<Canvas>();
        // The full-screen button on this canvas loses the centre to "over" at order -1 and wins it
        // at order 1, although nothing else changes.
        low.sortingOrder = -1;
        MakeButton("low", low.transform, new(720, 1280));
        Tap(centre);
        low.sortingOrder = 1;
        Tap(centre);
        Assert.Equal(["over", "under", "over", "low"], log);
    }

    [Fact]
    public void AClickNeedsThePressAndTheReleaseOnTheSameObject()
    {
        var a = MakeButton("a", Canvas.transform, new(100, 100), new(-200, 0));
        var b = MakeButton("b", Canvas.transform, new(100, 100), new(200, 0));
        var probe = With<PointerProbe>(a.GetComponent<RectTransform>()!);
        // Shares the list with the button's listener, so the expected sequence also fixes that "a"
        // comes between "a.up" and "a.click".
        probe.Log = log;
        var atA = Centre(a.GetComponent<RectTransform>()!);
        var atB = Centre(b.GetComponent<RectTransform>()!);

        Tap(atA);
        Press(atA);
        // An empty spot: "a" spans y 590 to 690. The probe still hears the up, but no click
        // follows.
        Release(new Vector2(360, 100));
        Press(atA);
        // The up goes to "a", where the press began, and "b" gets no click. The reverse pair below
        // logs nothing, since "b" has no probe.
        Release(atB);
        Press(atB);
        Release(atA);
        Assert.Equal(["a.down", "a.up", "a", "a.click", "a.down", "a.up", "a.down", "a.up"], log);
    }

    [Fact]
    public void APressAndHoldReachesEveryHandlerOnTheButtonAndTintsIt()
    {
        var button = MakeButton("hold", Canvas.transform, new(100, 100));
        var probe = With<PointerProbe>(button.GetComponent<RectTransform>()!);
        probe.Log = log;
        var image = button.GetComponent<Image>()!;
        var at = Centre(button.GetComponent<RectTransform>()!);

        Press(at);
        // Holding over several frames must not repeat the down event.
        Host.StepFrames(5);
        Assert.Equal(["hold.down"], log);
        Assert.Equal(button.pressedColor, image.tint);
        Release(at);
        Assert.Equal(["hold.down", "hold.up", "hold", "hold.click"], log);
        // The pointer still rests on the button after the release, so the tint is the highlighted
        // one.
        Assert.Equal(button.highlightedColor, image.tint);
    }

    [Fact]
    public void NonInteractableButtonsIgnoreTheClickButStillBlock()
    {
        MakeButton("under", Canvas.transform, new(300, 300));
        var off = MakeButton("off", Canvas.transform, new(100, 100));
        off.interactable = false;
        var grouped = MakeButton("grouped", Canvas.transform, new(100, 100), new(0, 300));
        // The button's own flag stays untouched here; the group alone has to disable it.
        With<CanvasGroup>(grouped.GetComponent<RectTransform>()!).interactable = false;
        Host.Step();

        // "under" spans 300x300 around this point and would log its name if the disabled button
        // let the tap through.
        Tap(new Vector2(360, 640));
        Tap(new Vector2(360, 940));
        Assert.Empty(log);
        Assert.Equal(off.disabledColor, off.GetComponent<Image>()!.tint);
    }

    [Fact]
    public void AMaskKeepsThePointerFromChildrenOutsideIt()
    {
        MakeButton("background", Canvas.transform, new(720, 1280));
        var view = Box("view", Canvas.transform, new(100, 100));
        With<RectMask2D>(view);
        MakeButton("cell", view.transform, new(100, 300));

        Tap(new Vector2(360, 640));
        // y = 760 is inside the cell (490 to 790) but outside the view (590 to 690), so the tap
        // falls through to the background.
        Tap(new Vector2(360, 760));
        Assert.Equal(["cell", "background"], log);
    }

    [Fact]
    public void IsPointerOverUITellsWhetherTheInterfaceIsUnderThePointer()
    {
        MakeButton("button", Canvas.transform, new(100, 100));
        var label = With<Label>(Box("caption", Canvas.transform, new(100, 100), new(0, 300)));
        // Without this the label would count as interface at (360, 940), and the last assertion
        // would fail.
        label.raycastTarget = false;

        Input.SetPointer(new Vector2(360, 640), false);
        Host.Step();
        Assert.True(EventSystem.IsPointerOverUI);
        Input.SetPointer(new Vector2(360, 940), false);
        Host.Step();
        Assert.False(EventSystem.IsPointerOverUI);
    }

    public enum Change { Opens, Moves, Grows, Reparents, LosesTarget }

    // The pointer rests while what lies under it changes: enter and exit come as if it had been tested afresh.
    [Theory]
    [InlineData(Change.Opens, "a.exit,b.enter")]
    [InlineData(Change.Moves, "a.exit,b.enter")]
    [InlineData(Change.Grows, "a.exit,b.enter")]
    [InlineData(Change.Reparents, "a.enter")]
    [InlineData(Change.LosesTarget, "a.exit")]
    public void A_resting_pointer_hears_what_comes_and_goes_under_it(Change change, string heard)
    {
        var a = Box("a", Canvas.transform, new(200, 200));
        With<Image>(a);
        With<HoverProbe>(a).Log = log;
        // b starts on top of a at the pointer for Opens and Reparents. Otherwise it spans x 460 to
        // 560, just right of a (260 to 460), which leaves a hovered.
        var b = Box("b", Canvas.transform, new(100, 100), change is Change.Opens or Change.Reparents ? default : new(150, 0));
        With<Image>(b);
        With<HoverProbe>(b).Log = log;
        if (change is Change.Opens) b.gameObject.SetActive(false);
        Input.SetPointer(new Vector2(360, 640), false);
        Host.StepFrames(3);
        // Drops the enter events of the setup, so only the effect of the change is compared.
        log.Clear();

        switch (change)
        {
            case Change.Opens:
                b.gameObject.SetActive(true);
                break;
            case Change.Moves:
                b.transform.localPosition = Vector3.Zero;
                break;
            case Change.Grows:
                // Centred on x = 510, a width of 400 spans 310 to 710 and so reaches the pointer
                // at 360.
                b.sizeDelta = new(400, 100);
                break;
            case Change.Reparents:
                // b stays hovered and logs nothing; a hears an enter because it is now the parent
                // of the hovered object.
                b.transform.SetParent(a.transform);
                break;
            case Change.LosesTarget:
                a.GetComponent<Image>()!.raycastTarget = false;
                break;
        }
        // The pointer is not set again, so the events can come only from testing the resting
        // position anew.
        Host.StepFrames(3);
        Assert.Equal(heard, string.Join(",", log));
    }
}
