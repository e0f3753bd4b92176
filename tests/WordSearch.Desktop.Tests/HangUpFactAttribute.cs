namespace WordSearch.Desktop.Tests;

/// <summary>A test of the hang-up signal, skipped with its reason when the tests run with that signal ignored.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class HangUpFactAttribute : FactAttribute
{
    public HangUpFactAttribute()
    {
        if (HangUpSignal.IsIgnored)
        {
            Skip = "the tests run with the hang-up signal ignored (under nohup, say), and the program they start inherits that";
        }
    }
}
