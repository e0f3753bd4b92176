namespace WordSearch.Game.Tests.Common;

/// <summary>A theory that needs device nodes of its own, skipped (saying why) where none can be made.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DeviceTheoryAttribute : TheoryAttribute
{
    public DeviceTheoryAttribute()
    {
        if (SpecialFiles.WhyNoDevices is { } why)
        {
            Skip = why;
        }
    }
}
