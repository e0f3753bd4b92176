using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

public class GameWinDataTests
{
    [Fact]
    public void TextFormNamesBothFields()
    {
        Assert.Equal("GameWinData { RecordName = Difficulty, RecordValue = Easy }", new GameWinData("Difficulty", "Easy").ToString());
    }

    [Theory]
    [InlineData("Time", "01:02", "Time", "01:02", true)]
    [InlineData("Time", "01:02", "Time", "01:03", false)]
    [InlineData("Time", "01:02", "time", "01:02", false)]
    [InlineData(null, null, null, null, true)]
    [InlineData(null, "x", "", "x", false)]
    public void EqualityIsOrdinalOnBothFields(string? name1, string? value1, string? name2, string? value2, bool equal)
    {
        var a = new GameWinData(name1!, value1!);
        var b = new GameWinData(name2!, value2!);

        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(equal, a == b);
        if (equal)
        {
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    [Fact]
    public void HashDiffersWhenOnlyTheFieldsAreSwapped()
    {
        // The name and the value are hashed in their places, not as a set of two strings.
        Assert.NotEqual(new GameWinData("A", "B").GetHashCode(), new GameWinData("B", "A").GetHashCode());
    }

    [Fact]
    public void CopyConstructorMakesAnEqualSeparateRecord()
    {
        var original = new GameWinData("Position", "3");
        var copy = new GameWinData(original);

        Assert.NotSame(original, copy);
        Assert.Equal(original, copy);
        Assert.Equal("Position", copy.RecordName);
        Assert.Equal("3", copy.RecordValue);
    }

    [Fact]
    public void ARecordOfAnotherKindIsNeverEqual()
    {
        Assert.False(new GameWinData("A", "B").Equals(new object()));
        Assert.False(new GameWinData("A", "B").Equals(null));
    }
}
