using System.Numerics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Gameplay;

/// <summary>
/// A gameplay board on a <see cref="SceneRig"/>: the services, the real board with its cells, the word box, the line
/// layer, the selection and the line controller wired as the screen wires them. Records what the
/// selection raises, in order.
/// </summary>
internal sealed class PlayBoard : IDisposable
{
    private readonly SceneRig rig;

    public PlayBoard(GameMode mode = GameMode.Easy, bool withWords = false)
    {
        rig = new SceneRig(Build);
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_SoundEffects, true);
        Persistent_ColorsManager.Instance!.SetActiveThemeValues();
        Persistent_GameSettings.Instance!._GameMode = mode;
        Host.Step();

        var canvas = Host.Get("Canvas");
        Creator = BoardTemplates.BuildBoard(canvas);
        if (withWords)
        {
            Words = BoardTemplates.BuildWordsList(canvas);
        }

        (Selection, Lines, Box) = PlayTemplates.AddPlay(Creator, canvas);
        LineLayer = Creator.Owner.FindDescendant(PlayTemplates.LineLayerName)!;

        EventsWordSearch.OnLRSetPoints += (p1, p2) => Raised.Add($"points {p1} {p2}");
        EventsWordSearch.OnWordSelected += w => Raised.Add($"word {w}");
        Host.Step();

        EventsGeneral.OnSetGameModeMethod(mode);
        if (Words is not null)
        {
            Cells = BoardTemplates.LayOutNewGame(Creator, Words, mode);
        }
        else
        {
            Creator.CreateGrid(mode);
            Cells = Creator.GetGridSquareScripts();
            for (var i = 0; i < Cells.Count; i++)
            {
                Cells[i].SetLetter(LetterFor(i));
            }
        }

        Selection.InitData(mode, Cells);
        Lines.SetSqrSize(Cells[0].GetSqrSize());
        Host.Step();
    }

    public HeadlessHost Host => rig.Host;

    public GridCreator Creator { get; }

    public WordsToSearch? Words { get; }

    public ScreenObject LineLayer { get; }

    public GP_CurrentWordController Box { get; }

    public GP_Selection Selection { get; }

    public LineRendererController Lines { get; }

    public List<GridSquare> Cells { get; }

    /// <summary>What the selection raised, in order: "points (x1, y1) (x2, y2)" and "word ABC".</summary>
    public List<string> Raised { get; } = [];

    public LineRendererSelf SelectionLine => PlayTemplates.SelectionLineOf(LineLayer)!;

    public List<ScreenObject> FoundLines => [.. LineLayer.FindChild(PlayTemplates.FoundLinesName)!.Children];

    /// <summary>A letter per cell that makes every run of up to 26 cells spell something distinct.</summary>
    public static string LetterFor(int index) => ((char)('A' + (index % 26))).ToString();

    public ScreenObject Cell(int index) => Creator._Squares[index];

    public Vector2 Center(int index) => Cells[index]._SqrAnchoredCenteredPosition;

    public string Points(int first, int last) => $"points {Center(first)} {Center(last)}";

    public string Letters(params int[] indexes) => string.Concat(indexes.Select(i => Cells[i]._Letter));

    public void Press(int index)
    {
        Host.PointerDown(Cell(index));
        Host.Step();
    }

    public void MoveTo(int index)
    {
        Host.PointerMove(Cell(index));
        Host.Step();
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        Host.PointerMove(canvasPoint);
        Host.Step();
    }

    public void Release(int index) => Release(HeadlessHost.CenterOf(Cell(index)));

    public void Release(Vector2 canvasPoint)
    {
        Host.PointerUp(canvasPoint);
        Host.Step();
    }

    /// <summary>Press on the first cell, move through the others a frame each, release on the last.</summary>
    public void Drag(params int[] path)
    {
        Press(path[0]);
        foreach (var index in path.Skip(1))
        {
            MoveTo(index);
        }

        Release(path[^1]);
    }

    public void Dispose() => rig.Dispose();

    private static void Build(Scene scene)
    {
        scene.Add(ServiceTemplates.PlayerSettings());
        var colors = new ScreenObject("_ColorsManager");
        colors.AddComponent<Persistent_ColorsManager>();
        scene.Add(colors);
        scene.Add(AudioManagerTemplate.Create());
        scene.Add(ServiceTemplates.GameSettings());
        var canvas = new ScreenObject("Canvas");
        canvas.Rect.Stretch();
        scene.Add(canvas);
    }
}
