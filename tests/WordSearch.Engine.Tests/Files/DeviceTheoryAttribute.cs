namespace WordSearch.Engine.Tests.Files;

/// <summary>A theory that needs device nodes of its own, skipped (saying why) where none can be made.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DeviceTheoryAttribute : TheoryAttribute
{
    public DeviceTheoryAttribute()
    {
        if (SpecialNodes.WhyNoDevices is { } why)
        {
            Skip = why;
        }
    }
}
