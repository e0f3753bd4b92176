/*
 * Pins down GameWinData as a value: its text form, equality on both strings, a hash that depends
 * on their order, and copying. Lists of win records are compared by content in the boot tests,
 * which works only while separately built records with the same fields count as equal.
 */
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

public class GameWinDataTests
{
    [Fact]
    public void Text_form_names_both_fields()
    {
        Assert.Equal("GameWinData { RecordName = Difficulty, RecordValue = Easy }", new GameWinData("Difficulty", "Easy").ToString());
    }

    /// <summary>
    /// The rows cover a full match, a different value, a name that differs only in case, and nulls
    /// on both sides, which count as equal.
    /// </summary>
    [Theory]
    [InlineData("Time", "01:02", "Time", "01:02", true)]
    [InlineData("Time", "01:02", "Time", "01:03", false)]
    [InlineData("Time", "01:02", "time", "01:02", false)]
    [InlineData(null, null, null, null, true)]
    [InlineData(null, "x", "", "x", false)]
    public void Equality_is_ordinal_on_both_fields(string? name1, string? value1, string? name2, string? value2, bool equal)
    {
        var a = new GameWinData(name1!, value1!);
        var b = new GameWinData(name2!, value2!);

        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(equal, a == b);
        // Hashes are compared only for equal pairs, because unequal records are allowed to share
        // one.
        if (equal)
        {
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    [Fact]
    public void Hash_differs_when_only_the_fields_are_swapped()
    {
        // The name and the value are hashed in their places, not as a set of two strings.
        Assert.NotEqual(new GameWinData("A", "B").GetHashCode(), new GameWinData("B", "A").GetHashCode());
    }

    [Fact]
    public void Copy_constructor_makes_an_equal_separate_record()
    {
        var original = new GameWinData("Position", "3");
        var copy = new GameWinData(original);

        // Equality alone would also pass if both variables held the same object, so the identity
        // check is needed as well.
        Assert.NotSame(original, copy);
        Assert.Equal(original, copy);
        Assert.Equal("Position", copy.RecordName);
        Assert.Equal("3", copy.RecordValue);
    }

    [Fact]
    public void A_record_of_another_kind_is_never_equal()
    {
        Assert.False(new GameWinData("A", "B").Equals(new object()));
        Assert.False(new GameWinData("A", "B").Equals(null));
    }
}
