using System.Collections.Immutable;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;

namespace WordSearch.Game.Puzzle;

/// <summary>
/// The one grid geometry the whole game agrees on: grid sizes per difficulty, the letter budget, how an
/// index steps in a direction, and the shuffle of the start cells.
/// </summary>
public static class GridHelper
{
    /// <summary>{rows, columns} of an Easy grid.</summary>
    public static readonly ImmutableArray<int> EasyGridSize = [10, 10];

    /// <summary>{rows, columns} of a Medium grid.</summary>
    public static readonly ImmutableArray<int> MediumGridSize = [13, 13];

    /// <summary>{rows, columns} of a Hard grid: taller than wide.</summary>
    public static readonly ImmutableArray<int> HardGridSize = [17, 16];

    /// <summary>{rows, columns} of an Extreme grid: taller than wide.</summary>
    public static readonly ImmutableArray<int> ExtremeGridSize = [22, 20];

    /// <summary>Rows and columns of the mode's grid; (0, 0) and an error line for a mode without one.</summary>
    public static (int Rows, int Columns) GetGridSize(GameMode gameMode)
    {
        if (TableOf(gameMode) is not { } table)
        {
            Log.Error($"GridHelper -> GetGridSize: {gameMode} does not exist!");
            return (0, 0);
        }

        return (table[0], table[1]);
    }

    /// <summary>
    /// How many letters the hidden words of a grid should reach: two thirds of the cells, rounded down
    /// to an even number. 0 and an error line for a mode without a grid.
    /// </summary>
    public static int GetMaxWordLetters(GameMode gameMode)
    {
        if (TableOf(gameMode) is not { } table)
        {
            Log.Error($"GridHelper -> GetMaxWordLetters: {gameMode} does not exist!");
            return 0;
        }

        return table[0] * table[1] / 3 * 2;
    }

    /// <summary>The index of the neighbouring cell in that direction. Nothing is clamped: callers check the grid.</summary>
    public static int ChangeIndexValue(int index, Direction direction, int columns) => direction switch
    {
        Direction.ToLeft => index - 1,
        Direction.ToRight => index + 1,
        Direction.ToTop => index - columns,
        Direction.ToBottom => index + columns,
        Direction.ToTopLeft => index - columns - 1,
        Direction.ToTopRight => index - columns + 1,
        Direction.ToBottomLeft => index + columns - 1,
        Direction.ToBottomRight => index + columns + 1,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not one of the eight directions"),
    };

    /// <summary>
    /// Fisher–Yates from the end, in place, with a generator of its own for each call, so every
    /// permutation is equally likely.
    /// </summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list is T[] array)
        {
            ShuffleList(array.AsSpan());
            return;
        }

        if (list is List<T> asList)
        {
            ShuffleList(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(asList));
            return;
        }

        var random = EngineRandom.CreateGenerator();
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private static void ShuffleList<T>(Span<T> list)
    {
        var random = EngineRandom.CreateGenerator();
        var n = list.Length;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private static ImmutableArray<int>? TableOf(GameMode gameMode) => gameMode switch
    {
        GameMode.Easy => EasyGridSize,
        GameMode.Medium => MediumGridSize,
        GameMode.Hard => HardGridSize,
        GameMode.Extreme => ExtremeGridSize,
        _ => null,
    };
}
