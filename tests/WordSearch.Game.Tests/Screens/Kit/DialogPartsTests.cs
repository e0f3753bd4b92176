/*
 * Checks a pop-up dialog, a set of test buttons and a developer shortcut without a window. The
 * first three tests build a one-scene host of their own with just the object they need, while the
 * last boots the game through GameRig. Time moves on by stepping the host, so a dialog's position
 * can be worked out from the seconds stepped.
 */
using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Screens.Kit;

public class DialogPartsTests
{
    [Fact]
    public void A_pop_up_rises_60_units_over_50_seconds_from_where_it_rests_and_starts_over_each_showing()
    {
        ScreenObject? dialog = null;
        using var host = new HeadlessHost([new SceneDefinition("Test", s =>
        {
            dialog = new ScreenObject("Dialog");
            dialog.Rect.AnchoredPosition = new Vector2(10f, 100f);
            dialog.AddComponent<PopUpDialog>();
            s.Add(dialog);
        })], frameSeconds: 0.5f).Start();
        var popUp = dialog!.GetComponent<PopUpDialog>()!;

        // Half of the 50 seconds gives half of the 60 units, 100 + 30 = 130; one unit either way
        // leaves room for a frame, which at 0.5 seconds moves 0.6.
        host.StepSeconds(25f);
        Assert.Equal(new Vector3(10f, 100f, 0f), popUp.StartPosition);
        Assert.Equal(10f, dialog.Rect.AnchoredPosition.X);
        Assert.InRange(dialog.Rect.AnchoredPosition.Y, 129f, 131f);

        // 65 seconds have now passed, more than the rise takes, so the exact 100 + 60 = 160 shows
        // that it stops at its end.
        host.StepSeconds(40f);
        Assert.Equal(new Vector2(10f, 160f), dialog.Rect.AnchoredPosition);

        // Showing it again must put it back at the stored start at once, or the next rise would
        // begin at 160.
        dialog.SetActive(false);
        dialog.SetActive(true);
        Assert.Equal(new Vector3(10f, 100f, 0f), popUp.CurrentPosition);
        // Ten of 50 seconds give 12 of the 60 units, so Y is about 112.
        host.StepSeconds(10f);
        Assert.InRange(dialog.Rect.AnchoredPosition.Y, 111f, 113f);
    }

    [Fact]
    public void A_pop_up_that_hides_on_start_stays_hidden_until_shown()
    {
        ScreenObject? dialog = null;
        using var host = new HeadlessHost([new SceneDefinition("Test", s =>
        {
            dialog = new ScreenObject("Dialog");
            dialog.AddComponent<PopUpDialog>(p => p.HideOnStart = true);
            s.Add(dialog);
        })]).Start();

        host.Step();
        Assert.False(dialog!.ActiveSelf);
        dialog.SetActive(true);
        host.StepSeconds(5f);
        Assert.True(dialog.ActiveSelf);
        Assert.True(dialog.Rect.AnchoredPosition.Y > 0f);
    }

    [Fact]
    public void The_test_buttons_only_write_their_names_to_the_log()
    {
        using var host = new HeadlessHost([new SceneDefinition("Test", _ => { })]).Start();
        var o = new ScreenObject("Tests");
        var test = o.AddComponent<TestButton>();
        host.ActiveScene.Add(o);

        Action[] presses = [test.OnTest1, test.OnTest2, test.OnTest3, test.OnTest4, test.OnTest5];
        foreach (var press in presses)
        {
            press();
        }

        Assert.Equal(["Test1", "Test2", "Test3", "Test4", "Test5"], host.LogSink.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message));
    }

    [Fact]
    public void The_developer_win_control_opens_the_win_screen_without_a_sound()
    {
        using var rig = new GameRig();

        rig.Host.Get("Canvas").GetComponent<MainMenu_ButtonsController>()!.OnClick_Test1();
        rig.Host.Step();

        Assert.Equal("WinGame", rig.Scene);
        Assert.Equal(0, rig.ButtonSounds);
    }
}
