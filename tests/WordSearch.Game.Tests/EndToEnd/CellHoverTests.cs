using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>The faint mark of the cell under the pointer, and its end when the pointer goes.</summary>
public class CellHoverTests
{
    [Theory]
    [InlineData("window")]
    [InlineData("board")]
    public void The_hover_mark_ends_when_the_pointer_leaves(string leaves)
    {
        using var game = new GameRig(44);
        game.OpenGame(GameMode.Easy);
        var hover = game.Controller.Owner.GetComponent<GP_CellHover>()!;
        game.Host.PointerMove(game.Controller.grid_squares[12]);
        game.Host.Step();
        Assert.Equal(12, hover.HoveredIndex);
        Assert.True(hover.Mark!.ActiveSelf);

        if (leaves == "window")
        {
            game.Host.PointerLeave();
        }
        else
        {
            game.Host.PointerMove(game.Home);
        }

        game.Host.Step();
        Assert.Equal(-1, hover.HoveredIndex);
        Assert.False(hover.Mark.ActiveSelf);

        // Back over the board, the mark follows again.
        game.Host.PointerMove(game.Controller.grid_squares[3]);
        game.Host.Step();
        Assert.Equal(3, hover.HoveredIndex);
        Assert.True(hover.Mark.ActiveSelf);
    }
}
