/*
 * Covers two small device services: PreventSleepingController, which keeps the display awake, and
 * CanvasSafeArea, which fits a rectangle to the usable part of the screen. The guard tests use
 * GuardHost, which swaps the real display for a recorder, and compare the whole list of recorded
 * calls, so an extra or missing call fails. The other tests check the parsing of the inhibit
 * cookie and the anchor arithmetic directly.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Screens;

namespace WordSearch.Game.Tests.Settings;

public class SleepGuardAndSafeAreaTests
{
    /// <summary>
    /// With the setting on, two activations and two deactivations alternate NeverSleep and
    /// SystemSetting. With it off, activating asks for nothing, but both deactivations still hand
    /// the display back.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { SleepTimeout.NeverSleep, SleepTimeout.SystemSetting, SleepTimeout.NeverSleep, SleepTimeout.SystemSetting })]
    [InlineData(false, new[] { SleepTimeout.SystemSetting, SleepTimeout.SystemSetting })]
    public void The_guard_keeps_the_display_awake_while_active_only_when_the_setting_is_on(bool preventSleeping, int[] calls)
    {
        using var host = GuardHost(out var device, out var guard);
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_PreventSleeping, preventSleeping);

        guard.SetActive(true);
        guard.SetActive(false);
        guard.SetActive(true);

        // Its screen closing hands the display back as well.
        host.Runtime.Scenes.LoadScene(0);
        host.Step();
        Assert.Equal(calls, device.Calls);
    }

    [Fact]
    public void A_change_of_the_setting_does_not_reach_a_guard_that_is_already_active()
    {
        using var host = GuardHost(out var device, out var guard);
        guard.SetActive(true);
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_PreventSleeping, false);
        host.Step();
        Assert.Equal([SleepTimeout.NeverSleep], device.Calls);

        // The setting is read when the guard becomes active, not when it ends: quitting releases
        // the display although the setting is off by now.
        host.Quit();
        Assert.Equal([SleepTimeout.NeverSleep, SleepTimeout.SystemSetting], device.Calls);
    }

    [Theory]
    [InlineData("uint32 42\n", 42u)]
    [InlineData("   uint32 7", 7u)]
    [InlineData("(uint32 1234,)\n", 1234u)]
    [InlineData("Error org.freedesktop.DBus.Error.ServiceUnknown", null)]
    [InlineData("", null)]
    public void The_inhibit_cookie_is_read_from_either_tool_s_reply(string reply, uint? cookie) =>
        Assert.Equal(cookie, FreedesktopScreenSaver.ParseCookie(reply));

    [Fact]
    public void On_the_desktop_the_whole_window_is_the_safe_area()
    {
        using var host = new HeadlessHost([new SceneDefinition("Safe", s =>
        {
            var o = s.Add(new ScreenObject("SafeArea"));
            // Starts as a point in the centre, so the full anchors and size below can only come
            // from the component.
            o.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            o.AddComponent<CanvasSafeArea>();
        })]).Start();
        var rect = host.Get("SafeArea").Rect;
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal(CanvasFit.DesignSize, rect.Size);
    }

    /// <summary>
    /// Positions are divided by 1080 across and 2400 up. In the second case 48 / 2400 = 0.02 and
    /// (48 + 2232) / 2400 = 0.95; in the third 90 / 1080 = 1/12 and 990 / 1080 = 11/12.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1080f, 2400f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 48f, 1080f, 2232f, 0f, 0.02f, 1f, 0.95f)]
    [InlineData(90f, 0f, 900f, 2400f, 1f / 12f, 0f, 11f / 12f, 1f)]
    public void A_safe_area_becomes_anchors_as_fractions_of_the_screen(float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        var (min, max) = CanvasSafeArea.AnchorsFor(new RectF(x, y, w, h), new Vector2(1080f, 2400f));
        Assert.Equal(minX, min.X, 4);
        Assert.Equal(minY, min.Y, 4);
        Assert.Equal(maxX, max.X, 4);
        Assert.Equal(maxY, max.Y, 4);
    }

    /// <summary>A screen with the settings store and an inactive guard, the display replaced by a recorder.</summary>
    private static HeadlessHost GuardHost(out RecordingScreenSleep device, out ScreenObject guard)
    {
        var host = new HeadlessHost(
        [
            new SceneDefinition("Menu", _ => { }),
            new SceneDefinition("Play", s =>
            {
                s.Add(ServiceTemplates.PlayerSettings());
                var guard = new ScreenObject("Guard");
                // Switched off before the component is added, so the guard does not act until a
                // test activates it.
                guard.SetActive(false);
                guard.AddComponent<PreventSleepingController>();
                s.Add(guard);
            }),
        ]).Start(1);
        device = new RecordingScreenSleep();
        // The device is static and must be replaced before the guard is first activated, or the
        // first call would miss the recorder.
        PreventSleepingController.Device = device;
        host.Step();
        guard = host.ActiveScene.Roots.Single(r => r.Name == "Guard");
        return host;
    }
}
