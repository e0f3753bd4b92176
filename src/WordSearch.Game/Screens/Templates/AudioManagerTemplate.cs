using WordSearch.Engine.Scenes;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Screens.Templates;

/// <summary>The authored audio service object that the boot step creates once per run.</summary>
public static class AudioManagerTemplate
{
    public const string ObjectName = "_AudioManager";

    public static ScreenObject Create()
    {
        var o = new ScreenObject(ObjectName);
        o.AddComponent<Persistent_AudioManager>(a => a.sounds = GameSounds.CreateSounds());
        return o;
    }
}
