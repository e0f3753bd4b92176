/*
 * Checks the sound table built by GameSounds.CreateSounds directly, with no host: names, loudness,
 * length, endings and distinctness. The tests share one static array that is built once for the
 * class, so no test may change it.
 */
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

public class AudioClipsTests
{
    private static readonly Persistent_AudioManager.Sound[] Sounds = GameSounds.CreateSounds();

    [Fact]
    public void Every_named_sound_is_authored_once_with_its_own_clip()
    {
        string[] names = ["Button", "HintUse", "Error", "Pop", "HintWon", "Slide", "Erase", "Number", "Notes", "Undo"];

        Assert.Equal(names.Order(), Sounds.Select(s => s.name).Order());
        Assert.All(Sounds, s => Assert.Equal(s.name, s.clip!.Name));
        Assert.All(Sounds, s => Assert.False(s.loop));
    }

    [Fact]
    public void Clips_are_short_audible_and_quiet()
    {
        Assert.All(Sounds, s =>
        {
            var clip = s.clip!;
            Assert.InRange(clip.DurationSeconds, 0.03f, 0.3f);
            // Widening to int first matters because Math.Abs on the lowest short, -32768, throws
            // an OverflowException. Dividing by 32767 puts the peak on a scale from 0 to about 1.
            var peak = clip.Samples.Max(v => Math.Abs((int)v)) / (float)short.MaxValue;
            Assert.InRange(peak, 0.05f, 0.7f);
            Assert.InRange(s.volume * peak, 0.02f, 0.5f);
        });
    }

    [Fact]
    public void Clips_end_in_silence_so_they_do_not_click()
    {
        Assert.All(Sounds, s =>
        {
            // A thousandth of the sample rate is one millisecond, for example 44 samples at 44100
            // Hz.
            var tail = s.clip!.Samples.TakeLast(s.clip.SampleRate / 1000);
            Assert.All(tail, v => Assert.InRange(Math.Abs((int)v), 0, short.MaxValue / 100));
        });
    }

    [Fact]
    public void No_two_sounds_are_the_same()
    {
        var distinct = Sounds.Select(s => string.Join(',', s.clip!.Samples.Take(4000))).Distinct().Count();

        Assert.Equal(Sounds.Length, distinct);
    }
}
