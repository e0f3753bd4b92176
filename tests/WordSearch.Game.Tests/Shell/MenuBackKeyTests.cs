/*
 * Presses the back key on the main menu and checks which layer answers: the saved-game dialog,
 * then the new-game panel, then nothing. Both tests start with a saved game, because only then
 * does a difficulty button open the dialog. Time is stepped after each press so that the
 * animations have played before the state is read.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Shell;

public class MenuBackKeyTests
{
    [Fact]
    public void The_back_key_closes_the_front_dialog_first_then_the_panel_and_then_does_nothing()
    {
        using var rig = new GameRig(savedGame: GameMode.Medium);
        rig.OpenPanel();
        var panel = rig.Host.Get("PanelNewGame");
        rig.Click("btnHard");
        rig.Host.StepSeconds(0.3f);

        // The dialog closes, then the panel it stood in for opens again.
        rig.Host.PressBack();
        rig.Host.StepSeconds(0.5f);
        Assert.Equal("Close", rig.Animator("MsgGameExists").CurrentClipName);
        Assert.Equal(0f, rig.Alpha("MsgGameExists"));
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1f, panel.GetComponent<Engine.Ui.GroupAlpha>()!.Alpha);

        rig.Host.PressBack();
        rig.Host.StepSeconds(0.6f);
        Assert.False(panel.ActiveSelf);

        // Taken just before the third press, so an equal count afterwards means that press made no
        // button sound.
        var sounds = rig.ButtonSounds;
        rig.Host.PressBack();
        rig.Host.StepSeconds(0.3f);
        Assert.Equal("MainMenu", rig.Scene);
        Assert.Equal(sounds, rig.ButtonSounds);
        Assert.Equal(GameMode.None, GameRig.Settings._GameMode);
        Assert.True(File.Exists(rig.SavedGameFile));
    }

    [Fact]
    public void A_dialog_that_is_not_to_close_beside_its_panel_stays_open_on_the_back_key()
    {
        using var rig = new GameRig(savedGame: GameMode.Medium);
        // The flag is named after clicks outside the dialog, but it governs the back key too.
        rig.Host.Get("MsgGameExists").GetComponent<MessagePopUpController>()!.CloseOnClickOutside = false;
        rig.OpenPanel();
        rig.Click("btnHard");
        rig.Host.StepSeconds(0.3f);

        rig.Host.PressBack();
        rig.Host.StepSeconds(0.3f);

        Assert.Equal("Open", rig.Animator("MsgGameExists").CurrentClipName);
        Assert.Equal(1f, rig.Alpha("MsgGameExists"));
    }
}
