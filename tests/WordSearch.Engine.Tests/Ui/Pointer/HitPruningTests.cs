/*
 * Checks two things about hits on nested and overlapping squares: that HitsChildren cuts a subtree
 * out of the query, and that hover is worked out again while the pointer rests. The hover test
 * moves the pointer once, then changes the tree and steps a frame, reading the enter and exit
 * counts from HoverCounter.
 */
using System.Numerics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Pointer;

namespace WordSearch.Engine.Tests.Ui.Pointer;

public class HitPruningTests
{
    /// <summary>
    /// Counts add up over the whole test and are not reset, so later assertions include the earlier
    /// enters and exits.
    /// </summary>
    private sealed class HoverCounter : Component, IPointerHoverHandler
    {
        public int Enters { get; private set; }

        public int Exits { get; private set; }

        public void OnPointerEnter(PointerEventData eventData) => Enters++;

        public void OnPointerExit(PointerEventData eventData) => Exits++;
    }

    private static ScreenObject Square(string name, Vector2 position)
    {
        var o = new ScreenObject(name);
        o.Rect.Place(Vector2.Zero, Vector2.Zero, position, new Vector2(100, 100));
        o.AddComponent<UiImage>();
        return o;
    }

    [Fact]
    public void An_object_that_does_not_look_into_its_children_is_hit_alone()
    {
        ScreenObject? cell = null;
        using var host = new HeadlessHost([new SceneDefinition("A", s =>
        {
            cell = Square("cell", new Vector2(100, 100));
            // The piece fills the cell, so the centre point lies in both and the child is listed
            // before its parent.
            cell.AddChild(Square("piece", Vector2.Zero)).Rect.Stretch();
            s.Add(cell);
        })]).Start();
        var centre = new Vector2(150, 150);
        Assert.Equal(["piece", "cell"], host.Runtime.Router.HitQuery(centre).Select(h => h.Name));

        // The query is repeated without a step in between, so the flag has to take effect at once.
        cell!.HitsChildren = false;
        Assert.Equal(["cell"], host.Runtime.Router.HitQuery(centre).Select(h => h.Name));
    }

    [Fact]
    public void Hover_follows_changes_under_a_resting_pointer()
    {
        ScreenObject? a = null;
        ScreenObject? cover = null;
        using var host = new HeadlessHost([new SceneDefinition("A", s =>
        {
            a = Square("a", new Vector2(100, 100));
            a.AddComponent<HoverCounter>();
            cover = Square("cover", new Vector2(100, 100));
            cover.AddComponent<HoverCounter>();
            // The cover is added after the square and would lie in front of it; starting inactive
            // leaves the square as the first target.
            cover.SetActive(false);
            s.Add(a);
            s.Add(cover);
        })]).Start();
        host.PointerMove(new Vector2(150, 150));
        // Three frames over the same target must still count as one enter.
        host.Step(3);
        var counter = a!.GetComponent<HoverCounter>()!;
        Assert.Equal((1, 0), (counter.Enters, counter.Exits));

        // Nothing moves, but the tree does: a cover appears over the resting pointer, then the square moves away.
        cover!.SetActive(true);
        host.Step();
        Assert.Equal((1, 1), (counter.Enters, counter.Exits));
        Assert.Equal(1, cover.GetComponent<HoverCounter>()!.Enters);

        cover.Rect.AnchoredPosition = new Vector2(500, 500);
        host.Step();
        // The cover has left the pointer's position, so the square below is entered a second time
        // and its exit count stays at 1.
        Assert.Equal((2, 1), (counter.Enters, counter.Exits));
    }
}
