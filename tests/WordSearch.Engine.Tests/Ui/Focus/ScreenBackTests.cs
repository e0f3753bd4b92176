/*
 * Checks who answers the back key, sent here as Escape: the screen, the dialog in front of it, or
 * nobody. Each case sets up what is in front, and two counters show whose OnBack ran. A BackReader
 * notes on each frame whether the press can still be seen in the input, which tells a press that
 * was used up from one left for others.
 */
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Focus;

namespace WordSearch.Engine.Tests.Ui.Focus;

public class ScreenBackTests
{
    public enum InFront
    {
        Nothing,
        DialogWithItsOwnBack,
        DialogWithoutABack,
        NothingAndTheScreenBackSwitchedOff,
    }

    [Theory]
    [InlineData(InFront.Nothing, 1, 0, false)]
    [InlineData(InFront.DialogWithItsOwnBack, 0, 1, false)]
    [InlineData(InFront.DialogWithoutABack, 0, 0, true)]
    [InlineData(InFront.NothingAndTheScreenBackSwitchedOff, 0, 0, true)]
    public void The_back_key_is_the_screens_only_when_no_dialog_is_open(InFront inFront, int screenBacks, int dialogBacks, bool leftInTheInput)
    {
        var (screen, dialog, seen) = (0, 0, new List<bool>());
        ScreenObject backObject = null!;
        ScreenObject dialogObject = null!;
        using var host = UiTestScene.Start(s =>
        {
            backObject = new ScreenObject("Screen");
            backObject.AddComponent<ScreenBack>(b => b.OnBack = () => screen++);
            s.Add(backObject);

            var reader = new ScreenObject("Reader");
            reader.AddComponent<BackReader>(r => r.Seen = seen);
            s.Add(reader);

            dialogObject = UiTestScene.At("Dialog", 0, 0, 1080, 1920);
            dialogObject.AddComponent<FocusScope>(f => f.OnBack = inFront == InFront.DialogWithItsOwnBack ? () => dialog++ : null);
            // The dialog object is part of the scene in each case, but it is active only in the
            // two dialog cases; inactive, it must not hold the key back from the screen.
            dialogObject.SetActive(inFront is InFront.DialogWithItsOwnBack or InFront.DialogWithoutABack);
            s.Add(dialogObject);
        });
        if (inFront == InFront.NothingAndTheScreenBackSwitchedOff)
        {
            backObject.SetActive(false);
        }

        host.Step();
        // Drops what the reader noted before the press, so that a true in the list can only come
        // from the Escape.
        seen.Clear();
        host.Tap(InputKey.Escape);

        Assert.Equal((screenBacks, dialogBacks), (screen, dialog));
        // A dialog without its own back blocks the screen's yet does not use up the press, so both
        // counters stay at 0 and the reader still sees it.
        Assert.Equal(leftInTheInput, seen.Contains(true));
    }

    private sealed class BackReader : Component
    {
        public List<bool> Seen { get; set; } = [];

        /// <summary>
        /// The comparison with true turns a missing runtime into false, not an error.
        /// </summary>
        protected override void OnFrame(float deltaTime) => Seen.Add(Runtime?.Input.BackPressed == true);
    }
}
