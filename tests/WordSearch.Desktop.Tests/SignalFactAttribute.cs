namespace WordSearch.Desktop.Tests;

/// <summary>A test that sends the program a signal, skipped with its reason when the tests run with that signal ignored.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class SignalFactAttribute : FactAttribute
{
    public SignalFactAttribute(string signal)
    {
        if (IgnoredSignals.IsIgnored(signal))
        {
            Skip = $"the tests run with SIG{signal} ignored (under nohup, or as a shell's background job), and the program they start inherits that";
        }
    }
}
