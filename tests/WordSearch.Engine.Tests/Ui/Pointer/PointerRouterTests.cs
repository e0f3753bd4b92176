/*
 * Drives presses, drags and clicks through a headless host and checks which objects hear them and
 * what the hit query returns. Most tests start from Board, whose two overlapping squares write to
 * one shared event list through PointerLog, so the order of events across objects can be compared.
 * Expected entries read "name:event", and an object missing from the list heard nothing.
 */
using System.Numerics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Pointer;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Tests.Ui.Pointer;

public class PointerRouterTests
{
    // A sits at 100..300 x 100..300 in a cell layer, B overlaps its right half (200..400), later so on top.
    private static readonly Vector2 OnlyA = new(150, 200);
    private static readonly Vector2 Overlap = new(250, 200);
    private static readonly Vector2 OnlyB = new(350, 200);
    private static readonly Vector2 Outside = new(800, 1500);

    /// <summary>
    /// The caller owns the host and must dispose it. The adjust callback runs when both squares
    /// hang under Back but before Back joins the scene, so a variation is in place from the first
    /// frame.
    /// </summary>
    private static HeadlessHost Board(List<string> events, Action<ScreenObject, ScreenObject>? adjust = null)
    {
        return UiTestScene.Start(s =>
        {
            // Back has an image but no handlers, so it shows up in hit queries yet writes no
            // events.
            var back = new ScreenObject("Back");
            back.Rect.Stretch();
            back.AddComponent<UiImage>();
            var a = UiTestScene.At("A", 100, 100, 200, 200, LayerTable.GridSquare);
            a.AddComponent<UiImage>();
            a.AddComponent<PointerLog>(l => l.Events = events);
            var b = UiTestScene.At("B", 200, 100, 200, 200);
            b.AddComponent<UiImage>();
            b.AddComponent<PointerLog>(l => l.Events = events);
            back.AddChild(a);
            back.AddChild(b);
            adjust?.Invoke(a, b);
            s.Add(back);
        });
    }

    [Fact]
    public void The_release_goes_to_the_pressed_element_and_a_click_needs_the_release_over_it()
    {
        var events = new List<string>();
        using var host = Board(events);

        // The press on A keeps the release for A even though the pointer ends over B. B hears
        // nothing, and A gets no click.
        host.Drag(OnlyA, Overlap, OnlyB);
        Assert.Equal(["A:down", "A:up"], events);

        events.Clear();
        // Leaving the pressed element on the way does no harm; what counts for the click is where
        // the release happens.
        host.Drag(OnlyA, OnlyB, OnlyA);
        Assert.Equal(["A:down", "A:up", "A:click"], events);

        // Clearing keeps the same list instance, which both logs hold; a new list would not
        // receive their events.
        events.Clear();
        host.Click(Overlap);
        Assert.Equal(["B:down", "B:up", "B:click"], events);

        events.Clear();
        // The release over A belongs to a press that began elsewhere, so A hears neither an up nor
        // a click.
        host.Drag(Outside, OnlyA);
        Assert.Empty(events);
    }

    [Fact]
    public void A_click_handler_that_throws_is_logged_and_the_frame_and_the_other_handlers_go_on()
    {
        var events = new List<string>();
        using var host = UiTestScene.Start(s =>
        {
            var a = UiTestScene.At("A", 100, 100, 200, 200);
            a.AddComponent<UiImage>();
            // Added before the log, so its exception comes ahead of the log's turn.
            a.AddComponent<Throwing>();
            a.AddComponent<PointerLog>(l => l.Events = events);
            var b = UiTestScene.At("B", 400, 100, 200, 200);
            b.AddComponent<UiImage>();
            b.AddComponent<PointerLog>(l => l.Events = events);
            s.Add(a);
            s.Add(b);
        });
        var frames = host.Runtime.Clock.FrameCount;

        host.Click(OnlyA);
        host.Click(new Vector2(500, 200));

        // The handler after the throwing one still hears every event, and the next click is routed as usual.
        Assert.Equal(["A:down", "A:up", "A:click", "B:down", "B:up", "B:click"], events);
        // The log entry has to name the component type, the object and the exception's own text,
        // so renaming Throwing or changing its message breaks this check.
        Assert.Contains(host.LogSink.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error && e.Message.Contains("Throwing on \"A\"", StringComparison.Ordinal) && e.Message.Contains("unreadable", StringComparison.Ordinal));
        // The two clicks take two frames each, and the exceptions must not cost any of the four.
        Assert.Equal(frames + 4, host.Runtime.Clock.FrameCount);
    }

    [Fact]
    public void The_hit_query_lists_everything_under_the_point_front_most_first_with_names_and_layers()
    {
        using var host = Board([]);
        var hits = host.Runtime.Router.HitQuery(Overlap);

        Assert.Equal(["B", "A", "Back"], hits.Select(h => h.Name));
        // Board gives A its layer by number, and the name lookup must lead to the same one. B was
        // created without a layer and is expected on Ui.
        Assert.Equal(host.Runtime.Layers.NameToLayer("GridSquare"), hits[1].Layer);
        Assert.Equal(LayerTable.Ui, hits[0].Layer);
        Assert.IsType<UiImage>(hits[0].Element);
        Assert.Same(host.Get("A"), hits[1].Object);
    }

    public static TheoryData<string, Action<ScreenObject, ScreenObject>> WaysBLetsThePointerThrough => new()
    {
        { "refuses hits", (_, b) => b.GetComponent<UiImage>()!.RaycastTarget = false },
        { "inactive", (_, b) => b.SetActive(false) },
        { "image disabled", (_, b) => b.GetComponent<UiImage>()!.Enabled = false },
        { "group passes hits", (_, b) => b.AddComponent<GroupAlpha>(g => g.BlocksHits = false) },
        { "group invisible", (_, b) => b.AddComponent<GroupAlpha>(g => g.Alpha = 0f) },
    };

    [Theory]
    [MemberData(nameof(WaysBLetsThePointerThrough))]
    public void An_element_that_takes_no_hits_lets_the_press_through_to_the_one_below(string why, Action<ScreenObject, ScreenObject> adjust)
    {
        var events = new List<string>();
        using var host = Board(events, adjust);

        host.Click(Overlap);

        // The case's label is passed as the failure message, since the delegate beside it says
        // little in a test report.
        Assert.True(events.SequenceEqual(["A:down", "A:up", "A:click"]), why);
        Assert.DoesNotContain("B", host.Runtime.Router.HitQuery(Overlap).Select(h => h.Name));
    }

    [Fact]
    public void A_half_transparent_group_still_takes_hits()
    {
        var events = new List<string>();
        // An alpha of 0.3 still blocks, unlike the alpha of 0 among the cases above, so visibility
        // and not opacity decides.
        using var host = Board(events, (_, b) => b.AddComponent<GroupAlpha>(g => g.Alpha = 0.3f));
        host.Click(Overlap);
        Assert.Equal(["B:down", "B:up", "B:click"], events);
    }

    [Fact]
    public void A_press_on_a_child_without_handlers_goes_to_the_nearest_parent_with_them()
    {
        var events = new List<string>();
        using var host = Board(events, (a, _) =>
        {
            var label = new ScreenObject("Label");
            label.Rect.Stretch();
            label.AddComponent<UiText>(t => t.Text = "A");
            a.AddChild(label);
        });

        // The label is the front-most hit, but it has no handlers, so the events climb to A and
        // are logged under A's name.
        Assert.Equal("Label", host.Runtime.Router.HitQuery(OnlyA)[0].Name);
        host.Click(OnlyA);
        Assert.Equal(["A:down", "A:up", "A:click"], events);
    }

    [Fact]
    public void A_root_with_a_higher_sort_order_is_hit_first()
    {
        using var host = UiTestScene.Start(s =>
        {
            var dialog = UiTestScene.At("Dialog", 0, 0, 500, 500);
            dialog.AddComponent<UiImage>();
            // Dialog is added first and would lie behind Page by order of adding; the sort order
            // of 10 overrides that.
            dialog.SortOrder = 10;
            var page = UiTestScene.At("Page", 0, 0, 500, 500);
            page.AddComponent<UiImage>();
            s.Add(dialog);
            s.Add(page);
        });

        Assert.Equal(["Dialog", "Page"], host.Runtime.Router.HitQuery(new Vector2(10, 10)).Select(h => h.Name));
    }

    [Fact]
    public void A_press_held_while_the_pressed_object_is_destroyed_releases_to_nobody()
    {
        var events = new List<string>();
        using var host = Board(events);
        host.PointerDown(OnlyA);
        // This frame delivers the press, so A is already the pressed object when it is destroyed.
        // The later release then has no receiver, and no "A:up" may appear.
        host.Step();
        host.Get("A").Destroy();
        host.PointerUp(OnlyA);
        host.Step();
        Assert.Equal(["A:down"], events);
    }

    /// <summary>A handler that meets a bad file on every pointer event.</summary>
    private sealed class Throwing : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidDataException("unreadable");

        public void OnPointerUp(PointerEventData eventData) => throw new InvalidDataException("unreadable");

        public void OnPointerClick(PointerEventData eventData) => throw new InvalidDataException("unreadable");
    }
}
