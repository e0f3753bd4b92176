using WordSearch.Engine.Audio;
using WordSearch.Game.Common;
using static WordSearch.Engine.Audio.ToneSynth;

namespace WordSearch.Game.Shell;

/// <summary>
/// The game's sound effects, made in code. All are short and quiet: they accompany a tap, they do
/// not announce it.
/// </summary>
public static class GameSounds
{
    /// <summary>A soft, dull click: a quick falling triangle blip with a breath of noise on its edge.</summary>
    public static AudioClip Button() => Compose(
        UtilNames.Sound_Buttton,
        new Note(0f, 0.045f, 1400f, 900f, 0.35f, Wave.Triangle, 0.002f),
        new Note(0f, 0.012f, 0f, 0f, 0.08f, Wave.Noise, 0.001f));

    /// <summary>A bright two-note chime, a fifth apart (C6 then G6), each with a faint octave above.</summary>
    public static AudioClip HintUse() => Compose(
        UtilNames.Sound_HintUse,
        new Note(0f, 0.16f, 1046.5f, 1046.5f, 0.30f),
        new Note(0f, 0.10f, 2093f, 2093f, 0.06f),
        new Note(0.08f, 0.20f, 1568f, 1568f, 0.30f),
        new Note(0.08f, 0.14f, 3136f, 3136f, 0.05f));

    /// <summary>A low buzz: two slightly detuned square waves that beat, sinking a little.</summary>
    public static AudioClip Error() => Compose(
        UtilNames.Sound_Wrong,
        new Note(0f, 0.22f, 150f, 120f, 0.16f, Wave.Square, 0.01f),
        new Note(0f, 0.22f, 157f, 126f, 0.12f, Wave.Saw, 0.01f));

    /// <summary>A bubble pop: a fast upward sine glide.</summary>
    public static AudioClip Pop() => Compose(
        UtilNames.Sound_Pop,
        new Note(0f, 0.07f, 380f, 950f, 0.35f, Wave.Sine, 0.003f));

    /// <summary>A rising three-note arpeggio (C6, E6, G6), a small fanfare.</summary>
    public static AudioClip HintWon() => Compose(
        UtilNames.Sound_HintWon,
        new Note(0f, 0.10f, 1046.5f, 1046.5f, 0.25f, Wave.Triangle),
        new Note(0.07f, 0.10f, 1318.5f, 1318.5f, 0.25f, Wave.Triangle),
        new Note(0.14f, 0.14f, 1568f, 1568f, 0.28f, Wave.Triangle));

    /// <summary>A swish: a soft upward triangle sweep over a thin bed of noise.</summary>
    public static AudioClip Slide() => Compose(
        UtilNames.Sound_Slide,
        new Note(0f, 0.16f, 500f, 1300f, 0.18f, Wave.Triangle, 0.03f),
        new Note(0f, 0.14f, 0f, 0f, 0.05f, Wave.Noise, 0.03f));

    /// <summary>A rub: a short burst of noise with a falling tone underneath.</summary>
    public static AudioClip Erase() => Compose(
        UtilNames.Sound_Erase,
        new Note(0f, 0.12f, 0f, 0f, 0.12f, Wave.Noise, 0.01f),
        new Note(0f, 0.12f, 900f, 320f, 0.14f, Wave.Triangle, 0.005f));

    /// <summary>A plain, short sine blip at A5.</summary>
    public static AudioClip Number() => Compose(
        UtilNames.Sound_Number,
        new Note(0f, 0.08f, 880f, 880f, 0.30f));

    /// <summary>Two light taps, high then higher, like a pencil mark.</summary>
    public static AudioClip Notes() => Compose(
        UtilNames.Sound_Notes,
        new Note(0f, 0.05f, 1318.5f, 1318.5f, 0.22f, Wave.Triangle, 0.002f),
        new Note(0.06f, 0.06f, 1760f, 1760f, 0.22f, Wave.Triangle, 0.002f));

    /// <summary>A step back: a falling triangle glide.</summary>
    public static AudioClip Undo() => Compose(
        UtilNames.Sound_Undo,
        new Note(0f, 0.13f, 950f, 480f, 0.25f, Wave.Triangle, 0.004f));

    /// <summary>Every sound of the game with its playback values, as the audio service is authored.</summary>
    public static Persistent_AudioManager.Sound[] CreateSounds() =>
    [
        Make(Button(), 0.6f),
        Make(HintUse(), 0.7f),
        Make(Error(), 0.6f),
        Make(Pop(), 0.6f),
        Make(HintWon(), 0.7f),
        Make(Slide(), 0.5f),
        Make(Erase(), 0.5f),
        Make(Number(), 0.6f),
        Make(Notes(), 0.5f),
        Make(Undo(), 0.6f),
    ];

    private static Persistent_AudioManager.Sound Make(AudioClip clip, float volume) =>
        new() { name = clip.Name, clip = clip, volume = volume, pitch = 1f, loop = false };
}
