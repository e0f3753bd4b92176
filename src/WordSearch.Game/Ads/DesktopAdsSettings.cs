using System.Text.Json;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;

namespace WordSearch.Game.Ads;

/// <summary>
/// How the offline desktop stand-in of the advertising SDK behaves: how long a load takes, what share
/// of loads fails (so the failure paths can be played through) and how long a rewarded ad runs before
/// the reward is earned. Read from "Assets/Ads/desktop_ads.json".
/// </summary>
public sealed class DesktopAdsSettings
{
    public const string FileName = "desktop_ads.json";

    public float LoadSeconds { get; init; } = 0.5f;

    /// <summary>From 0 (every load succeeds) to 1 (every load fails).</summary>
    public float LoadFailShare { get; init; }

    public float RewardSeconds { get; init; } = 5f;

    public static string DefaultPath => AppPaths.InAssets("Ads", FileName);

    /// <summary>Reads the settings; a missing file gives the defaults quietly, a bad one or a bad value logs and keeps the default.</summary>
    public static DesktopAdsSettings Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var defaults = new DesktopAdsSettings();
        if (!File.Exists(path))
        {
            return defaults;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"DesktopAdsSettings: {FileName} does not hold an object, the defaults are used");
                return defaults;
            }

            return new DesktopAdsSettings
            {
                LoadSeconds = Read(root, nameof(LoadSeconds), defaults.LoadSeconds, 0f, 60f),
                LoadFailShare = Read(root, nameof(LoadFailShare), defaults.LoadFailShare, 0f, 1f),
                RewardSeconds = Read(root, nameof(RewardSeconds), defaults.RewardSeconds, 0f, 600f),
            };
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"DesktopAdsSettings: can't read {FileName} ({ex.GetType().Name}), the defaults are used");
            return defaults;
        }
    }

    private static float Read(JsonElement root, string key, float fallback, float min, float max)
    {
        if (!root.TryGetProperty(key, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number) && number >= min && number <= max)
        {
            return number;
        }

        Log.Warning($"DesktopAdsSettings: {key} must be a number from {min} to {max}, {fallback} is used");
        return fallback;
    }
}
