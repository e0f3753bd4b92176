namespace WordSearch.Game.Ads;

/// <summary>One banner of the SDK: it shows itself once loaded.</summary>
public interface IAdsBanner
{
    event Action? Loaded;

    /// <summary>Loads with a plain ad request.</summary>
    void Load();

    void Show();

    void Destroy();
}
