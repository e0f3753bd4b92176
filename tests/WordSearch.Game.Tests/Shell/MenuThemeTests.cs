/*
 * Guards the rule that the main menu takes its colours from the active theme and has no fixed
 * ones. One test walks every graphic under the canvas and looks for something that colours it; the
 * other presses the theme button and compares actual colours before and after, including those of
 * a panel that was hidden during the switch.
 */
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Shell;

public class MenuThemeTests
{
    [Fact]
    public void Every_drawn_piece_of_the_menu_takes_its_colour_from_the_theme()
    {
        using var rig = new GameRig(savedGame: WordSearch.Game.Common.GameMode.Easy);
        var canvas = rig.Host.Get("Canvas");
        // A selectable colours its own target graphic through its state colours, so such graphics
        // need no colour component of their own.
        var tinted = canvas.GetComponentsInChildren<UiSelectable>(includeInactive: true).Select(b => b.TargetGraphic).ToHashSet();

        var graphics = canvas.GetComponentsInChildren<Graphic>(includeInactive: true);
        // Guards against an empty pass: if the search found hardly anything, the list below would
        // be empty and prove nothing.
        Assert.True(graphics.Count > 50);
        var loose = graphics
            .Where(g => !tinted.Contains(g)
                && g.Owner.GetComponent<ColorUI_Manage_Image>() is null
                && g.Owner.GetComponent<ColorUI_Manage_Tmpro>() is null)
            .Select(g => g.Owner.Name)
            .ToList();

        Assert.Empty(loose);
    }

    [Fact]
    public void The_theme_button_recolours_the_menu_and_its_hidden_panel_comes_back_in_the_new_theme()
    {
        using var rig = new GameRig();
        var title = rig.Host.Get("txtTitle").GetComponent<UiText>()!;
        var newGame = ScreenKit.ButtonOf(rig.Host.Get("btnNewGame"));
        Assert.Equal(ThemePalettes.Light.ThemeColor, title.Color);

        rig.Click(ThemeButtonTemplate.ObjectName);
        rig.Host.StepSeconds(0.6f);

        Assert.Equal(ThemePalettes.Dark.ThemeColor, title.Color);
        Assert.Equal(ThemePalettes.Dark.ThemeColor, newGame.Colors.Normal);
        // The panel is opened only after the switch, so its button and label must have picked up a
        // theme change that happened while they were hidden.
        rig.OpenPanel();
        Assert.Equal(ThemePalettes.Dark.ThemeColor, ScreenKit.ButtonOf(rig.Host.Get("btnEasy")).Colors.Normal);
        Assert.Equal(ThemePalettes.Dark.Background, ScreenKit.LabelOf(rig.Host.Get("btnEasy")).Color);
    }
}
