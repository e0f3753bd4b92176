/*
 * Tests the settings screen from the click on a row down to the stored state, the sound and the
 * settings file. Most tests open the screen in the whole game through GameRig; the last two put a
 * single row into a small scene, to see it before it is bound to a setting and when it is bound to
 * an unknown one. Tests about saving delete the file first, so that a file found afterwards must
 * have been written by the step under test. Handle and Ring read the parts of a row that show its
 * state.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Screens;

public class SettingsScreenTests
{
    [Fact]
    public void One_row_per_switch_in_store_order_each_showing_its_state_with_no_sound_and_nothing_stored()
    {
        using var game = new GameRig();
        var host = game.Host;
        var file = Persistent_PlayerSettings.path;
        // With the file gone before the screen opens, its absence at the end proves that showing
        // the switches saved nothing.
        File.Delete(file);
        game.Open(UtilNames.Scene_Settings);

        var rows = host.Get(SettingsScene.ContainerName).Children;
        Assert.Equal(["Set_SoundEffects", "Set_ShowTimer", "Set_PreventSleeping"], rows.Select(r => r.Name));
        Assert.Equal(["Sound Effects", "Show Timer", "Prevent Sleeping"], rows.Select(r => GameRig.TextOf(r.FindChild("txtName")!).Text));
        Assert.Equal(string.Empty, GameRig.TextOf(rows[0].FindChild("txtDescription")!).Text);
        Assert.Equal("Show/Hide the timer during the gameplay", GameRig.TextOf(rows[1].FindChild("txtDescription")!).Text);
        // These are the store's starting values; other tests build on Show Timer being off, so
        // that one click turns it on.
        Assert.Equal([true, false, true], rows.Select(r => r.GetComponent<UiToggle>()!.IsOn));
        Assert.All(rows, r => Assert.True(r.GetComponent<SwitchToggle>()!.isSet));

        var colors = Persistent_ColorsManager.Instance!;
        // The handle rests at HandleOff when off and at the mirrored place, its negation, when on,
        // so the signs follow the on, off, on states above.
        Assert.Equal([-SettingsScene.HandleOff, SettingsScene.HandleOff, -SettingsScene.HandleOff], rows.Select(Handle).Select(h => h.Rect.AnchoredPosition));
        Assert.Equal([colors.ThemeColor, colors.AccentColor, colors.ThemeColor], rows.Select(Handle).Select(h => h.GetComponent<UiImage>()!.Color));

        // Stacked from the top, one under the other.
        var tops = rows.Select(r => r.Rect.WorldBounds.Max.Y).ToArray();
        // Sorting by falling top edge must leave the order as it is, which holds only if each row
        // starts no higher than the one before it.
        Assert.Equal(tops.OrderByDescending(y => y), tops);

        Assert.Empty(host.Audio.Plays);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_switch_updates_the_store_first_then_plays_the_sound_so_sound_off_is_silent_and_sound_on_is_heard()
    {
        using var game = new GameRig();
        var host = game.Host;
        game.Open(UtilNames.Scene_Settings);
        var store = Persistent_PlayerSettings.Instance!;
        var sound = host.Get("Set_SoundEffects");

        // Switching sound off stays silent because the store already says off when the click sound
        // is asked for. With the order reversed a sound would be heard here, and none at the next
        // click, which turns it on.
        host.Click(sound);
        Assert.False(store.GetSettingState(UtilNames.Setting_SoundEffects));
        Assert.Equal(SettingsScene.HandleOff, Handle(sound).Rect.AnchoredPosition);
        Assert.Equal(Persistent_ColorsManager.Instance!.AccentColor, Handle(sound).GetComponent<UiImage>()!.Color);
        Assert.Equal(Persistent_ColorsManager.Instance!.AccentColor, Ring(sound));
        Assert.Empty(host.Audio.Plays);

        // On and off differ by the track's ring as well as by the handle's place and colour.
        host.Click(sound);
        Assert.True(store.GetSettingState(UtilNames.Setting_SoundEffects));
        Assert.Equal(-SettingsScene.HandleOff, Handle(sound).Rect.AnchoredPosition);
        Assert.Equal(Persistent_ColorsManager.Instance!.ThemeColor, Ring(sound));
        Assert.Equal(1, game.ButtonSounds);

        // Pressing on the switch itself or on the texts flips the same row.
        host.Click(Handle(host.Get("Set_ShowTimer")).Parent!);
        host.Click(host.Get("Set_PreventSleeping").FindChild("txtName")!);
        Assert.True(store.GetSettingState(UtilNames.Setting_ShowTimer));
        Assert.False(store.GetSettingState(UtilNames.Setting_PreventSleeping));
        // One sound from switching sound on, plus one for each of the two clicks above.
        Assert.Equal(3, game.ButtonSounds);
    }

    /// <summary>Closing the window is the usual way out on a desktop: it keeps a change as leaving the screen does.</summary>
    [Theory]
    [InlineData("killed", false)]
    [InlineData("minimised", true)]
    [InlineData("closed", true)]
    public void A_change_reaches_the_file_when_the_window_is_closed_or_minimised_and_is_lost_only_when_the_game_is_killed(string how, bool kept)
    {
        using var game = new GameRig();
        var host = game.Host;
        game.Open(UtilNames.Scene_Settings);
        var file = Persistent_PlayerSettings.path;
        File.Delete(file);

        host.Click(host.Get("Set_ShowTimer"));
        // "killed" matches no case on purpose: nothing tells the game that it ends, so the change
        // stays in memory and no file appears.
        switch (how)
        {
            case "minimised":
                host.Pause(true);
                break;
            case "closed":
                host.Quit();
                break;
        }

        Assert.Equal(kept, File.Exists(file));
        if (kept)
        {
            // Show Timer starts off, so a stored true can only come from the click, not from
            // saving the defaults.
            Assert.True(PlayerSettingsFile.Read(file, out _)!.SavedSettingModels!.Single(s => s.Name == UtilNames.Setting_ShowTimer).Active);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_home_button_and_the_back_key_save_the_switches_and_open_the_main_menu(bool backKey)
    {
        using var game = new GameRig();
        var host = game.Host;
        game.Open(UtilNames.Scene_Settings);
        var file = Persistent_PlayerSettings.path;
        File.Delete(file);
        host.Click(host.Get("Set_ShowTimer"));
        // Forgets the sound of the switch, so that the count of one below belongs to leaving the
        // screen.
        host.Audio.Clear();

        if (backKey)
        {
            // The back key is acted on in the following frame, while the click on the home button
            // needs no extra step before its effects are checked.
            host.PressBack();
            host.Step();
        }
        else
        {
            host.Click(game.Home);
        }

        Assert.Equal(1, game.ButtonSounds);
        Assert.True(PlayerSettingsFile.Read(file, out _)!.SavedSettingModels!.Single(s => s.Name == UtilNames.Setting_ShowTimer).Active);
        // Sound and file are checked before this frame, the new scene after it: saving must not
        // wait for the main menu to open.
        host.Step();
        Assert.Equal(0, host.ActiveScene.BuildIndex);
    }

    [Fact]
    public void An_unbound_switch_moves_its_handle_through_the_origin_but_stores_nothing()
    {
        using var host = new HeadlessHost([new SceneDefinition("Switch", s =>
        {
            s.Add(ServiceTemplates.PlayerSettings());
            s.Add(ServiceTemplates.ColorsManager());
            var row = SettingsScene.Row();
            // The handle is moved before the row starts, because the toggle takes its
            // handlePosition from where the handle stands then.
            Handle(row).Rect.AnchoredPosition = new Vector2(-40f, 0f);
            s.Add(row);
        })]).Start();
        host.Step();
        var row = host.Get("SettingRow");
        var toggle = row.GetComponent<SwitchToggle>()!;
        Assert.Equal(new Vector2(-40f, 0f), toggle.handlePosition);

        host.Click(row);
        // The toggle negates the position it remembered, so -40 becomes 40, even though no setting
        // is bound yet.
        Assert.Equal(new Vector2(40f, 0f), Handle(row).Rect.AnchoredPosition);
        Assert.False(Persistent_PlayerSettings.Instance!.GetSettingState(UtilNames.Setting_ShowTimer));
        Assert.Empty(host.Audio.Plays);

        // Binding takes the state from the store. Show Timer is still off there, so the row drops
        // the "on" of the click and its handle returns to -40, without a sound.
        toggle.SetToggleSettings(UtilNames.Setting_ShowTimer);
        Assert.False(row.GetComponent<UiToggle>()!.IsOn);
        Assert.Equal(new Vector2(-40f, 0f), Handle(row).Rect.AnchoredPosition);
        Assert.Empty(host.Audio.Plays);
    }

    [Fact]
    public void A_row_bound_to_an_unknown_setting_shows_off_and_logs_the_store_message()
    {
        using var host = new HeadlessHost([new SceneDefinition("Switch", s =>
        {
            s.Add(ServiceTemplates.PlayerSettings());
            s.Add(SettingsScene.Row());
        })]).Start();
        host.Step();
        var row = host.Get("SettingRow");
        // An unknown name must not throw: the row falls back to off, and the store reports the
        // name as an error in the log.
        row.GetComponent<SwitchToggle>()!.SetToggleSettings("Vibration");
        Assert.False(row.GetComponent<UiToggle>()!.IsOn);
        Assert.True(host.LogSink.Contains(Engine.Diagnostics.LogLevel.Error, "Vibration is not found in Settings Array!"));
    }

    /// <summary>
    /// Searches at any depth, since the handle sits inside the switch graphic and not directly
    /// under the row.
    /// </summary>
    private static ScreenObject Handle(ScreenObject row) => row.FindDescendant("imgHandle")!;

    private static Color Ring(ScreenObject row) => row.FindChild("imgTrackRing")!.GetComponent<UiImage>()!.Color;
}
