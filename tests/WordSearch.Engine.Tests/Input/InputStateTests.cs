/*
 * Checks that key presses, typed text and dropped files stay readable until EndFrame clears them
 * all.
 */
using WordSearch.Engine.Input;

namespace WordSearch.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Keys_text_and_dropped_files_last_one_frame()
    {
        var input = new InputState();
        input.PressKey(InputKey.N, KeyModifiers.Control);
        input.TypeText("é");
        input.DropFiles(["/a/words.txt"]);
        Assert.True(input.WasPressed(InputKey.N, KeyModifiers.Control));
        // Modifiers must match exactly: Control+N does not count as a plain N.
        Assert.False(input.WasPressed(InputKey.N));
        Assert.Equal("é", input.TypedText);
        Assert.Equal(["/a/words.txt"], input.DroppedFiles);

        input.EndFrame();
        Assert.Empty(input.KeysPressed);
        Assert.Equal(string.Empty, input.TypedText);
        Assert.Empty(input.DroppedFiles);
    }
}
