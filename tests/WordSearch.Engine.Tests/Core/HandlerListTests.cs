/*
 * Compares HandlerList with the behaviour of a C# event: order, duplicates, removal, changes
 * during a raise and combined delegates. Handlers write their names into the shared calls list,
 * which is cleared between raises so that each assertion sees one raise only.
 */
using WordSearch.Engine.Core;

namespace WordSearch.Engine.Tests.Core;

public class HandlerListTests
{
    private readonly List<string> calls = [];

    private void A() => calls.Add("a");

    private void B() => calls.Add("b");

    /// <summary>
    /// Walks a snapshot, so handlers may add to or remove from the list while it runs.
    /// </summary>
    private void Raise(HandlerList<Action> list)
    {
        foreach (var h in list.Snapshot())
        {
            h();
        }
    }

    [Fact]
    public void It_keeps_the_rules_of_an_event_list()
    {
        var list = new HandlerList<Action>();
        list.Add(A);
        list.Add(B);
        list.Add(A);
        Raise(list);
        Assert.Equal(["a", "b", "a"], calls);

        // The last equal handler goes, with a fresh delegate of the same target and method.
        calls.Clear();
        list.Remove(new Action(A));
        Raise(list);
        Assert.Equal(["a", "b"], calls);

        calls.Clear();
        // Neither an unknown handler nor null may change the list or throw.
        list.Remove(() => calls.Add("never added"));
        list.Remove(null);
        Raise(list);
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void A_raise_calls_the_list_it_began_with()
    {
        var list = new HandlerList<Action>();
        void Late() => calls.Add("late");
        void Leaver()
        {
            calls.Add("leaver");
            list.Remove(B);
            list.Add(Late);
        }

        list.Add(Leaver);
        list.Add(B);
        Raise(list);
        Assert.Equal(["leaver", "b"], calls);

        calls.Clear();
        Raise(list);
        Assert.Equal(["leaver", "late"], calls);
        // Leaver ran twice and added Late each time, so the list holds Leaver, Late and Late.
        Assert.Equal(3, list.Count);
    }

    [Fact]
    public void A_combined_delegate_comes_in_as_its_parts()
    {
        var list = new HandlerList<Action>();
        list.Add((Action)A + B);
        // Removing A alone works only if the combined delegate was split when it was added.
        list.Remove(A);
        Raise(list);
        Assert.Equal(["b"], calls);
        Assert.Equal(1, list.Count);
    }
}
