using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Shows the frames the loop plays into the raylib renderer: a swap of the whole back buffer, or where
/// the frame was drawn in parts and the display can, those parts alone. Either way the window's input
/// is polled on the way and read at once. Between frames it lets go of the pictures nothing needs and,
/// the picture standing still after work, gives the memory the work left unused back to the system.
/// </summary>
internal sealed class RaylibFramePresenter(RaylibRenderer renderer, PolledInput input, string? screenshotPath) : IFramePresenter
{
    private readonly RestingGiveBack giveBack = new();

    public IRenderer Renderer => renderer;

    public void BeginFrame() => RL.BeginDrawing();

    public void ShowWhole()
    {
        // Ends with a poll of the input.
        RL.EndDrawing();
        input.Read();
        giveBack.Drawn(RL.GetTime());
    }

    public void ShowParts()
    {
        if (renderer.PresentAreas is not { } areas || renderer.Presenter is not { } presenter)
        {
            ShowWhole();
            return;
        }

        Rlgl.DrawRenderBatchActive();
        foreach (var area in areas)
        {
            presenter.Present(area, renderer.FrameSize.Height);
        }

        RL.PollInputEvents();
        input.Read();
        giveBack.Drawn(RL.GetTime());
    }

    public void Rest(bool minimised)
    {
        if (renderer.Rest(minimised))
        {
            giveBack.PicturesChanged();
        }

        // The managed heap is compacted and its free regions returned, then the C library's free pages.
        if (giveBack.Due(RL.GetTime(), GC.GetTotalAllocatedBytes()))
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.GiveBackFreePages();
        }
    }

    public bool SaveScreenshot()
    {
        if (screenshotPath is not { } path)
        {
            return true;
        }

        bool ok;
        try
        {
            ok = renderer.SaveFrame(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot {path} could not be written: {ex.Message}");
            return false;
        }

        if (ok)
        {
            Log.Info($"Screenshot written to {path}.");
        }
        else
        {
            Log.Error($"Screenshot {path} could not be written.");
        }

        return ok;
    }
}
