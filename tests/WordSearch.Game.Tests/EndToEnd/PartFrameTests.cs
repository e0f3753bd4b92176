using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>
/// The window draws a frame that differs little from the last in its changed area alone. Played that
/// way, every frame of a real game must come out with the pixels of the same frame drawn whole.
/// </summary>
public class PartFrameTests
{
    [Theory]
    [InlineData(1080f, 1920f)]
    [InlineData(1600f, 900f)] // the wide arrangement
    public void A_game_drawn_in_changed_areas_has_the_pixels_of_the_same_game_drawn_whole(float width, float height)
    {
        using var session = new GameRig(seed: 5);
        session.Host.Resize(width, height);
        var player = new FramePlayer();
        PixelBoxRenderer? window = null;
        var faults = new List<string>();
        var (parts, apart, frames) = (0, 0, 0);
        session.Host.AfterFrame = host =>
        {
            // Four canvas units a pixel: coarse, but fine enough to show paint left out of an area.
            var fit = host.Renderer.Fit;
            var (w, h) = ((int)MathF.Ceiling(fit.Width / 4f), (int)MathF.Ceiling(CanvasFit.DesignHeight / 4f));
            window ??= new PixelBoxRenderer(w, h, 4f);
            player.Play(host.Renderer, window);
            var whole = new PixelBoxRenderer(w, h, 4f);
            new FramePlayer().Play(host.Renderer, whole);
            frames++;
            parts += player.FrameArea is null ? 0 : 1;
            apart += player.FrameAreas.Count > 1 ? 1 : 0;
            if (faults.Count < 5 && !window.Frame.SequenceEqual(whole.Frame))
            {
                faults.Add($"frame {host.Runtime.Clock.FrameCount} in \"{host.ActiveScene.Name}\" (area {player.FrameArea})");
            }
        };

        session.Host.Step(30);
        session.OpenGame(GameMode.Easy);
        session.Host.Step(30);
        session.FindWords(2);
        session.Host.Step(20);

        // A wrong run, a theme fade, a word found after it and the way back to the menu.
        session.DragAcross([0, 1, 2]);
        Persistent_ColorsManager.Instance!.ChangeThemeByIndex(1);
        session.Host.StepSeconds(1.2f);
        session.FindWords(1);
        session.Host.Step(20);
        session.ToMainMenu();
        session.Host.Step(30);

        Assert.Empty(faults);
        Assert.True(parts > frames / 4, $"only {parts} of {frames} frames were drawn in part");

        // Wide, the word box stands far from the board's line: the two are drawn as two areas.
        if (width > height)
        {
            Assert.True(apart > 0, "no frame was drawn in more than one area");
        }
    }
}
