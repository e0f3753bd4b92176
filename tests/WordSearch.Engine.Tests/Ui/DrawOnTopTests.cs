/*
 * Checks the order of draw commands when some objects carry DrawOnTop, with and without a
 * DrawOnTopScope above them. Box makes the coloured images; the tests run a headless host for a
 * frame and read the renderer's command list, where colour tells which box a fill came from.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;

namespace WordSearch.Engine.Tests.Ui;

public class DrawOnTopTests
{
    private static ScreenObject Box(string name, Color color, bool onTop = false)
    {
        var o = new ScreenObject(name);
        o.AddComponent<UiImage>(i => i.Color = color);
        if (onTop)
        {
            o.AddComponent<DrawOnTop>();
        }

        return o;
    }

    [Fact]
    public void Marked_objects_draw_after_the_rest_of_their_scope_inside_its_group()
    {
        // The red channel serves as a label: the switch below turns it back into a name, and the
        // exact float match works because the same literals are used in both places.
        var cellColor = new Color(0.1f, 0, 0);
        var letterColor = new Color(0.2f, 0, 0);
        var lineColor = new Color(0.3f, 0, 0);
        var afterColor = new Color(0.4f, 0, 0);
        using var host = new HeadlessHost([new SceneDefinition("A", s =>
        {
            var board = new ScreenObject("board");
            board.AddComponent<DrawOnTopScope>();
            board.AddComponent<GroupAlpha>(g => g.Alpha = 0.5f);
            for (var i = 0; i < 2; i++)
            {
                // AddChild returns the added child, so the letter goes under its cell. Plain tree
                // order would give cell, letter, cell, letter, line; the scope moves both letters
                // behind the line but keeps them before PopAlpha.
                board.AddChild(Box($"cell{i}", cellColor)).AddChild(Box($"letter{i}", letterColor, onTop: true));
            }

            board.AddChild(Box("line", lineColor));
            s.Add(board);
            s.Add(Box("after", afterColor));
        })]).Start();
        host.Step();

        var order = host.Renderer.Commands
            .Select(c => c.Kind == DrawKind.FillRect ? c.Color.R switch { 0.1f => "cell", 0.2f => "letter", 0.3f => "line", _ => "after" } : c.Kind.ToString())
            .ToList();
        Assert.Equal(["PushAlpha", "cell", "cell", "line", "letter", "letter", "PopAlpha", "after"], order);
    }

    [Fact]
    public void Without_a_scope_the_mark_changes_nothing_and_hits_keep_sibling_order()
    {
        using var host = new HeadlessHost([new SceneDefinition("A", s =>
        {
            var root = new ScreenObject("root");
            root.AddChild(Box("top", Color.White, onTop: true));
            root.AddChild(Box("under", Color.Black));
            s.Add(root);
        })]).Start();
        host.Step();

        Assert.Equal([Color.White, Color.Black], host.Renderer.Commands.Where(c => c.Kind == DrawKind.FillRect).Select(c => c.Color));
        // Both boxes keep the default rect and so overlap. The later sibling is drawn last and is
        // hit first, whatever the mark says.
        Assert.Equal("under", host.Runtime.Router.HitQuery(host.Get("root").Rect.WorldCenter)[0].Name);
    }
}
