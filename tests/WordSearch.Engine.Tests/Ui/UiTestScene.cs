using System.Numerics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Ui;

/// <summary>Builds one-scene hosts and placed objects for the UI tests.</summary>
internal static class UiTestScene
{
    public static HeadlessHost Start(Action<Scene> build)
    {
        var host = new HeadlessHost([new SceneDefinition("T", build)]);
        host.Start();
        host.Step();
        return host;
    }

    /// <summary>A fixed-size object with its bottom-left corner at a canvas point.</summary>
    public static ScreenObject At(string name, float x, float y, float width, float height, int layer = LayerTable.Ui)
    {
        var o = new ScreenObject(name, layer);
        o.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return o;
    }
}
