using WordSearch.Engine.Core;

namespace WordSearch.Game.Shell;

/// <summary>Where the audio service reads the "SoundEffects" switch; off until something answers.</summary>
internal static class SoundEffectsSwitch
{
    static SoundEffectsSwitch() => StaticRegistry.Register(() => Reader = null);

    internal static Func<bool>? Reader { get; set; }

    public static bool IsOn() => Reader?.Invoke() ?? false;
}
