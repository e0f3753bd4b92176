using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>Watches every frame: where the version stood still, the picture must be the one before.</summary>
internal sealed class PictureWatch
{
    private readonly RecordingRenderer before = new();
    private readonly FramePlayer copier = new();
    private long version = -1;

    public int StillFrames { get; private set; }

    public int MovedFrames { get; private set; }

    public List<string> Faults { get; } = [];

    public void Attach(HeadlessHost host) => host.AfterFrame = Check;

    private void Check(HeadlessHost host)
    {
        var now = PictureVersion.Current;

        // An element that does not report its changes has the window compare every frame instead.
        var unreported = PictureVersion.TakeUnreported();
        if (now == version && !unreported)
        {
            StillFrames++;
            if (!host.Renderer.SamePictureAs(before))
            {
                Faults.Add($"frame {host.Runtime.Clock.FrameCount} in \"{host.ActiveScene.Name}\" changed with the version still");
            }
        }
        else
        {
            MovedFrames++;
        }

        version = now;
        copier.Play(host.Renderer, before);
    }
}
