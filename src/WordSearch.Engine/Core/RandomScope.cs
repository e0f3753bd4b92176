namespace WordSearch.Engine.Core;

/// <summary>Ends an <see cref="EngineRandom.Use"/> scope, giving back the source that was in force before it.</summary>
public readonly struct RandomScope : IDisposable
{
    private readonly Random? previous;

    internal RandomScope(Random? previous) => this.previous = previous;

    public void Dispose() => EngineRandom.EndScope(previous);
}
