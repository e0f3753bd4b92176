namespace WordSearch.Engine.Tests.Files;

/// <summary>A fact that needs a device node of its own, skipped (saying why) where none can be made.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DeviceFactAttribute : FactAttribute
{
    public DeviceFactAttribute()
    {
        if (SpecialNodes.WhyNoDevices is { } why)
        {
            Skip = why;
        }
    }
}
