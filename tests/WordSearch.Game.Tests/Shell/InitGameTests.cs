/*
 * Tests how the InitGame component brings up the persistent service objects while a boot scene is
 * built. Some tests start the whole game from GameScenes.All; others use BootWith, which gives
 * InitGame only the game data and game settings templates. Results are read from the host's
 * persistent roots, which show names and creation order, and from each service's static Instance.
 * A revisit, a duplicate object, a missing template and a template with preset values are each
 * tried in turn.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

public class InitGameTests
{
    [Fact]
    public void First_start_creates_the_services_in_table_order_under_their_names()
    {
        using var host = new HeadlessHost(GameScenes.All()).Start(0);

        // The services are in place as soon as the menu is built, before its first frame.
        Assert.Equal(["_GameData", "_PlayerData", "_PlayerSettings", "_ColorsManager", "_AdsManager", "_AudioManager", "_GameSettings"], host.Runtime.PersistentRoots.Where(o => o.Name.StartsWith('_')).Select(o => o.Name));
        // Ties the static instance to the component on the named object, so a stray second copy
        // could not pass for the service.
        Assert.Same(host.Get("_GameData").GetComponent<Persistent_GameData>(), Persistent_GameData.Instance);
        Assert.Same(host.Get("_GameSettings").GetComponent<Persistent_GameSettings>(), Persistent_GameSettings.Instance);

        host.Step();
        var settings = Persistent_GameSettings.Instance!;
        Assert.Equal(GameMode.None, settings.GetGameModeEnum());
        Assert.False(settings.GetContinuePreviousGame());
        Assert.False(Persistent_GameData.Instance!.IsTestMode);
        Assert.Empty(Persistent_GameData.Instance.GameWinData);
    }

    [Fact]
    public void Returning_to_the_main_menu_creates_nothing_and_keeps_every_state()
    {
        using var host = new HeadlessHost(GameScenes.All()).Start(0);
        host.Step();
        var gameData = Persistent_GameData.Instance!;
        var settings = Persistent_GameSettings.Instance!;
        // The string overload is given lower case here, and the mode read back further down must
        // still be GameMode.Hard.
        settings.SetGameMode("hard", false);
        settings.SetContinuePreviousGame(true);
        gameData.GameWinData = [new GameWinData("Difficulty", "Hard")];

        // Leaving for the game scene and coming back makes the boot scene build again, so InitGame
        // runs a second time with its services already alive.
        host.Runtime.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        host.Step();
        Assert.Equal(UtilNames.Scene_GamePlay, host.ActiveScene.Name);
        host.Runtime.Scenes.LoadScene(0);
        host.Step(2);

        Assert.Equal(0, host.ActiveScene.BuildIndex);
        // The same seven names in the same order: a service created again on the return would show
        // up as an extra entry. The underscore filter leaves out persistent roots that are not
        // named like services.
        Assert.Equal(["_GameData", "_PlayerData", "_PlayerSettings", "_ColorsManager", "_AdsManager", "_AudioManager", "_GameSettings"], host.Runtime.PersistentRoots.Where(o => o.Name.StartsWith('_')).Select(o => o.Name));
        Assert.Same(gameData, Persistent_GameData.Instance);
        Assert.Same(settings, Persistent_GameSettings.Instance);
        Assert.Equal(GameMode.Hard, settings.GetGameModeEnum());
        Assert.True(settings.GetContinuePreviousGame());
        Assert.Equal([new GameWinData("Difficulty", "Hard")], gameData.GameWinData);
    }

    public static TheoryData<string> ServiceNames => ["_GameData", "_GameSettings"];

    [Theory]
    [MemberData(nameof(ServiceNames))]
    public void A_second_service_object_destroys_itself_and_the_first_keeps_its_state(string name)
    {
        using var host = new HeadlessHost(GameScenes.All()).Start(0);
        host.Step();
        var settings = Persistent_GameSettings.Instance!;
        var gameData = Persistent_GameData.Instance!;
        settings.SetGameMode(GameMode.Medium, true);
        settings.SetContinuePreviousGame(true);
        gameData.GameWinData = [new GameWinData("Time", "00:42")];
        // Every name other than "_GameData" falls to the game settings template, so a name added
        // to ServiceNames needs its own case here.
        Func<ScreenObject> template = name == "_GameData" ? ServiceTemplates.GameData : ServiceTemplates.GameSettings;

        var second = host.Runtime.Instantiate(template, name);
        host.Step();

        Assert.True(second.IsDestroyed);
        // Both services are checked on each run, so a duplicate of one may not disturb the state
        // of the other either.
        Assert.Same(settings, Persistent_GameSettings.Instance);
        Assert.Same(gameData, Persistent_GameData.Instance);
        Assert.Equal(GameMode.Medium, settings.GetGameModeEnum());
        Assert.True(settings.IsDailyChallengeMode());
        Assert.True(settings.GetContinuePreviousGame());
        Assert.Equal([new GameWinData("Time", "00:42")], gameData.GameWinData);
        Assert.Single(host.Runtime.PersistentRoots, o => o.Name == name);
    }

    [Fact]
    public void Services_missing_at_a_visit_are_created_then_and_the_others_left_alone()
    {
        // Entering the menu with only the game data alive (it was created by an earlier boot).
        using var host = new HeadlessHost([
            new SceneDefinition("Empty", _ => { }),
            new SceneDefinition("Boot", BootWith(ServiceTemplates.GameData, ServiceTemplates.GameSettings)),
        ]).Start(0);
        // Scene 0 is empty, so InitGame has not run yet and this object is the only service alive
        // when "Boot" loads.
        var gameData = host.Runtime.Instantiate(ServiceTemplates.GameData, "_GameData");

        host.Runtime.Scenes.LoadScene("Boot");
        host.Step();

        Assert.Same(gameData.GetComponent<Persistent_GameData>(), Persistent_GameData.Instance);
        // One "_GameData" entry shows that InitGame skipped the living service, and
        // "_GameSettings" after it that the missing one was still created.
        Assert.Equal(["_GameData", "_GameSettings"], host.Runtime.PersistentRoots.Where(o => o.Name.StartsWith('_')).Select(o => o.Name));
    }

    [Fact]
    public void A_missing_template_is_logged_and_the_rest_still_boots()
    {
        // The null template comes first in the boot order, so the game settings can exist only if
        // InitGame carries on after logging the error.
        using var host = new HeadlessHost([new SceneDefinition("Boot", BootWith(null, ServiceTemplates.GameSettings))]).Start(0);

        Assert.True(host.LogSink.Contains(LogLevel.Error, "InitGame: the template for \"_GameData\" is missing."));
        Assert.Null(Persistent_GameData.Instance);
        Assert.NotNull(Persistent_GameSettings.Instance);
    }

    [Fact]
    public void Game_settings_start_with_no_difficulty_and_no_resume_whatever_the_template_holds()
    {
        // The template asks for Hard and a resume, the opposite of what the service must report
        // once it is created.
        using var host = new HeadlessHost([new SceneDefinition("Boot", BootWith(ServiceTemplates.GameData, AuthoredHardResume))]).Start(0);
        var settings = Persistent_GameSettings.Instance!;

        // No step has run yet, so these values must already have been reset during creation.
        Assert.Equal(GameMode.None, settings._GameMode);
        Assert.False(settings._ContinuePreviousGame);
        Assert.Equal(0, settings.GetDailyChallengeData().Year);
        Assert.Equal(string.Empty, settings.GetDailyChallengeData().Won_OnDay);

        // A choice made after creation, before the first frame, survives the first frames.
        settings.SetGameMode(GameMode.Easy, false);
        settings.SetContinuePreviousGame(true);
        host.Step(3);

        // A reset done in a first-frame callback would have put the mode back to None by now;
        // three steps leave room for one to show.
        Assert.Equal(GameMode.Easy, settings.GetGameModeEnum());
        Assert.True(settings.GetContinuePreviousGame());

        static ScreenObject AuthoredHardResume()
        {
            var o = new ScreenObject("_GameSettings");
            o.AddComponent<Persistent_GameSettings>(c =>
            {
                c._GameMode = GameMode.Hard;
                c._ContinuePreviousGame = true;
            });
            return o;
        }
    }

    [Fact]
    public void Components_built_after_the_boot_object_find_the_services_when_they_are_created()
    {
        var seen = new List<string>();
        using var host = new HeadlessHost([new SceneDefinition("Boot", scene =>
        {
            // BootWith only returns a scene builder, so it is invoked at once with this scene.
            // That puts the InitGame object ahead of the menu, and the order is what the test
            // depends on.
            BootWith(ServiceTemplates.GameData, ServiceTemplates.GameSettings)(scene);
            var menu = new ScreenObject("Menu");
            menu.AddComponent<ServiceProbe>(c => c.Seen = seen);
            scene.Add(menu);
        })]).Start(0);

        // A missing service would interpolate as nothing: without the game settings the entry
        // would end right after "_GameData ". The single entry also shows that the probe was
        // created once.
        Assert.Equal(["created: _GameData _GameSettings"], seen);
    }

    /// <summary>
    /// Returns a builder for a scene whose only object carries InitGame. The templates are set in
    /// the component callback, before InitGame is created and reads them; null stands for a
    /// template that was not supplied.
    /// </summary>
    private static Action<Scene> BootWith(Func<ScreenObject>? gameData, Func<ScreenObject>? gameSettings) => scene =>
    {
        var boot = new ScreenObject("InitGame");
        boot.AddComponent<InitGame>(c =>
        {
            c._GameData = gameData;
            c._GameSettings = gameSettings;
        });
        scene.Add(boot);
    };

    /// <summary>
    /// Records which services exist at the moment of its own creation, which is earlier than any
    /// check made after the host has started.
    /// </summary>
    private sealed class ServiceProbe : Component
    {
        public List<string> Seen { get; set; } = [];

        protected override void OnCreate() =>
            Seen.Add($"created: {Persistent_GameData.Instance?.Owner.Name} {Persistent_GameSettings.Instance?.Owner.Name}");
    }
}
