using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Ads;

/// <summary>
/// A main menu, a settings and a gameplay scene on a <see cref="SceneRig"/>, an ad manager over a
/// recording SDK, and the rewarded-video events it raised.
/// </summary>
internal sealed class AdsStage : IDisposable
{
    public static readonly UtilGameNames GoodNames = new()
    {
        BannerId = "pub-1111222233334444/1000000001",
        InterstitialId = "pub-1111222233334444/1000000002",
        RewardedVideoID = "pub-1111222233334444/1000000003",
        TestDeviceId = "0123456789ABCDEF0123456789ABCDEF",
    };

    private readonly SceneRig rig;

    public AdsStage(bool canShowAds = true, bool testMode = false, UtilGameNames? names = null, Action<Scene>? gamePlay = null, Action<Scene>? settings = null)
    {
        rig = new SceneRig(
        [
            new SceneDefinition("MainMenu", _ => { }),
            new SceneDefinition(UtilNames.Scene_Settings, settings ?? (_ => { })),
            new SceneDefinition(UtilNames.Scene_GamePlay, gamePlay ?? (_ => { })),
        ]);
        EventsGeneral.OnRewardedVideoCloseOrFinish += () => Events.Add("CloseOrFinish");
        EventsGeneral.OnRewardedVideoFinish += (ok, type) => Events.Add($"Finish {ok} {type}");
        Manager = Create(canShowAds, testMode, names ?? GoodNames)!;
    }

    public HeadlessHost Host => rig.Host;

    public RecordingAdsSdk Sdk { get; } = new();

    public Persistent_AdsManager Manager { get; }

    public List<string> Events { get; } = [];

    /// <summary>An object of the service made from its template, as the boot screen makes it.</summary>
    public Persistent_AdsManager? Create(bool canShowAds, bool testMode, UtilGameNames names)
    {
        var o = Host.Runtime.Instantiate(
            () =>
            {
                var t = new ScreenObject("_AdsManager");
                t.AddComponent<Persistent_AdsManager>(m =>
                {
                    m.Sdk = Sdk;
                    m.GameNames = names;
                    m.ReadCanShowAds = () => canShowAds;
                    m.ReadIsTestMode = () => testMode;
                });
                return t;
            },
            "_AdsManager");
        return o.IsDestroyed ? null : o.GetComponent<Persistent_AdsManager>();
    }

    /// <summary>Seeds the engine's source so that its next draw in [0, 10) is <paramref name="draw"/>.</summary>
    public static int NextDrawIs(int draw)
    {
        for (var seed = 0; seed < 10_000; seed++)
        {
            EngineRandom.Seed(seed);
            if (EngineRandom.Range(0, 10) == draw)
            {
                EngineRandom.Seed(seed);
                return seed;
            }
        }

        throw new InvalidOperationException($"No seed gives {draw}.");
    }

    public void OpenScene(string name) => rig.Open(name);

    public void Dispose() => rig.Dispose();
}
