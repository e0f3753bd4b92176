/*
 * Runs the audio service on a headless host and checks what reaches the recorded audio output and
 * the log. The constructor boots a fresh scene for each test through BootWith, which adds the
 * settings object ahead of the service and switches sound effects on. Tests reach the service
 * through its static Instance, while Host stays bound to the constructor's rig, so a test that
 * boots a second rig has to read that rig's own host.
 */
using WordSearch.Engine.Audio;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Shell;

public sealed class AudioManagerTests : IDisposable
{
    private readonly SceneRig rig;

    public AudioManagerTests() => rig = BootWith(null, dataFolder: null);

    /// <summary>
    /// Pairs each method name with the sound it must play. OnPlay_Correct and OnPlay_HintUse both
    /// lead to "HintUse", so eleven operations cover ten sounds.
    /// </summary>
    public static TheoryData<string, string> Operations() => new()
    {
        { nameof(Persistent_AudioManager.OnPlay_UI), "Button" },
        { nameof(Persistent_AudioManager.OnPlay_Correct), "HintUse" },
        { nameof(Persistent_AudioManager.OnPlay_Wrong), "Error" },
        { nameof(Persistent_AudioManager.OnPlay_Pop), "Pop" },
        { nameof(Persistent_AudioManager.OnPlay_HintWon), "HintWon" },
        { nameof(Persistent_AudioManager.OnPlay_HintUse), "HintUse" },
        { nameof(Persistent_AudioManager.OnPlay_Slide), "Slide" },
        { nameof(Persistent_AudioManager.OnPlay_Erase), "Erase" },
        { nameof(Persistent_AudioManager.OnPlay_Number), "Number" },
        { nameof(Persistent_AudioManager.OnPlay_Notes), "Notes" },
        { nameof(Persistent_AudioManager.OnPlay_Undo), "Undo" },
    };

    private static Persistent_AudioManager Audio => Persistent_AudioManager.Instance!;

    /// <summary>
    /// Writes through the settings singleton, so a scene with a settings object must have been
    /// booted before it is used.
    /// </summary>
    private static bool SoundEffects
    {
        set => Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_SoundEffects, value);
    }

    private HeadlessHost Host => rig.Host;

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_its_authored_sound(string operation, string soundName)
    {
        var authored = Audio.sounds.Single(s => s.name == soundName);

        Invoke(operation);

        var play = Assert.Single(Host.Audio.Plays);
        Assert.Equal(soundName, play.ClipName);
        Assert.Equal(authored.volume, play.Volume);
        Assert.Equal(authored.pitch, play.Pitch);
        Assert.Equal(authored.loop, play.Loop);
        Assert.Empty(Host.LogSink.Entries);
    }

    [Fact]
    public void With_sound_effects_off_nothing_plays_and_nothing_is_logged()
    {
        SoundEffects = false;
        // With an empty table every lookup would miss and log a warning. The empty log below
        // therefore shows that the switch is checked before the name is looked up.
        Audio.sounds = [];

        foreach (var operation in Operations())
        {
            Invoke((string)operation[0]);
        }

        Audio.Play("NoSuchSound");

        Assert.Empty(Host.Audio.Plays);
        Assert.Empty(Host.LogSink.Entries);
    }

    [Fact]
    public void Without_the_settings_store_the_service_stays_quiet()
    {
        // This scene holds the audio service alone, so there is no switch to read and CanPlaySound
        // must answer false. The local rig hides the field of the same name, which is why the
        // shared data folder is reached through this.rig.
        using var rig = new SceneRig(s => s.Add(AudioManagerTemplate.Create()), dataFolder: this.rig.DataFolder);
        var bare = rig.Host;

        Audio.OnPlay_UI();

        Assert.Equal("_AudioManager", Audio.Owner.Name);
        Assert.False(Audio.CanPlaySound());
        Assert.Empty(bare.Audio.Plays);
    }

    [Fact]
    public void The_switch_is_read_on_every_request()
    {
        Audio.OnPlay_UI();
        SoundEffects = false;
        Audio.OnPlay_UI();
        SoundEffects = true;
        Audio.OnPlay_UI();

        // The first and third requests play and the middle one does not. A value cached at the
        // first request would give 3.
        Assert.Equal(2, Host.Audio.Plays.Count);
    }

    [Fact]
    public void An_unknown_name_logs_the_warning_and_plays_nothing()
    {
        Audio.sounds = [.. Audio.sounds.Where(s => s.name != "Pop")];

        Audio.OnPlay_Pop();
        // The table still holds "Button", so this call misses only because the lookup is
        // case-sensitive.
        Audio.Play("button");

        Assert.Empty(Host.Audio.Plays);
        Assert.True(Host.LogSink.Contains(LogLevel.Warning, "Sound: Pop not found!"));
        Assert.True(Host.LogSink.Contains(LogLevel.Warning, "Sound: button not found!"));
    }

    [Fact]
    public void Every_sound_has_one_player_and_its_clip_is_loaded_once_at_creation()
    {
        var players = Host.Get(AudioManagerTemplate.ObjectName).GetComponents<AudioPlayer>();

        Assert.Equal(Audio.sounds.Length, players.Count);
        Assert.All(Audio.sounds, s => Assert.Contains(s.source, players));
        // The load count already equals the table length before anything has played, so clips are
        // loaded at creation and not on first use.
        Assert.Equal(Audio.sounds.Length, Host.Audio.LoadCount);
        Assert.Empty(Host.Audio.Plays);
    }

    [Fact]
    public void A_repeated_sound_restarts_the_same_clip_on_its_own_player()
    {
        var clip = Audio.sounds.Single(s => s.name == "Button").clip;

        Audio.OnPlay_UI();
        Audio.OnPlay_UI();
        Audio.OnPlay_Correct();
        Audio.OnPlay_HintUse();

        // Four requests give four plays, two for each name, while the load count stays at one load
        // per table entry.
        Assert.Equal(["Button", "Button", "HintUse", "HintUse"], Host.Audio.PlayedNames());
        Assert.Equal(Audio.sounds.Length, Host.Audio.LoadCount);
        Assert.Same(clip, Audio.sounds.Single(s => s.name == "Button").source!.clip);
    }

    [Fact]
    public void The_first_sound_of_a_name_wins_with_its_authored_values()
    {
        // The table has two entries with one name, told apart by their clip names, and an entry
        // without a clip.
        using var rig = BootWith(
        [
            new Persistent_AudioManager.Sound { name = "Beep", clip = ToneSynth.Tone("first", 440f, 0.05f), volume = 0.25f, pitch = 1.5f, loop = true },
            new Persistent_AudioManager.Sound { name = "Beep", clip = ToneSynth.Tone("second", 660f, 0.05f), volume = 1f, pitch = 1f },
            new Persistent_AudioManager.Sound { name = "Mute" },
        ], this.rig.DataFolder);
        var own = rig.Host;

        Audio.Play("Beep");
        Audio.Play("Mute");

        // A single play is expected, carrying the first entry's volume, pitch and loop. "Mute" is
        // found by name but adds only a warning.
        Assert.Equal([new AudioPlay("first", 0.25f, 1.5f, true, 0)], own.Audio.Plays);
        Assert.True(own.LogSink.Contains(LogLevel.Warning, "Persistent_AudioManager: Sound Mute has no clip"));
    }

    [Fact]
    public void A_second_service_object_destroys_itself_and_the_first_stays_in_place()
    {
        var first = Audio;
        var firstObject = Host.Get(AudioManagerTemplate.ObjectName);

        var second = Host.Runtime.Instantiate(AudioManagerTemplate.Create, AudioManagerTemplate.ObjectName);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Persistent_AudioManager.Instance);
        Assert.False(firstObject.IsDestroyed);
        // An unchanged load count shows that the duplicate gave way before loading any clips of
        // its own.
        Assert.Equal(first.sounds.Length, Host.Audio.LoadCount);
    }

    [Fact]
    public void The_service_survives_a_scene_change()
    {
        var first = Audio;

        Host.Runtime.Scenes.LoadScene("Other");
        Host.Step();
        // The call goes through the reference taken before the scene change, so the component's
        // players must have survived together with it.
        first.OnPlay_Wrong();

        Assert.Same(first, Persistent_AudioManager.Instance);
        Assert.True(first.Owner.IsPersistent);
        Assert.Equal("Error", Assert.Single(Host.Audio.Plays).ClipName);
    }

    /// <summary>
    /// Boots a scene with the settings object and the audio service; null sounds select the
    /// authored template, otherwise the given table is used. The "Other" scene exists only as a
    /// target for the scene-change test.
    /// </summary>
    private static SceneRig BootWith(Persistent_AudioManager.Sound[]? sounds, string? dataFolder)
    {
        var rig = new SceneRig(
        [
            new SceneDefinition("Boot", s =>
            {
                var settings = new ScreenObject("_PlayerSettings");
                settings.AddComponent<Persistent_PlayerSettings>();
                s.Add(settings);
                s.Add(sounds is null ? AudioManagerTemplate.Create() : Custom(sounds));
            }),
            new SceneDefinition("Other", s => s.Add(new ScreenObject("Nothing"))),
        ],
            dataFolder);
        // The setter needs a living settings instance, so this can run only after the rig has
        // booted the scene.
        SoundEffects = true;
        return rig;

        static ScreenObject Custom(Persistent_AudioManager.Sound[] sounds)
        {
            var o = new ScreenObject(AudioManagerTemplate.ObjectName);
            // The table is assigned in the callback so that it is in place when the component is
            // created and loads its clips.
            o.AddComponent<Persistent_AudioManager>(a => a.sounds = sounds);
            return o;
        }
    }

    /// <summary>
    /// Finds a public method without arguments by its name. An unknown name gives null and fails
    /// with a NullReferenceException, and an exception thrown by the method itself arrives wrapped
    /// in a TargetInvocationException.
    /// </summary>
    private static void Invoke(string operation) =>
        typeof(Persistent_AudioManager).GetMethod(operation)!.Invoke(Audio, null);
}
