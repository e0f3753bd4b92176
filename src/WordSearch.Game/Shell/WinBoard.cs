using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Shell;

/// <summary>
/// The won game's board on the win screen, as it was at the last word: the letters on their cells and
/// every found line, in the theme's and the word colours' colours, laid out at the play board's own
/// measures and scaled as a whole into this object's rectangle. The lines are handed to the lights
/// (<see cref="WinLights"/>) in the order their words were found. Nothing of it takes the pointer.
/// </summary>
public sealed class WinBoard : Component
{
    /// <summary>A cell's side in the board's own units, as the play board authors its cells.</summary>
    public float CellSide = 100f;

    public float CellGap = 6f;

    /// <summary>The back panel reaches this far beyond the outer cells.</summary>
    public float Padding = 12f;

    /// <summary>The back panel, stretched over the board.</summary>
    public Func<ScreenObject>? PanelTemplate;

    /// <summary>One cell, authored at <see cref="CellSide"/>.</summary>
    public Func<ScreenObject>? CellTemplate;

    /// <summary>One letter, its text set here, authored at <see cref="CellSide"/>.</summary>
    public Func<ScreenObject>? LetterTemplate;

    /// <summary>One found line, laid as the play board lays it.</summary>
    public Func<ScreenObject>? LineTemplate;

    /// <summary>The material every line copies.</summary>
    public UiMaterial? LineMaterial;

    private readonly List<(LineRendererSelf Self, Color Authored, Vector2 From, Vector2 To)> lines = [];
    private ScreenObject? frame;
    private bool built;

    /// <summary>The board shown: the last won game's, when there is a whole one.</summary>
    public WonBoard? Board { get; private set; }

    /// <summary>Whether there is a board to show.</summary>
    public bool IsShown => EnsureBuilt();

    /// <summary>The board's own size in its units, its back panel included.</summary>
    public Vector2 FrameSize => frame?.Rect.SizeDelta ?? Vector2.Zero;

    /// <summary>Scales the board as a whole to fit this object's rectangle, centred in it.</summary>
    public void Fit()
    {
        if (!EnsureBuilt() || frame is null)
        {
            return;
        }

        var room = Owner.Rect.Size;
        var size = frame.Rect.SizeDelta;
        var scale = MathF.Min(room.X / size.X, room.Y / size.Y);
        frame.Rect.Scale = new Vector2(scale, scale);
    }

    protected override void OnEnable() => ColorEvents.OnChangeColorTheme += Recolour;

    protected override void OnDisable() => ColorEvents.OnChangeColorTheme -= Recolour;

    protected override void OnStart()
    {
        if (EnsureBuilt())
        {
            Fit();
        }
    }

    private bool EnsureBuilt()
    {
        if (built)
        {
            return Board is not null;
        }

        built = true;
        var board = Persistent_GameData.Instance?.WonBoard;
        if (board is null)
        {
            return false;
        }

        if (!board.IsWhole)
        {
            Log.Warning($"WinBoard: the won board of {board.Rows}x{board.Columns} has {board.Letters.Count} letters or a line off it; the win screen shows no board");
            return false;
        }

        if (PanelTemplate is null || CellTemplate is null || LetterTemplate is null || LineTemplate is null)
        {
            Log.Error("WinBoard: a template of the board is not set; the win screen shows no board");
            return false;
        }

        Board = board;
        Build(board);
        return true;
    }

    private void Build(WonBoard board)
    {
        var step = CellSide + CellGap;
        var grid = new Vector2((board.Columns * step) - CellGap, (board.Rows * step) - CellGap);
        frame = new ScreenObject("WonBoard");
        frame.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, grid + new Vector2(2f * Padding));
        Owner.AddChild(frame);

        var panel = PanelTemplate!();
        panel.Rect.Stretch();
        frame.AddChild(panel);

        // Cells, lines, letters: the letters over the lines, as in play. The cells and the letters stay as
        // they are and are kept as pictures; only the lines change.
        var cells = Layer(frame, "Cells", grid, kept: true);
        var lineLayer = Layer(frame, "Lines", grid, kept: false);
        var letters = Layer(frame, "Letters", grid, kept: true);
        for (var i = 0; i < board.Letters.Count; i++)
        {
            var corner = new Vector2(i % board.Columns * step, -(i / board.Columns) * step);
            var cell = CellTemplate!();
            cell.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, corner, new Vector2(CellSide));
            cells.AddChild(cell);

            var letter = LetterTemplate!();
            letter.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, corner, new Vector2(CellSide));
            if (letter.GetComponent<UiText>() is { } text)
            {
                text.Text = board.Letters[i];
            }

            letters.AddChild(letter);
        }

        Vector2 CentreOf(int index) =>
            new((index % board.Columns * step) + (CellSide * 0.5f), -((index / board.Columns * step) + (CellSide * 0.5f)));

        for (var k = 0; k < board.Lines.Count; k++)
        {
            var o = LineTemplate!();
            lineLayer.AddChild(o);
            if (o.GetComponent<LineRendererSelf>() is not { } self || o.GetComponent<UiLine>() is not { } drawer)
            {
                Log.Error("WinBoard: the line template carries no line");
                o.Destroy();
                continue;
            }

            self._LineRenderer = drawer;
            self.FoundIndex = k;
            self.SetGridSize(CellSide);
            drawer.Material = LineMaterial?.Clone() ?? new UiMaterial("Line");
            var (first, last) = board.Lines[k];
            lines.Add((self, drawer.Color, CentreOf(first), CentreOf(last)));
            self.SetLRData(CentreOf(first), CentreOf(last));
        }

        Owner.GetComponent<WinLights>()?.Light(FoundLines());
    }

    private List<UiLine> FoundLines() => lines.ConvertAll(l => l.Self._LineRenderer!);

    // A new theme: each line takes its hue and resting strength afresh, and the lights go on from there.
    private void Recolour()
    {
        if (lines.Count == 0)
        {
            return;
        }

        foreach (var (self, authored, from, to) in lines)
        {
            self._LineRenderer!.Color = authored;
            self.SetLRData(from, to);
        }

        Owner.GetComponent<WinLights>()?.Light(FoundLines());
    }

    // A layer of the board in the cells' space: its origin at the grid's top-left corner, y pointing up.
    private ScreenObject Layer(ScreenObject parent, string name, Vector2 grid, bool kept)
    {
        var layer = new ScreenObject(name);
        layer.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Padding, -Padding), grid);
        if (kept)
        {
            layer.AddComponent<KeptLayer>();
        }

        parent.AddChild(layer);
        return layer;
    }
}
