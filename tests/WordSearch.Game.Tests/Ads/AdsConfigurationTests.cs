using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Progress;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Ads;

public sealed class AdsConfigurationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test has its own host, log
    /// and data folder, released by Dispose. The host is not started here; a test that needs it
    /// running starts it itself.
    /// </summary>
    private readonly SceneRig rig = new([new SceneDefinition("MainMenu", _ => { })], start: false);

    [Fact]
    public void The_shipped_units_and_stand_in_settings_read_cleanly_and_pass_the_checks()
    {
        var names = UtilGameNames.Load(UtilGameNames.DefaultPath);
        var settings = DesktopAdsSettings.Load(DesktopAdsSettings.DefaultPath);

        Assert.All([names.BannerId, names.InterstitialId, names.RewardedVideoID], id => Assert.True(id.Length > 9));
        Assert.True(UtilGameNames.IsTestDeviceForm(names.TestDeviceId));
        Assert.InRange(settings.LoadFailShare, 0f, 1f);
        // The loaders log whatever they reject, so an empty log is the proof that both files were
        // read cleanly.
        Assert.Empty(Host.LogSink.Entries);
    }

    /// <summary>
    /// Each row holds the file content, the expected log message and the BannerId that remains;
    /// null content means the file is not written. An unreadable file loses every unit, but a wrong
    /// field loses only itself: in the last row the bad device id leaves the banner id in place.
    /// </summary>
    public static TheoryData<string?, string, string> BadUnitFiles => new()
    {
        { null, "UtilGameNames: ad_units.json does not exist, no ad unit is set", string.Empty },
        { "{\"BannerId\": \"pub-9/1000000001\"", "UtilGameNames: can't read ad_units.json (JsonReaderException), no ad unit is set", string.Empty },
        { "[1, 2]", "UtilGameNames: ad_units.json does not hold an object, no ad unit is set", string.Empty },
        { "{\"BannerId\": 12, \"TestDeviceId\": \"0123456789abcdef0123456789abcdef\"}", "UtilGameNames: BannerId is not a text", string.Empty },
        { "{\"BannerId\": \"pub-9/1000000001\", \"TestDeviceId\": \"XYZ\"}", "UtilGameNames: TestDeviceId is not 32 hexadecimal digits", "pub-9/1000000001" },
    };

    [Theory]
    [MemberData(nameof(BadUnitFiles))]
    public void A_bad_unit_file_is_logged_and_leaves_the_units_empty(string? content, string logged, string bannerId)
    {
        var path = Path.Combine(Folder, UtilGameNames.FileName);
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        var names = UtilGameNames.Load(path);

        // The entry must be above information level, so that a broken file stands out in the log.
        Assert.Contains(Host.LogSink.Entries, e => e.Message == logged && e.Level != LogLevel.Info);
        Assert.Equal(bannerId, names.BannerId);
        Assert.Equal(string.Empty, names.InterstitialId);
        // The loader must leave the file as it found it, even when it could not use it.
        if (content is not null)
        {
            Assert.Equal(content, File.ReadAllText(path));
        }
    }

    [Theory]
    [InlineData("{\"LoadSeconds\": 2, \"LoadFailShare\": 0.25, \"RewardSeconds\": 1}", 2f, 0.25f, 1f, null)]
    [InlineData("{\"LoadFailShare\": 1.5}", 0.5f, 0f, 5f, "DesktopAdsSettings: LoadFailShare must be a number from 0 to 1, 0 is used")]
    [InlineData("{\"LoadSeconds\": \"fast\"}", 0.5f, 0f, 5f, "DesktopAdsSettings: LoadSeconds must be a number from 0 to 60, 0.5 is used")]
    [InlineData("not json", 0.5f, 0f, 5f, "DesktopAdsSettings: can't read desktop_ads.json (JsonReaderException), the defaults are used")]
    public void Stand_in_settings_outside_their_range_keep_their_defaults(string content, float load, float fail, float reward, string? logged)
    {
        var path = Path.Combine(Folder, DesktopAdsSettings.FileName);
        File.WriteAllText(path, content);

        var s = DesktopAdsSettings.Load(path);

        // The defaults are 0.5 seconds to load, a fail share of 0 and 5 seconds for a reward. A
        // share of 1.5 is not cut down to 1 but replaced by the default 0, and the other fields
        // are not affected.
        Assert.Equal((load, fail, reward), (s.LoadSeconds, s.LoadFailShare, s.RewardSeconds));
        // A null message marks the row whose values are all in range, and that row must log
        // nothing.
        if (logged is null)
        {
            Assert.Empty(Host.LogSink.Entries);
        }
        else
        {
            Assert.True(Host.LogSink.Contains(logged), string.Join("\n", Host.LogSink.Entries.Select(e => e.Message)));
        }
    }

    [Fact]
    public void The_manager_takes_its_test_mode_from_the_game_data_by_default()
    {
        // The rig was built without starting, so the host is started before objects are
        // instantiated.
        Host.Start();
        Host.Runtime.Instantiate(
            () =>
            {
                var o = new ScreenObject("_GameData");
                // Test mode is set only here, on the game data; the manager below gets no setting
                // of its own, so it has to read this one.
                o.AddComponent<Persistent_GameData>(c => c._IsTestMode = true);
                return o;
            },
            "_GameData");
        var sdk = new RecordingAdsSdk();
        Host.Runtime.Instantiate(
            () =>
            {
                var o = new ScreenObject("_AdsManager");
                o.AddComponent<Persistent_AdsManager>(m =>
                {
                    m.Sdk = sdk;
                    m.GameNames = AdsStage.GoodNames;
                });
                return o;
            },
            "_AdsManager");

        Assert.True(Persistent_AdsManager.Instance!.IsTestMode);
        // In test mode the SDK is given the simulator entry followed by the device id from the
        // unit names, in that order.
        Assert.Equal(["SIMULATOR", AdsStage.GoodNames.TestDeviceId], sdk.TestDeviceIds);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_manager_takes_can_show_ads_from_the_player_record_by_default(int version, bool expected)
    {
        // This test uses a second rig over the same data folder; the using declaration releases it
        // before Dispose releases the first.
        using var data = new SceneRig([new SceneDefinition("MainMenu", _ => { })], dataFolder: Folder);
        var withData = data.Host;
        withData.Runtime.Instantiate(
            () =>
            {
                var o = new ScreenObject("_PlayerData");
                o.AddComponent<Persistent_PlayerData>();
                return o;
            },
            "_PlayerData");
        // The version has to be set before the manager is created. With 0 the manager may not show
        // ads, with 3 it may.
        Persistent_PlayerData.Instance!.version_data = version;
        var sdk = new RecordingAdsSdk();
        withData.Runtime.Instantiate(
            () =>
            {
                var o = new ScreenObject("_AdsManager");
                o.AddComponent<Persistent_AdsManager>(m =>
                {
                    m.Sdk = sdk;
                    m.GameNames = AdsStage.GoodNames;
                });
                return o;
            },
            "_AdsManager");

        Assert.Equal(expected, Persistent_AdsManager.Instance!.canShowAds);
    }

    private HeadlessHost Host => rig.Host;

    private string Folder => rig.DataFolder;

    public void Dispose() => rig.Dispose();
}
