using System.Text.Json;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;

namespace WordSearch.Game.Ads;

/// <summary>
/// The production ad units of the publisher's account, the test phone's identifier and the game's web
/// page. They are configuration shipped beside the game ("Assets/Ads/ad_units.json"), never written
/// into the code; the units and the identifier are never logged (the page is public).
/// </summary>
public sealed class UtilGameNames
{
    public const string FileName = "ad_units.json";

    public string BannerId { get; init; } = string.Empty;

    public string InterstitialId { get; init; } = string.Empty;

    public string RewardedVideoID { get; init; } = string.Empty;

    /// <summary>The test phone's advertising identifier, 32 hexadecimal digits.</summary>
    public string TestDeviceId { get; init; } = string.Empty;

    /// <summary>The game's web page, opened by the rating prompt's "Rate Now" on a desktop.</summary>
    public string GamePage { get; init; } = string.Empty;

    public static string DefaultPath => AppPaths.InAssets("Ads", FileName);

    /// <summary>Reads the units; a missing or unreadable file, or a missing key, leaves that unit empty (the manager then warns on each request).</summary>
    public static UtilGameNames Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
        {
            Log.Warning($"UtilGameNames: {FileName} does not exist, no ad unit is set");
            return new UtilGameNames();
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"UtilGameNames: {FileName} does not hold an object, no ad unit is set");
                return new UtilGameNames();
            }

            var root = doc.RootElement;
            var names = new UtilGameNames
            {
                BannerId = Read(root, nameof(BannerId)),
                InterstitialId = Read(root, nameof(InterstitialId)),
                RewardedVideoID = Read(root, nameof(RewardedVideoID)),
                TestDeviceId = Read(root, nameof(TestDeviceId)),
                GamePage = Read(root, nameof(GamePage)),
            };
            if (!IsTestDeviceForm(names.TestDeviceId))
            {
                Log.Warning($"UtilGameNames: {nameof(TestDeviceId)} is not 32 hexadecimal digits");
            }

            return names;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"UtilGameNames: can't read {FileName} ({ex.GetType().Name}), no ad unit is set");
            return new UtilGameNames();
        }
    }

    public static bool IsTestDeviceForm(string id) =>
        id is { Length: 32 } && id.All(char.IsAsciiHexDigit);

    private static string Read(JsonElement root, string key)
    {
        if (root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() ?? string.Empty;
        }

        if (value.ValueKind != JsonValueKind.Undefined)
        {
            Log.Warning($"UtilGameNames: {key} is not a text");
        }

        return string.Empty;
    }
}
