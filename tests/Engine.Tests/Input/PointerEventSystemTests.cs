/*
 * Checks how pointer input becomes events on canvas elements and on hit areas in the world. A test
 * places objects, moves or taps the pointer through the driver, and compares the journal, one list
 * that buttons and probes both write to, so the order of events across objects is checked too.
 * Button notes its own Click event as "name.Click", while a Probe notes the handler calls in lower
 * case, as in "name.click". The canvas object stays at the origin, so positions directly under it
 * are canvas pixels, and elements are centred on their position.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace Engine.Tests.Input;

public class PointerEventSystemTests : IDisposable
{
    private readonly Runtime rt = new();
    private readonly HeadlessDriver driver;
    private readonly List<string> journal = new();
    private readonly GameObject canvas;

    /// <summary>
    /// The runtime comes from its field initialiser, which runs before this body, so the driver and
    /// the canvas object find it ready.
    /// </summary>
    public PointerEventSystemTests()
    {
        driver = new HeadlessDriver(rt);
        canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => rt.Dispose();

    /// <summary>Hears every pointer event and notes it as "name.event".</summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        /// <summary>
        /// Starts as a list of its own, so a probe works alone; ProbeOn swaps in the shared
        /// journal.
        /// </summary>
        public List<string> Journal { get; set; } = new();
        private void Note(string e) => Journal.Add($"{Name}.{e}");
        public void OnPointerDown(PointerEventData e) => Note("down");
        public void OnPointerUp(PointerEventData e) => Note("up");
        public void OnPointerClick(PointerEventData e) => Note("click");
        public void OnPointerEnter(PointerEventData e) => Note("enter");
        public void OnPointerExit(PointerEventData e) => Note("exit");
        public void OnBeginDrag(PointerEventData e) => Note("begin");
        public void OnDrag(PointerEventData e) => Note("drag");
        public void OnEndDrag(PointerEventData e) => Note("end");
        public void OnDrop(PointerEventData e) => Note("drop");
    }

    private sealed class Panel : UiElement { }

    private UiButton Button(string name, float x, float y, Transform? parent = null, float w = 100, float h = 40)
    {
        var go = GameObject.Create(name, parent ?? canvas.Transform, new Vector3(x, y, 0));
        var b = go.AddComponent<UiButton>();
        b.Size = new Vector2(w, h);
        b.Click += () => journal.Add($"{name}.Click");
        return b;
    }

    /// <summary>
    /// Adds a finished instance instead of using AddComponent&lt;Probe&gt;, so the journal is in
    /// place before any event can arrive.
    /// </summary>
    private Probe ProbeOn(GameObject go) => go.Add(new Probe { Journal = journal });

    /// <summary>
    /// Sets the pointer and runs one frame, so a change of held between two calls is a press or a
    /// release at the new position.
    /// </summary>
    private void Move(float x, float y, bool held = false)
    {
        rt.Input.SetPointer(new Vector2(x, y), held);
        driver.Frame();
    }

    [Fact]
    public void ATapClicksTheButtonOnce()
    {
        var b = Button("ok", 200, 100);
        bool pressedSeen = false, releasedSeen = false;
        // Reads IsPressed inside the handler, because the state must already be set when Pressed
        // is raised; after the tap it is false again.
        b.Pressed += () => pressedSeen = b.IsPressed;
        b.Released += () => releasedSeen = true;

        driver.Tap(new Vector2(230, 110));

        Assert.Equal(["ok.Click"], journal);
        Assert.True(pressedSeen);
        Assert.True(releasedSeen);
        Assert.False(b.IsPressed);
        // The tap leaves the pointer where it released, still over the button.
        Assert.True(b.IsHovered);
    }

    [Fact]
    public void TheTopMostElementTakesTheHit()
    {
        Button("under", 200, 100);
        Button("over", 210, 100);
        var front = new GameObject("front");
        front.AddComponent<Canvas>().SortOrder = 5;
        var back = new GameObject("back");
        back.AddComponent<Canvas>().SortOrder = -1;
        Button("frontButton", 600, 300, front.Transform);
        Button("backButton", 600, 300, back.Transform);
        Button("plainButton", 600, 300);

        // At x = 205 both buttons are under the pointer, 150 to 250 and 160 to 260; the later
        // sibling is drawn on top and takes the hit.
        driver.Tap(new Vector2(205, 100));
        driver.Tap(new Vector2(600, 300));

        Assert.Equal(["over.Click", "frontButton.Click"], journal);
        var order = rt.Pointer.UiDrawOrder().Select(e => e.Name).ToList();
        // Drawing goes from back to front: first by the canvas SortOrder, -1, 0, 5, then by the
        // order of siblings. So frontButton comes last although plainButton was made after it.
        Assert.Equal(["backButton", "under", "over", "plainButton", "frontButton"], order);
    }

    [Fact]
    public void ChangingTheOrderChangesWhatIsHit()
    {
        var a = Button("a", 200, 100);
        Button("b", 200, 100);
        driver.Tap(new Vector2(200, 100));
        a.Transform.SetAsLastSibling();
        driver.Tap(new Vector2(200, 100));
        // An inactive element takes no hits, so the tap falls to b even though a is now the last
        // sibling.
        a.GameObject.SetActive(false);
        driver.Tap(new Vector2(200, 100));
        Assert.Equal(["b.Click", "a.Click", "b.Click"], journal);
    }

    [Fact]
    public void GroupsAndMasksDecideWhatCanBeHit()
    {
        Button("beneath", 300, 300);
        var groupGo = GameObject.Create("group", canvas.Transform, Vector3.Zero);
        var group = groupGo.AddComponent<UiGroup>();
        Button("inGroup", 300, 300, groupGo.Transform);

        group.Interactable = false;
        driver.Tap(new Vector2(300, 300));     // blocks but does not click
        group.Interactable = true;
        group.BlocksRaycasts = false;
        driver.Tap(new Vector2(300, 300));     // lets the pointer through
        // One entry covers both taps: the first gave nothing, not even a click on the button
        // beneath.
        Assert.Equal(["beneath.Click"], journal);

        journal.Clear();
        var maskGo = GameObject.Create("mask", canvas.Transform, new Vector3(700, 300, 0));
        maskGo.AddComponent<UiMask>().Size = new Vector2(100, 100);
        // Its place is relative to the mask, so the button spans x from 730 to 830 while the mask
        // shows 650 to 750. Just the strip from 730 to 750 can be hit, which holds 745 but not
        // 815.
        Button("clipped", 80, 0, maskGo.Transform, w: 100);
        driver.Tap(new Vector2(745, 300));      // inside the mask
        driver.Tap(new Vector2(815, 300));      // outside it: the button is clipped away there
        Assert.Equal(["clipped.Click"], journal);
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnTheSameObject()
    {
        Button("a", 200, 100);
        Button("b", 500, 100);
        Move(200, 100);
        Move(200, 100, held: true);
        // The button is still held as the pointer goes from a to b, so the release lands on b,
        // which never saw the press.
        Move(500, 100, held: true);
        Move(500, 100);
        Move(200, 100, held: true);
        // This time the release lands on empty canvas, which must not click a either.
        Move(900, 600);
        Assert.Empty(journal);
    }

    [Fact]
    public void WorldHitAreasGetEventsWhenNoElementIsHit()
    {
        new GameObject("cam").AddComponent<Camera>();
        var low = new GameObject("low");
        // Four units at 72 pixels each reach 144 pixels to either side of the centre column, 640;
        // the area of high reaches 72, and the button ui 10.
        low.AddComponent<RectHitArea>().Size = new Vector2(4, 4);
        low.AddComponent<SpriteRenderer>().SortingOrder = 1;
        ProbeOn(low);
        var high = new GameObject("high");
        high.AddComponent<RectHitArea>().Size = new Vector2(2, 2);
        high.AddComponent<SpriteRenderer>().SortingOrder = 2;
        ProbeOn(high);
        Button("ui", 640, 360, w: 20, h: 20);

        driver.Tap(new Vector2(640, 360));    // the canvas is above the world
        // Lies 20 pixels from the centre, past the edge of the button but inside both areas.
        driver.Tap(new Vector2(660, 360));    // the higher sorting order wins
        driver.Tap(new Vector2(640 + 1.5f * 72, 360));  // only the big one is there (72 px a unit)

        // The first tap sends the probes nothing, since the button took it. When the pointer goes
        // from high to low, the old object hears its exit before the new one hears its enter.
        Assert.Equal(
            ["ui.Click", "high.enter", "high.down", "high.up", "high.click", "high.exit", "low.enter", "low.down", "low.up", "low.click"],
            journal);
    }

    [Fact]
    public void EnterAndExitFollowThePointerAndAStillPointerSendsNothing()
    {
        var go = GameObject.Create("panel", canvas.Transform, new Vector3(100, 100, 0));
        go.AddComponent<Panel>();
        ProbeOn(go);
        Move(100, 100);
        Move(100, 100);
        Move(101, 101);
        driver.Frames(3);
        Move(400, 400);
        Move(100, 100);
        // Hidden while the pointer is over it, the panel hears no exit; shown again, it gets a
        // fresh enter. That is why two enters stand side by side at the end of the expected list.
        go.SetActive(false);
        Move(101, 100);
        go.SetActive(true);
        Move(100, 100);
        Assert.Equal(["panel.enter", "panel.exit", "panel.enter", "panel.enter"], journal);
    }

    [Fact]
    public void DraggingBeginsPastTheThresholdAndDropsOnWhatIsUnder()
    {
        var dragGo = GameObject.Create("chip", canvas.Transform, new Vector3(100, 100, 0));
        dragGo.AddComponent<Panel>().Size = new Vector2(50, 50);
        ProbeOn(dragGo);
        var targetGo = GameObject.Create("field", canvas.Transform, new Vector3(400, 100, 0));
        targetGo.AddComponent<Panel>().Size = new Vector2(50, 50);
        ProbeOn(targetGo);

        Move(100, 100);
        Move(100, 100, held: true);
        // Three pixels from the press is not yet a drag, so this frame adds nothing to the
        // journal.
        Move(103, 100, held: true);   // under the threshold
        // Leaves the chip, which spans 75 to 125, and passes the threshold in one frame: the exit
        // is noted first, then begin and the first drag.
        Move(200, 100, held: true);
        Move(400, 100, held: true);
        // The release sends the drop to the field before the chip hears the end of its drag.
        Move(400, 100);

        // Up and click are filtered out of this comparison, so the absence of clicks needs the two
        // checks that follow.
        Assert.Equal(
            ["chip.enter", "chip.down", "chip.exit", "chip.begin", "chip.drag", "field.enter", "chip.drag", "field.drop", "chip.end"],
            journal.Where(j => !j.EndsWith(".up") && !j.EndsWith(".click")));
        Assert.DoesNotContain("chip.click", journal);
        Assert.DoesNotContain("field.click", journal);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndOthersStillHear()
    {
        var log = new Engine.Logging.CapturedLog();
        // The objects below name no runtime and end up in this one, made after rt; the tap
        // therefore needs a driver for local.
        using var local = new Runtime(new RuntimeOptions { Log = new Engine.Logging.Logger(log) });
        var c = new GameObject("c");
        c.AddComponent<Canvas>();
        var go = GameObject.Create("b", c.Transform, new Vector3(50, 50, 0));
        var b = go.AddComponent<UiButton>();
        b.Click += () => throw new InvalidOperationException("handler");
        // Sits on the same object as the button whose Click throws, so it shows that the exception
        // does not cut the other handlers off.
        var probe = go.Add(new Probe());
        new HeadlessDriver(local).Tap(new Vector2(50, 50));
        Assert.Contains("b.click", probe.Journal);
        // One failing handler gives exactly one log line, and the line carries the message of the
        // exception.
        var line = Assert.Single(log.Lines);
        Assert.Contains("handler", line.Text);
    }

    /// <summary>A control that is only ready once its Start has run.</summary>
    private sealed class LateControl : UiElement, IPointerDownHandler
    {
        public List<string> Journal { get; set; } = new();
        protected override void Start() => Journal.Add("start");
        public void OnPointerDown(PointerEventData e) => Journal.Add("down");
    }

    [Fact]
    public void AControlIsStartedBeforeItsFirstEvent()
    {
        // The pointer is placed and held before the control exists, so the first frame has to both
        // start it and deliver the press.
        rt.Input.SetPointer(new Vector2(300, 300), true);
        GameObject.Create("late", canvas.Transform, new Vector3(300, 300, 0)).Add(new LateControl { Journal = journal });
        driver.Frame();
        Assert.Equal(["start", "down"], journal);
    }

    [Fact]
    public void ThePointersFirstPlacementCountsAsAMove()
    {
        var go = GameObject.Create("panel", canvas.Transform, new Vector3(100, 100, 0));
        go.AddComponent<Panel>();
        ProbeOn(go);
        Move(100, 100);
        driver.Frames(2);
        // The two still frames add nothing; without the enter on first placement the panel would
        // stay unhovered until the pointer moved.
        Assert.Equal(["panel.enter"], journal);
        Assert.Same(go, rt.Pointer.Hovered);
    }
}
