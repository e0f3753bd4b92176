namespace WordSearch.Engine.Tests.Diagnostics;

/// <summary>A clock that always reads the same moment, in a time zone of UTC.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;
}
