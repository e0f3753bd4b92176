using WordSearch.Engine.Input;
using WordSearch.Game.Common;
using WordSearch.Game.Gamepad;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Gamepad;

/// <summary>The pad's glyphs on screen: they stand in for the keys while a pad was the last input, in the pad's own labels.</summary>
public class GamepadPromptTests
{
    /// <summary>The help panel's rows as each family of pad labels them: the face buttons go by place.</summary>
    [Theory]
    [InlineData("Xbox Wireless Controller", "A", "B", "Y", "LB", "VIEW")]
    [InlineData("Nintendo Switch Pro Controller", "B", "A", "X", "L", "")]
    [InlineData("PS4 Controller", "", "", "", "L1", "SHARE")]
    [InlineData("Generic USB Joystick", "", "", "", "LB", "SELECT")]
    public void The_list_of_keys_shows_the_pads_own_buttons_while_the_pad_is_in_use_and_the_keys_again_after_a_key(
        string pad, string confirm, string back, string hint, string bumper, string view)
    {
        using var game = new GameRig(91);
        game.OpenGame(GameMode.Easy);
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: pad));
        game.Host.Step();

        // Back on the pad opens the list, as F1 does.
        game.Host.PadTap(GamepadButtons.Back);
        game.Host.StepSeconds(0.3f);
        var panel = game.Host.Get(HelpTemplate.HelpPanelName);
        var texts = game.Host.Renderer.Texts();
        Assert.DoesNotContain("Space, Enter", texts);
        Assert.Contains("Ctrl+N", texts);
        var prompts = panel.GetComponentsInChildren<PadPrompt>().ToList();
        Assert.Equal(HelpTemplate.Rows.Count(r => r.Pad.Length > 0), prompts.Count);
        Assert.All(prompts, p => Assert.True(p.Showing));
        Assert.Equal(
            [confirm, back, hint],
            new[] { PadSymbol.A, PadSymbol.B, PadSymbol.Y }.Select(s => LabelOf(prompts.Single(p => p.Symbols.SequenceEqual([s])))));
        Assert.Contains(bumper, texts);
        if (view.Length > 0)
        {
            Assert.Contains(view, texts);
        }

        if (pad.StartsWith("PS4", StringComparison.Ordinal))
        {
            // A cross, a ring, a square and a triangle: shapes, not letters.
            var a = prompts.Single(p => p.Symbols.SequenceEqual([PadSymbol.A])).Owner;
            Assert.NotNull(a.FindDescendant("Cross0"));
        }

        // A key press brings the keys back.
        game.Host.Tap(InputKey.Right);
        Assert.All(prompts, p => Assert.False(p.Showing));
        Assert.Contains("Space, Enter", game.Host.Renderer.Texts());
    }

    [Fact]
    public void The_top_bars_badges_and_the_focused_buttons_A_show_with_the_pad_and_go_with_the_mouse()
    {
        using var game = new GameRig(92);
        var newGame = game.Host.Get("btnNewGame").GetComponentInChildren<PadPrompt>()!;
        var daily = game.Host.Get("btnDailyPuzzle").GetComponentInChildren<PadPrompt>()!;
        Assert.False(newGame.Showing);

        // The first press of the D-pad shows where the focus is, the next moves it: the A follows it.
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: "Xbox Controller"));
        game.Host.PadTap(GamepadButtons.DPadDown);
        Assert.True(newGame.Showing);
        Assert.Equal(GamepadFamily.Xbox, newGame.Family);
        game.Host.PadTap(GamepadButtons.DPadDown);
        Assert.Equal("btnDailyPuzzle", game.Host.Runtime.Focus.Current!.Owner.Name);
        Assert.False(newGame.Showing);
        Assert.True(daily.Showing);

        // Into a game: home's B, the hint's Y and the pause's Start.
        game.Host.SetGamepad(GamepadState.None);
        game.Host.Step();
        game.OpenGame(GameMode.Easy);
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: "Nintendo Switch Pro Controller"));
        game.Host.PadTap(GamepadButtons.DPadLeft);
        var badges = game.Host.Get("TopBar").GetComponentsInChildren<PadPrompt>().ToList();
        Assert.Equal([PadSymbol.B, PadSymbol.Y, PadSymbol.Start], badges.Select(b => b.Symbols.Single()).Order());
        Assert.All(badges, b => Assert.True(b.Showing));
        Assert.Equal("A", LabelOf(badges.Single(b => b.Symbols.Single() == PadSymbol.B)));

        // The mouse moves: the keyboard's look is back, and the glyph's letter is drawn no more.
        var withPad = game.Host.Renderer.Texts().Count(t => t == "A");
        game.Host.PointerMove(new System.Numerics.Vector2(500f, 500f));
        game.Host.Step();
        Assert.All(badges, b => Assert.False(b.Showing));
        Assert.Equal(withPad - 1, game.Host.Renderer.Texts().Count(t => t == "A"));
    }

    private static string LabelOf(PadPrompt prompt) =>
        prompt.Owner.FindDescendant("Label")?.GetComponent<Engine.Ui.Text.UiText>()?.Text ?? string.Empty;
}
