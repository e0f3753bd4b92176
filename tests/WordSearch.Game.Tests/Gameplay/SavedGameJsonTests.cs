/*
 * Pins the saved-game JSON in both directions by comparing against one literal text. Known()
 * builds the game as an object and KnownJson spells the same game as text, so a change to one
 * needs the matching change to the other. Writing is checked by exact string equality; reading is
 * mostly checked by serializing what was read and expecting KnownJson again, which covers every
 * stored field at once. Floats get their own check on the bit pattern, since ordinary equality
 * would miss a lost sign on zero.
 */
using System.Numerics;
using System.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Tests.Gameplay;

public class SavedGameJsonTests
{
    /// <summary>
    /// Difficulty 2 is GameMode.Medium, and floats stand in short form: 12.34f is "12.34", without
    /// the extra digits it would gain if widened to double. No string value here contains a comma
    /// or a colon, so the spaced-out variant below, made by replacing those characters, changes
    /// white space only.
    /// </summary>
    private const string KnownJson =
        "{\"Difficulty\":2,\"Category\":\"\",\"GridLetters\":[\"A\",\"B\",\"C\"],\"Words\":[\"CAT\",\"DOG\"],\"WordsFound\":[\"DOG\"],"
        + "\"LineRenderers\":[{\"Point1\":{\"x\":1.5,\"y\":-2.25,\"z\":0},\"Point2\":{\"x\":0.1,\"y\":33.3,\"z\":0}}],\"DeltaTimer\":12.34}";

    /// <summary>
    /// Values that lose bits under careless formatting: float.Epsilon is the smallest positive
    /// float, -0f differs from 0f only in its sign bit, and 123456.79f needs eight digits.
    /// 16777217f is 2^24 + 1, which a float can't hold, so the literal is already 16777216 before
    /// it is written.
    /// </summary>
    public static TheoryData<float> AwkwardFloats => new()
    {
        0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -float.MaxValue, -0f, 123456.79f, 1e-10f, 16777217f, 0.30000001f,
    };

    /// <summary>Written by hand, as a person or another tool might: spacing, line breaks, keys in any order, extras.</summary>
    public static TheoryData<string> SameGameOtherShapes => new()
    {
        KnownJson.Replace(",", ",\n  ", StringComparison.Ordinal).Replace(":", " : ", StringComparison.Ordinal),
        "{\"DeltaTimer\":12.34,\"LineRenderers\":[{\"Point2\":{\"z\":0,\"y\":33.3,\"x\":0.1},\"Point1\":{\"y\":-2.25,\"x\":1.5}}],"
            + "\"WordsFound\":[\"DOG\"],\"Words\":[\"CAT\",\"DOG\"],\"GridLetters\":[\"A\",\"B\",\"C\"],\"Category\":\"\",\"Difficulty\":2}",
        "{\"Difficulty\":2.0e0,\"Category\":null,\"GridLetters\":[\"A\",\"B\",\"C\"],\"Words\":[\"CAT\",\"DOG\"],\"WordsFound\":[\"DOG\"],"
            + "\"LineRenderers\":[{\"Point1\":{\"x\":15e-1,\"y\":-2.250,\"z\":0,\"w\":9},\"Point2\":{\"x\":0.1,\"y\":33.3,\"z\":0.0}}],\"DeltaTimer\":1.234E1,\"Extra\":{\"a\":[1]}}",
        "\t{ \"Difficulty\": 2, \"GridLetters\": [ \"A\", \"B\", \"C\" ], \"Words\": [\"CAT\",\"DOG\"], \"WordsFound\": [\"DOG\"],\r\n"
            + "\"LineRenderers\": [ { \"Point1\": { \"x\": 1.5, \"y\": -2.25 }, \"Point2\": { \"x\": 0.1, \"y\": 33.3, \"z\": 0 } } ], \"DeltaTimer\": 12.34 }\n",
    };

    /// <summary>
    /// Each call builds a new object with new lists, so a test may change its copy without
    /// affecting another test.
    /// </summary>
    private static SavedGameData Known() => new()
    {
        Difficulty = GameMode.Medium,
        Category = string.Empty,
        GridLetters = ["A", "B", "C"],
        Words = ["CAT", "DOG"],
        WordsFound = ["DOG"],
        LineRenderers = [new LineRendererPoints(new Vector3(1.5f, -2.25f, 0f), new Vector3(0.1f, 33.3f, 0f))],
        DeltaTimer = 12.34f,
    };

    [Fact]
    public void A_known_game_is_written_as_one_compact_object_with_the_seven_keys_in_order()
    {
        // The comparison is of raw text, so a changed key order, an added space or 0.0 in place of
        // 0 fails here even though the JSON would mean the same.
        Assert.Equal(KnownJson, ActiveGameData.Serialize(Known()));

        // A category left unset by hand is still written as an empty text, never as null.
        var noCategory = Known();
        noCategory.Category = null!;
        Assert.Equal(KnownJson, ActiveGameData.Serialize(noCategory));
    }

    /// <summary>
    /// Each suffix starts with its own comma because it is put straight after the last of the seven
    /// values. The last row also fixes the order: Daily before HintsUsed.
    /// </summary>
    public static TheoryData<bool, bool, string> OptionalKeys => new()
    {
        { false, false, string.Empty },
        { true, false, ",\"Daily\":{\"Year\":2026,\"Month\":3,\"Day\":9}" },
        { false, true, ",\"HintsUsed\":true" },
        { true, true, ",\"Daily\":{\"Year\":2026,\"Month\":3,\"Day\":9},\"HintsUsed\":true" },
    };

    [Theory]
    [MemberData(nameof(OptionalKeys))]
    public void Optional_keys_follow_the_seven_only_when_they_apply_and_read_back(bool daily, bool hints, string suffix)
    {
        var game = Known();
        game.Daily = daily ? new DailyDate(2026, 3, 9) : null;
        // Null, not false, is the state in which the key is left out.
        game.HintsUsed = hints ? true : null;

        var json = ActiveGameData.Serialize(game);

        // The range drops the closing brace so the suffix can go inside the object. With an empty
        // suffix the result is KnownJson itself.
        Assert.Equal(KnownJson[..^1] + suffix + "}", json);
        var back = ActiveGameData.Deserialize(json)!;
        Assert.Equal(game.Daily, back.Daily);
        Assert.Equal(game.HintsUsed, back.HintsUsed);

        // Without them the rest is the plain game's file, as a build that does not know them reads it.
        back.Daily = null;
        back.HintsUsed = null;
        Assert.Equal(KnownJson, ActiveGameData.Serialize(back));
    }

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void Every_float_reads_back_to_the_same_32_bit_value(float value)
    {
        var game = Known();
        game.DeltaTimer = value;
        // The negated and halved values send other signs and magnitudes through the points too.
        // Half of float.Epsilon rounds to 0, which does no harm because the expected values are
        // taken from this object, not from exact arithmetic.
        game.LineRenderers = [new LineRendererPoints(new Vector3(value, -value, 0f), new Vector3(value * 0.5f, value, 0f))];

        var back = ActiveGameData.Deserialize(ActiveGameData.Serialize(game))!;

        // Compared as bits because 0f and -0f count as equal floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.DeltaTimer));
        var line = Assert.Single(back.LineRenderers);
        Assert.Equal(Bits(game.LineRenderers[0].Point1), Bits(line.Point1));
        Assert.Equal(Bits(game.LineRenderers[0].Point2), Bits(line.Point2));
    }

    [Theory]
    [MemberData(nameof(SameGameOtherShapes))]
    public void Any_valid_json_of_the_same_shape_reads_as_the_same_game(string json)
    {
        // Going back through Serialize evens out the differences in shape: 15e-1 becomes 1.5,
        // 1.234E1 becomes 12.34, a point without z gets 0, a null or absent Category becomes an
        // empty text, and the unknown keys "w" and "Extra" disappear.
        var back = ActiveGameData.Deserialize(json)!;

        Assert.Equal(KnownJson, ActiveGameData.Serialize(back));
    }

    [Fact]
    public void Missing_and_null_parts_read_as_empty_rather_than_null()
    {
        // Nulls inside the two lists are treated differently: a null word stays as an empty text,
        // so the list keeps its length of two, while a null line is dropped.
        var back = ActiveGameData.Deserialize("{\"Difficulty\":4,\"GridLetters\":null,\"Words\":[\"CAT\",null],\"LineRenderers\":[null]}")!;

        Assert.Equal(GameMode.Extreme, back.Difficulty);
        Assert.Equal(string.Empty, back.Category);
        Assert.Empty(back.GridLetters);
        Assert.Equal(["CAT", string.Empty], back.Words);
        Assert.Empty(back.WordsFound);
        Assert.Empty(back.LineRenderers);
        Assert.Equal(0f, back.DeltaTimer);
    }

    [Fact]
    public void Letters_beyond_ascii_survive_the_round_trip()
    {
        var game = Known();
        game.Category = "Café & Crème <A>";
        // The lone quotation mark must be escaped in JSON, or it would end its string early. The
        // checks compare values after reading, so it doesn't matter whether the other characters
        // are written raw or as escapes.
        game.GridLetters = ["Ä", "É", "\""];

        var back = ActiveGameData.Deserialize(ActiveGameData.Serialize(game))!;

        Assert.Equal(game.Category, back.Category);
        Assert.Equal(game.GridLetters, back.GridLetters);
        Assert.DoesNotContain('\n', Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(ActiveGameData.Serialize(game))));
    }

    /// <summary>
    /// Vector3 equality also takes 0 and -0 as equal, so each component is compared by its bits.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
