/*
 * Writes one fixed info line to the log per handler, keeping no state, so the handlers can be
 * called in any order.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Shell;

/// <summary>Developer buttons that only mark the log.</summary>
public sealed class TestButton : Component
{
    public void OnTest1() => Log.Info("Test1");

    public void OnTest2() => Log.Info("Test2");

    public void OnTest3() => Log.Info("Test3");

    public void OnTest4() => Log.Info("Test4");

    public void OnTest5() => Log.Info("Test5");
}
