using WordSearch.Game.Progress.Nrbf;

namespace WordSearch.Game.Tests.Progress.Nrbf;

public sealed class NrbfIdTableTests
{
    public static TheoryData<int[]> IdOrders => new()
    {
        { Enumerable.Range(1, 5_000).ToArray() }, // as writers number them
        { Enumerable.Range(1, 3_000).Reverse().ToArray() },
        { [1, 2, -7, 1 << 30, 3, int.MaxValue, int.MinValue, 4] }, // far and negative ids beside dense ones
        { [.. Enumerable.Range(0, 30).Select(i => 1 << i)] }, // each id would double the array
        { [7_000, .. Enumerable.Range(1, 6_000)] }, // an early far id that the grown array would cover
    };

    [Theory]
    [MemberData(nameof(IdOrders))]
    public void EveryIdFindsItsOwnObjectAndIsTakenOnce(int[] ids)
    {
        var table = new NrbfIdTable();
        foreach (var id in ids)
        {
            Assert.True(table.TryAdd(id, $"object {id}"));
        }

        foreach (var id in ids)
        {
            Assert.False(table.TryAdd(id, "again"));
            Assert.True(table.TryGetValue(id, out var found));
            Assert.Equal($"object {id}", found);
        }

        Assert.Equal(ids.Length, table.Count);
        Assert.True(table.ArrayLength <= Math.Max(4 * ids.Length, 512), $"{ids.Length} ids made an array of {table.ArrayLength} slots");
        Assert.False(table.Contains(ids.Max() == int.MaxValue ? 6 : ids.Max() + 1));
        Assert.False(table.Contains(-1));
    }
}
