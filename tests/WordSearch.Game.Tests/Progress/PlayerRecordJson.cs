/*
 * Turns a player record into a JSON tree and compares two such trees, so that a test can hold a
 * record against expected JSON. From(PlayerData) builds the root object and calls the other From
 * overloads for the four statistics, their assist entries and the daily challenges. AssertSame
 * then goes through the top-level members, and Canonical renders each value to text, recursing
 * into objects and arrays. No state is kept between calls.
 */
using System.Text.Json.Nodes;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Tests.Progress;

/// <summary>A player record in the shape of the fixtures' .json twins, so records compare member by member.</summary>
internal static class PlayerRecordJson
{
    /// <summary>
    /// Members must stay in the order of the expected JSON, because AssertSame compares the names
    /// as a sequence. A null daily list stays null and so differs from an empty one. The date is
    /// split into ticks and kind, so two dates with equal ticks but different kinds do not match.
    /// </summary>
    public static JsonObject From(PlayerData p) => new()
    {
        ["version_data"] = p.version_data,
        ["CounterGamesStarted"] = p.CounterGamesStarted,
        ["CounterRateus"] = p.CounterRateus,
        ["GameData_Easy"] = From(p.GameData_Easy),
        ["GameData_Medium"] = From(p.GameData_Medium),
        ["GameData_Hard"] = From(p.GameData_Hard),
        ["GameData_Extreme"] = From(p.GameData_Extreme),
        ["CurrentWinStreak"] = p.CurrentWinStreak,
        ["BestWinStreak"] = p.BestWinStreak,
        ["lstDailyChallengeData"] = p.lstDailyChallengeData is null ? null : new JsonArray([.. p.lstDailyChallengeData.Select(From)]),
        ["ActiveTheme"] = p.ActiveTheme,
        ["HintsAvailable"] = p.HintsAvailable,
        ["QuickNotesAvailable"] = p.QuickNotesAvailable,
        ["DcTicketsAvailable"] = p.DcTicketsAvailable,
        ["DR_lastDate"] = new JsonObject { ["ticks"] = p.DR_lastDate.Ticks, ["kind"] = p.DR_lastDate.Kind.ToString() },
        ["DR_wins"] = p.DR_wins,
        ["DR_winCollect1"] = p.DR_winCollect1,
        ["DR_winCollect2"] = p.DR_winCollect2,
        ["DR_winCollect3"] = p.DR_winCollect3,
    };

    /// <summary>
    /// Seen_Puzzles is sorted first, so the order in which puzzles were seen cannot fail a
    /// comparison, while the two TopGames lists keep theirs. Only the assists list may be null
    /// here; Select throws on the others.
    /// </summary>
    public static JsonObject From(GameDataStatistic s) => new()
    {
        ["Type"] = s.Type,
        ["Games_Started"] = s.Games_Started,
        ["Games_Finished"] = s.Games_Finished,
        ["lst_GamesUsedAssists"] = s.lst_GamesUsedAssists is null ? null : new JsonArray([.. s.lst_GamesUsedAssists.Select(From)]),
        ["TopGames_Date"] = new JsonArray([.. s.TopGames_Date.Select(d => (JsonNode?)d)]),
        ["TopGames_Time"] = new JsonArray([.. s.TopGames_Time.Select(t => (JsonNode?)t)]),
        ["Seen_Puzzles"] = new JsonArray([.. s.Seen_Puzzles.Order().Select(n => (JsonNode?)n)]),
        ["PerfectGames"] = s.PerfectGames,
        ["CurrentWinStreak"] = s.CurrentWinStreak,
        ["BestWinStreak"] = s.BestWinStreak,
    };

    private static JsonObject From(GameUsedAssists a) => new()
    {
        ["Hint"] = a.Hint,
        ["QuickNotes"] = a.QuickNotes,
        ["CheckPuzzle"] = a.CheckPuzzle,
        ["LivesRefreshed"] = a.LivesRefreshed,
    };

    private static JsonObject From(DailyChallengeData d) => new()
    {
        ["Year"] = d.Year,
        ["Month"] = d.Month,
        ["Day"] = d.Day,
        ["Won_OnDay"] = d.Won_OnDay,
        ["Won_Time"] = d.Won_Time,
    };

    /// <summary>Asserts member by member, naming the first member that differs.</summary>
    public static void AssertSame(JsonObject expected, JsonObject actual)
    {
        // A missing, extra or moved member fails here, before any value is read, so the lookup by
        // name below finds its member.
        Assert.Equal(expected.Select(p => p.Key), actual.Select(p => p.Key));
        foreach (var (name, value) in expected)
        {
            // The name is put into both strings so that a failed assertion shows which member
            // differs.
            Assert.Equal($"{name}: {Canonical(value)}", $"{name}: {Canonical(actual[name])}");
        }
    }

    // Numbers compare by value whatever way the text spelled them (82 or 82.0).
    private static string Canonical(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject o => "{" + string.Join(",", o.Select(p => p.Key + ":" + Canonical(p.Value))) + "}",
        JsonArray a => "[" + string.Join(",", a.Select(Canonical)) + "]",
        JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.Number =>
            double.Parse(v.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => node.ToJsonString(),
    };
}
