using System.Collections;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Game.Common;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Shell;

/// <summary>
/// Every screen's way to another screen, on the object named "SceneLoader". The change is asked for
/// at once and lands at the end of the frame; the transition is triggered in the same frame, and its
/// delayed second request dies with this scene before it could ever be made.
/// </summary>
public sealed class SceneLoader : Component
{
    public const string StartTrigger = "Start";

    /// <summary>The overlay's background image, in the theme's background colour.</summary>
    public UiImage? imgBg;

    public UiAnimator? transition;

    /// <summary>The transition's trigger that fades the overlay away as the screen opens; the game's first screen opens without it.</summary>
    public string? revealTrigger;

    public float transitionTime = 0.3f;

    public void LoadLevel(string level)
    {
        Runtime?.Scenes.LoadScene(level);
        StartRoutine(LoadLevelRoutine(() => Runtime?.Scenes.LoadScene(level)));
    }

    public void LoadLevel(int level)
    {
        Runtime?.Scenes.LoadScene(level);
        StartRoutine(LoadLevelRoutine(() => Runtime?.Scenes.LoadScene(level)));
    }

    /// <summary>The loader of the open scene, found by its object's name; logged for the asking component when there is none.</summary>
    public static SceneLoader? FindFor(Component from)
    {
        ArgumentNullException.ThrowIfNull(from);
        var loader = from.Runtime?.Scenes.FindObject(UtilNames.SceneLoaderName)?.GetComponent<SceneLoader>();
        if (loader is null)
        {
            Log.Error($"{from.GetType().Name}: Can't find the {UtilNames.SceneLoaderName}");
        }

        return loader;
    }

    /// <summary>Back to the main menu through the loader, or straight there when the screen has none, so the player is never stuck.</summary>
    public static void ToMainMenu(SceneLoader? loader, Component from)
    {
        ArgumentNullException.ThrowIfNull(from);
        if (loader is not null)
        {
            loader.LoadLevel(0);
        }
        else
        {
            from.Runtime?.Scenes.LoadScene(0);
        }
    }

    public void OnChangeColorTheme()
    {
        if (Persistent_ColorsManager.Instance is not { } colors)
        {
            return;
        }

        // The letterbox bars around the canvas take the same colour, so the window reads as one surface.
        if (Runtime is { } runtime)
        {
            runtime.Background = colors.Background.WithAlpha(1f);
        }

        if (imgBg is not null)
        {
            imgBg.Color = colors.Background;
        }
    }

    protected override void OnEnable() => ColorEvents.OnChangeColorTheme += OnChangeColorTheme;

    protected override void OnDisable() => ColorEvents.OnChangeColorTheme -= OnChangeColorTheme;

    protected override void OnStart()
    {
        if (imgBg is null)
        {
            Log.Error("Background image is not set!");
        }

        if (transition is null)
        {
            Log.Error("SceneLoader: the animation controller is not set!");
        }

        OnChangeColorTheme();
        if (revealTrigger is not null && Owner.Scene is { IsFirst: false })
        {
            transition?.SetTrigger(revealTrigger);
        }
    }

    private IEnumerator LoadLevelRoutine(Action request)
    {
        transition?.SetTrigger(StartTrigger);
        yield return new WaitForSeconds(transitionTime);
        request();
    }
}
