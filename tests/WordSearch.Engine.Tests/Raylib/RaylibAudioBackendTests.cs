/*
 * Drives RaylibAudioBackend against a fake sound device that records the calls it receives by
 * name, so the tests can check the exact order of opens, loads, plays, stops and unloads. Creating
 * the backend opens the device; clips are loaded by Load or on their first Play, and Update
 * restarts loops that have ended. A headless host runs alongside in the tests and collects the log
 * lines the backend writes when sound is missing or a clip fails.
 */
using WordSearch.Engine.Audio;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

public class RaylibAudioBackendTests
{
    private static readonly AudioClip Click = new("click", new short[441]);
    private static readonly AudioClip Music = new("music", new short[4410]);

    [Fact]
    public void Without_a_device_the_game_is_silent_with_one_line_and_no_sound_touched()
    {
        using var host = new HeadlessHost([]);
        var device = new FakeSoundDevice(present: false);
        using var audio = new RaylibAudioBackend(device);

        audio.Load(Click);
        audio.Play(Click, 1f, 1f, loop: true);
        audio.Update();

        Assert.False(audio.IsAvailable);
        // Load, a looping Play and Update all end inside the backend: after the failed open the
        // device must not be called again.
        Assert.Equal(["open"], device.Calls);
        Assert.Single(host.LogSink.Entries, e => e.Level == LogLevel.Warning);
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "No sound device: the game plays without sound."));
    }

    [Fact]
    public void A_clip_the_device_refuses_stays_silent_and_is_not_asked_for_again()
    {
        using var host = new HeadlessHost([]);
        var device = new FakeSoundDevice(refuses: true);
        using var audio = new RaylibAudioBackend(device);

        audio.Play(Click, 1f, 1f, loop: false);
        audio.Play(Click, 1f, 1f, loop: true);
        audio.Update();

        // The refusal is remembered: two plays give one load attempt, no play call and one log
        // line, so a bad clip cannot flood the log.
        Assert.Equal(["open", "load click"], device.Calls);
        Assert.Equal(1, host.LogSink.Count("Sound \"click\" could not be loaded; it stays silent."));
    }

    [Fact]
    public void Playing_a_playing_clip_restarts_it_instead_of_layering()
    {
        using var host = new HeadlessHost([]);
        var device = new FakeSoundDevice();
        using var audio = new RaylibAudioBackend(device);

        audio.Play(Click, 1f, 1f, loop: false);
        audio.Play(Click, 0.5f, 1.5f, loop: false);
        device.Voices["click"].Finish();
        audio.Play(Click, 1f, 1f, loop: false);

        // The second Play finds the clip still sounding, hence stop then play. Finish ends it
        // before the third, which therefore plays without a stop.
        Assert.Equal(["open", "load click", "play click", "stop click", "play click", "play click"], device.Calls);
    }

    [Fact]
    public void A_looping_clip_starts_again_when_it_ends_until_it_is_played_once_without_looping()
    {
        using var host = new HeadlessHost([]);
        var device = new FakeSoundDevice();
        using var audio = new RaylibAudioBackend(device);

        audio.Play(Music, 0.7f, 1f, loop: true);
        // Fetched only after Play, because that first Play is what loads the clip.
        var voice = device.Voices["music"];
        audio.Update();
        Assert.Equal(1, device.Calls.Count(c => c == "play music"));

        voice.Finish();
        audio.Update();
        Assert.Equal(2, device.Calls.Count(c => c == "play music"));
        // The restart made by Update keeps the volume given to the looping Play.
        Assert.Equal(0.7f, voice.Volume);

        // A one-shot play of the looping clip restarts it, and then it does not loop.
        audio.Play(Music, 1f, 1f, loop: false);
        Assert.Equal("stop music", device.Calls[^2]);
        voice.Finish();
        audio.Update();
        audio.Update();
        // The three plays are the first one, the loop's restart and the one-shot; the two updates
        // after the one-shot ended add none.
        Assert.Equal(3, device.Calls.Count(c => c == "play music"));
    }

    [Theory]
    [InlineData(2f, 1f, 1f, 1f)]
    [InlineData(-1f, 1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f, 1f)] // pitch zero would stall the clip forever
    [InlineData(float.NaN, float.NaN, 1f, 1f)]
    [InlineData(0.25f, 2f, 0.25f, 2f)]
    public void Volume_and_pitch_reach_the_device_in_range(float volume, float pitch, float expectedVolume, float expectedPitch)
    {
        using var host = new HeadlessHost([]);
        var device = new FakeSoundDevice();
        using var audio = new RaylibAudioBackend(device);

        audio.Play(Click, volume, pitch, loop: false);

        Assert.Equal(expectedVolume, device.Voices["click"].Volume);
        Assert.Equal(expectedPitch, device.Voices["click"].Pitch);
    }

    [Fact]
    public void Disposing_unloads_every_clip_then_closes_the_device()
    {
        using var host = new HeadlessHost([]);
        var device = new FakeSoundDevice();
        // Not a using declaration, since the test disposes the backend itself and then looks at
        // what was recorded.
        var audio = new RaylibAudioBackend(device);
        audio.Load(Click);
        audio.Load(Music);

        audio.Dispose();
        audio.Play(Click, 1f, 1f, loop: false);

        // Clips are unloaded before the device closes, and the Play after Dispose leaves no trace
        // here.
        Assert.Equal(["open", "load click", "load music", "unload click", "unload music", "close"], device.Calls);
        Assert.False(audio.IsAvailable);
    }
}
