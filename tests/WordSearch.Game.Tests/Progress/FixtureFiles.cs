using System.Text.Json.Nodes;

namespace WordSearch.Game.Tests.Progress;

/// <summary>Player files written by a standard binary serializer, with the values each holds.</summary>
internal static class FixtureFiles
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "nrbf");

    public static byte[] Bytes(string name) => File.ReadAllBytes(Path.Combine(Folder, name + ".idt"));

    public static JsonObject Values(string name)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, name + ".json")))!.AsObject();
        if (json["DR_lastDate"] is JsonObject date)
        {
            date.Remove("text");
        }

        return json;
    }
}
