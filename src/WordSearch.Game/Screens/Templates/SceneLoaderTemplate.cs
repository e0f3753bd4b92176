using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Game.Common;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Screens.Templates;

/// <summary>
/// The scene loader every screen carries: a full-screen overlay in the theme's background colour
/// over everything else. A screen opens under the overlay and the overlay fades away, so changing
/// screens reads as a short fade of the background colour; "Start" fades it back in over the old screen.
/// The game's first screen has nothing before it to fade from: it shows at once, the overlay clear.
/// </summary>
public static class SceneLoaderTemplate
{
    public const string RevealTrigger = "Reveal";
    public const float RevealSeconds = 0.25f;

    /// <summary>Draws above every other root of a scene.</summary>
    public const int OverlaySortOrder = 1000;

    public static ScreenObject Create()
    {
        var o = new ScreenObject(UtilNames.SceneLoaderName) { SortOrder = OverlaySortOrder };
        o.Rect.Stretch();
        var image = o.AddComponent<UiImage>(i => i.RaycastTarget = false);
        o.AddComponent<GroupAlpha>(g =>
        {
            g.Alpha = 0f;
            g.BlocksHits = false;
        });
        var animator = o.AddComponent<UiAnimator>(a =>
        {
            a.AddClip(SceneLoader.StartTrigger, UiAnimationClip.Fade(0.3f, 0f, 1f));
            a.AddClip(RevealTrigger, UiAnimationClip.Fade(RevealSeconds, 1f, 0f, UiEasing.SmoothStep));
            a.AddStillClip(SceneLoader.StartTrigger, UiAnimationClip.Fade(MotionPreference.MaxFadeSeconds, 0f, 1f));
            a.AddStillClip(RevealTrigger, UiAnimationClip.Fade(MotionPreference.MaxFadeSeconds, 1f, 0f, UiEasing.SmoothStep));
        });
        o.AddComponent<SceneLoader>(l =>
        {
            l.imgBg = image;
            l.transition = animator;
            l.revealTrigger = RevealTrigger;
        });

        // Every screen has a loader, so every screen hears the shortcuts.
        o.AddComponent<ShortcutKeys>(k => k.BuildHelp = HelpTemplate.Create);
        return o;
    }
}
