using WordSearch.Engine.Audio;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

public sealed class AudioManagerTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("ws-audio-").FullName;
    private readonly HeadlessHost host;

    public AudioManagerTests() => host = BootWith(null);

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

    private static bool SoundEffects
    {
        set => Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_SoundEffects, value);
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationPlaysItsAuthoredSound(string operation, string soundName)
    {
        var authored = Audio.sounds.Single(s => s.name == soundName);

        Invoke(operation);

        var play = Assert.Single(host.Audio.Plays);
        Assert.Equal(soundName, play.ClipName);
        Assert.Equal(authored.volume, play.Volume);
        Assert.Equal(authored.pitch, play.Pitch);
        Assert.Equal(authored.loop, play.Loop);
        Assert.Empty(host.LogSink.Entries);
    }

    [Fact]
    public void WithSoundEffectsOffNothingPlaysAndNothingIsLogged()
    {
        SoundEffects = false;
        Audio.sounds = [];

        foreach (var operation in Operations())
        {
            Invoke((string)operation[0]);
        }

        Audio.Play("NoSuchSound");

        Assert.Empty(host.Audio.Plays);
        Assert.Empty(host.LogSink.Entries);
    }

    [Fact]
    public void WithoutTheSettingsStoreTheServiceStaysQuiet()
    {
        using var bare = new HeadlessHost([new SceneDefinition("Boot", s => s.Add(AudioManagerTemplate.Create()))], dataFolder);
        bare.Start();

        Audio.OnPlay_UI();

        Assert.Equal("_AudioManager", Audio.Owner.Name);
        Assert.False(Audio.CanPlaySound());
        Assert.Empty(bare.Audio.Plays);
    }

    [Fact]
    public void TheSwitchIsReadOnEveryRequest()
    {
        Audio.OnPlay_UI();
        SoundEffects = false;
        Audio.OnPlay_UI();
        SoundEffects = true;
        Audio.OnPlay_UI();

        Assert.Equal(2, host.Audio.Plays.Count);
    }

    [Fact]
    public void AnUnknownNameLogsTheWarningAndPlaysNothing()
    {
        Audio.sounds = [.. Audio.sounds.Where(s => s.name != "Pop")];

        Audio.OnPlay_Pop();
        Audio.Play("button");

        Assert.Empty(host.Audio.Plays);
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "Sound: Pop not found!"));
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "Sound: button not found!"));
    }

    [Fact]
    public void EverySoundHasOnePlayerAndItsClipIsLoadedOnceAtCreation()
    {
        var players = host.Get(AudioManagerTemplate.ObjectName).GetComponents<AudioPlayer>();

        Assert.Equal(Audio.sounds.Length, players.Count);
        Assert.All(Audio.sounds, s => Assert.Contains(s.source, players));
        Assert.Equal(Audio.sounds.Length, host.Audio.LoadCount);
        Assert.Empty(host.Audio.Plays);
    }

    [Fact]
    public void ARepeatedSoundRestartsTheSameClipOnItsOwnPlayer()
    {
        var clip = Audio.sounds.Single(s => s.name == "Button").clip;

        Audio.OnPlay_UI();
        Audio.OnPlay_UI();
        Audio.OnPlay_Correct();
        Audio.OnPlay_HintUse();

        Assert.Equal(["Button", "Button", "HintUse", "HintUse"], host.Audio.PlayedNames());
        Assert.Equal(Audio.sounds.Length, host.Audio.LoadCount);
        Assert.Same(clip, Audio.sounds.Single(s => s.name == "Button").source!.clip);
    }

    [Fact]
    public void TheFirstSoundOfANameWinsWithItsAuthoredValues()
    {
        using var own = BootWith(
        [
            new Persistent_AudioManager.Sound { name = "Beep", clip = ToneSynth.Tone("first", 440f, 0.05f), volume = 0.25f, pitch = 1.5f, loop = true },
            new Persistent_AudioManager.Sound { name = "Beep", clip = ToneSynth.Tone("second", 660f, 0.05f), volume = 1f, pitch = 1f },
            new Persistent_AudioManager.Sound { name = "Mute" },
        ]);

        Audio.Play("Beep");
        Audio.Play("Mute");

        Assert.Equal([new AudioPlay("first", 0.25f, 1.5f, true, 0)], own.Audio.Plays);
        Assert.True(own.LogSink.Contains(LogLevel.Warning, "Persistent_AudioManager: Sound Mute has no clip"));
    }

    [Fact]
    public void ASecondServiceObjectDestroysItselfAndTheFirstStaysInPlace()
    {
        var first = Audio;
        var firstObject = host.Get(AudioManagerTemplate.ObjectName);

        var second = host.Runtime.Instantiate(AudioManagerTemplate.Create, AudioManagerTemplate.ObjectName);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Persistent_AudioManager.Instance);
        Assert.False(firstObject.IsDestroyed);
        Assert.Equal(first.sounds.Length, host.Audio.LoadCount);
    }

    [Fact]
    public void TheServiceSurvivesASceneChange()
    {
        var first = Audio;

        host.Runtime.Scenes.LoadScene("Other");
        host.Step();
        first.OnPlay_Wrong();

        Assert.Same(first, Persistent_AudioManager.Instance);
        Assert.True(first.Owner.IsPersistent);
        Assert.Equal("Error", Assert.Single(host.Audio.Plays).ClipName);
    }

    private HeadlessHost BootWith(Persistent_AudioManager.Sound[]? sounds)
    {
        var h = new HeadlessHost(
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
        h.Start();
        SoundEffects = true;
        return h;

        static ScreenObject Custom(Persistent_AudioManager.Sound[] sounds)
        {
            var o = new ScreenObject(AudioManagerTemplate.ObjectName);
            o.AddComponent<Persistent_AudioManager>(a => a.sounds = sounds);
            return o;
        }
    }

    private static void Invoke(string operation) =>
        typeof(Persistent_AudioManager).GetMethod(operation)!.Invoke(Audio, null);
}
