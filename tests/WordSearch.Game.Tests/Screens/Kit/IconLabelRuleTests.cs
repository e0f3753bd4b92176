/*
 * Measures where icons and labels really end up on buttons of the running game, so a change to the
 * shared layout or to a screen shows here. The theory takes each scene and button pair from
 * Buttons, opens the scene if needed and compares world bounds. The other test covers the
 * exception, a chest whose screen sets the label's place itself.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Screens.Kit;

/// <summary>Buttons with an icon and a label, full width and half width, on the real menu and win screens.</summary>
public class IconLabelRuleTests
{
    public static TheoryData<string, string> Buttons => new()
    {
        { "MainMenu", "btnResume" },
        { "MainMenu", "btnDailyPuzzle" },
        { "MainMenu", "btnStatistics" },
        { "MainMenu", "btnSettings" },
        { UtilNames.Scene_WinGame, "btnPlayAgain" },
        { UtilNames.Scene_WinGame, "btnBackToMenu" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Icon_and_label_stand_together_centred_on_the_button(string scene, string name)
    {
        using var game = new GameRig(savedGame: GameMode.Easy);
        // The rig already stands on the main menu after booting, so only the other scene has to be
        // opened.
        if (scene != "MainMenu")
        {
            game.Open(scene);
        }

        var button = game.Host.Get(name);
        var label = ScreenKit.LabelOf(button);
        var icon = button.GetComponent<KitIconLabel>()!.Icon!.Rect.WorldBounds;
        var labelLeft = label.Owner.Rect.WorldBounds.Min.X;
        var groupLeft = icon.Min.X;
        // The right edge comes from the width of the text, not from the label's rectangle, which
        // may be wider than its words and would shift the measured centre.
        var groupRight = labelLeft + label.PreferredWidth;
        var bounds = button.Rect.WorldBounds;

        Assert.Equal(KitIconLabel.Spacing, labelLeft - icon.Max.X, 2);
        Assert.Equal(bounds.Center.X, (groupLeft + groupRight) * 0.5f, 1);
        Assert.Equal(bounds.Center.Y, icon.Center.Y, 2);
        Assert.True(groupLeft > bounds.Min.X && groupRight < bounds.Max.X);
    }

    [Fact]
    public void A_screen_that_places_its_label_and_icon_itself_keeps_its_placement()
    {
        using var game = new GameRig();
        var chest = game.Host.Get(WordSearch.Game.Daily.DailyChests.ChestName(0));
        var label = ScreenKit.LabelOf(chest).Owner.Rect;

        // The menu's chests put their goal at the top, beside the icon, as their screen lays them out.
        Assert.Equal(-18f, label.AnchoredPosition.Y, 2);
        Assert.Equal(200f, label.SizeDelta.X, 2);
    }
}
