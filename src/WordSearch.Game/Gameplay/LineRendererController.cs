/*
 * Line ends arrive first through OnLRSetPoints and wait in Positions until OnWordSelectedIsCorrect
 * confirms the word and has them drawn. InstantiateLineRenderer does the drawing for found and
 * resumed words alike, and adds one record per line to Linerenderers. The cell size and game mode
 * are handed to a line as it is made, so both must be set before any line is drawn.
 */
using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Common;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Draws a line over every word the player finds and keeps the list of them for the saved game; a
/// resumed game has its lines drawn again from that list.
/// </summary>
public sealed class LineRendererController : Component
{
    public const string LineObjectName = "UILineRenderer";

    public ScreenObject? _LineRendererContainer;
    public Func<ScreenObject>? _UILineRenderer;
    public GameMode _GameMode;
    public float _SqrSize;
    public List<Vector2> Positions = [];
    public List<LineRendererPoints> Linerenderers = [];
    public UiMaterial? LRMaterial;

    public void SetSqrSize(float size) => _SqrSize = size;

    public void OnSetGameMode(GameMode gameMode) => _GameMode = gameMode;

    public void OnLRSetPoints(Vector2 point1, Vector2 point2) => Positions = [point1, point2];

    public void OnWordSelectedIsCorrect(bool isCorrect)
    {
        if (!isCorrect)
        {
            return;
        }

        if (Positions.Count < 2)
        {
            Log.Warning("LineRendererController: a word was found before its line points arrived; no line is drawn");
            return;
        }

        InstantiateLineRenderer(Positions[0], Positions[1]);

        // A word just found: its line settles with a pulse (a resumed game's lines do not).
        if (_LineRendererContainer?.Children is { Count: > 0 } lines)
        {
            lines[^1].AddComponent<FoundLinePulse>();
        }
    }

    public void InstantiateLineRenderer(Vector2 position1, Vector2 position2)
    {
        var runtime = Runtime ?? EngineRuntime.Current;
        if (_UILineRenderer is null || _LineRendererContainer is null || runtime is null)
        {
            Log.Error("LineRendererController: the line template or its container is missing; no line is drawn");
            return;
        }

        var o = runtime.Instantiate(_UILineRenderer, LineObjectName, _LineRendererContainer);
        if (o.GetComponent<LineRendererSelf>() is not { } self)
        {
            Log.Error("LineRendererController: the line template carries no LineRendererSelf");
            // Destroyed before returning, so neither a stray object nor a record is left behind.
            o.Destroy();
            return;
        }

        self.SetGridSize(_SqrSize);
        self.SetGameMode(_GameMode);
        // The count before this line's record is added, so the first line gets 0 and the third 2.
        // SetLRData picks the colour and end dots by it, so it must be set earlier.
        self.FoundIndex = Linerenderers.Count;
        if ((self._LineRenderer ?? o.GetComponent<UiLine>()) is { } drawer)
        {
            self._LineRenderer = drawer;
            // SetLRData writes the outline colour into the material, so each line needs its own or
            // it would recolour the others.
            drawer.Material = LRMaterial?.Clone() ?? new UiMaterial("Line");
        }

        self.SetLRData(position1, position2);
        // Keeps the cell centres as passed in; SetLRData lengthens only its own copies. Storing
        // lengthened ends would make lines grow with every resume.
        Linerenderers.Add(new LineRendererPoints(new Vector3(position1, 0f), new Vector3(position2, 0f)));
    }

    /// <summary>
    /// Adds to the lines already present. Skipped records use up no index: with the second of three
    /// null, the others get 0 and 1 on an empty list.
    /// </summary>
    public void SetLineRenderers(List<LineRendererPoints>? linerenderers)
    {
        if (linerenderers is null)
        {
            return;
        }

        // A copy, in case the list handed in is this very list.
        foreach (var record in linerenderers.ToArray())
        {
            if (record is null)
            {
                Log.Warning("LineRendererController: an empty line record of the saved game is skipped");
                continue;
            }

            InstantiateLineRenderer(new Vector2(record.Point1.X, record.Point1.Y), new Vector2(record.Point2.X, record.Point2.Y));
        }
    }

    /// <summary>
    /// Hands out the live list, so a caller's changes alter the records here.
    /// </summary>
    public List<LineRendererPoints> GetLineRendererPoints() => Linerenderers;

    protected override void OnEnable()
    {
        EventsGeneral.OnSetGameMode += OnSetGameMode;
        EventsWordSearch.OnLRSetPoints += OnLRSetPoints;
        EventsWordSearch.OnWordSelectedIsCorrect += OnWordSelectedIsCorrect;
    }

    /// <summary>
    /// Mirrors OnEnable; a handler left subscribed would run twice after the next enabling and draw
    /// a found word's line twice.
    /// </summary>
    protected override void OnDisable()
    {
        EventsGeneral.OnSetGameMode -= OnSetGameMode;
        EventsWordSearch.OnLRSetPoints -= OnLRSetPoints;
        EventsWordSearch.OnWordSelectedIsCorrect -= OnWordSelectedIsCorrect;
    }
}
