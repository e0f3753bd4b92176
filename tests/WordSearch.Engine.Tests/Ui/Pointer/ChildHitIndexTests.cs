/*
 * Compares the router's hit query with a plain walk over 120 overlapping cells, at 400 points in
 * each of three rounds. Both random generators have fixed seeds, so a failing point comes back on
 * the next run. Between rounds the tree and layout change without a frame being stepped, so a
 * query has to notice the change by itself.
 */
using System.Numerics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;

namespace WordSearch.Engine.Tests.Ui.Pointer;

public class ChildHitIndexTests
{
    [Fact]
    public void A_crowded_board_answers_exactly_as_a_walk_over_every_child_even_after_moves()
    {
        var cells = new List<ScreenObject>();
        ScreenObject? board = null;
        using var host = new HeadlessHost([new SceneDefinition("A", s =>
        {
            board = new ScreenObject("board");
            board.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(40, 60), new Vector2(1000, 1000));
            var random = new Random(7);
            for (var i = 0; i < 120; i++)
            {
                // With HitsChildren off, the "piece" inside each cell must stay out of the answer;
                // the expected list holds cell names alone.
                var cell = new ScreenObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture)) { HitsChildren = false };
                cell.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(random.Next(0, 950), random.Next(0, 950)), new Vector2(random.Next(20, 160), random.Next(20, 160)));
                // Rotated cells and circles have areas that differ from their bounding boxes, so a
                // test by box alone would give wrong hits.
                cell.Rect.Rotation = i % 7 == 0 ? 30f : 0f;
                cell.AddComponent<UiImage>(img => img.Shape = i % 5 == 0 ? ImageShape.Circle : ImageShape.Rectangle);
                cell.AddChild(new ScreenObject("piece")).AddComponent<UiImage>();
                board.AddChild(cell);
                cells.Add(cell);
            }

            s.Add(board);
        })]).Start();

        var points = new Random(11);
        for (var round = 0; round < 3; round++)
        {
            for (var k = 0; k < 400; k++)
            {
                var p = new Vector2(points.Next(0, 1100), points.Next(0, 1100));
                // Later children lie in front, hence the reversed order. The board has no image
                // and so does not appear.
                var expected = cells.AsEnumerable().Reverse()
                    .Where(c => c.ActiveInHierarchy && c.GetComponent<UiImage>()!.HitTest(p))
                    .Select(c => c.Name);
                Assert.Equal(expected, host.Runtime.Router.HitQuery(p).Select(h => h.Name));
            }

            // The index must follow the layout and the tree.
            cells[round].SetActive(false);
            cells[10 + round].Rect.AnchoredPosition += new Vector2(300, -200);
            // Round 0 leaves the scale at 1, so the second round meets a hidden and a moved cell,
            // and the third also a board narrowed to 0.9.
            board!.Rect.Scale = new Vector2(1f - (0.1f * round), 1f);
        }
    }
}
