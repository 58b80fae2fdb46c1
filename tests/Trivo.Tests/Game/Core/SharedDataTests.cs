/*
 * Fixes the contract of the shared variables, events and lists through which other code hears of
 * changes; it needs no stage, since subscribers are called directly.
 */
using Trivo.Game.Core;

namespace Trivo.Tests.Game.Core;

public sealed class SharedDataTests
{
    [Theory]
    [InlineData(true, new[] { 5, 5, 2 })]
    [InlineData(false, new[] { 5, 2 })]
    public void A_variable_announces_an_unchanged_value_only_when_asked_to(bool raiseAnyway, int[] expected)
    {
        var variable = new IntVariable { DefaultValue = 2, RaiseEventEvenIfValueIsTheSame = raiseAnyway };
        List<int> heard = [];
        variable.Subscribe(heard.Add);

        // The value goes from the default 2 to 5, is set to 5 again, and returns to 2. The middle
        // step is heard just when the flag asks for it.
        variable.AddValue(3);
        variable.SetValue(5);
        variable.ResetValueToDefault();

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_raise_works_on_a_snapshot_and_stops_at_an_exception()
    {
        var signal = new ActionEvent();
        List<string> heard = [];
        void Second() => heard.Add("second");
        // The first raise still reaches Second, which was removed while it ran; the next one does
        // not, hence a single entry for two raises.
        signal.Subscribe(() => signal.Unsubscribe(Second));
        signal.Subscribe(Second);
        signal.Subscribe(() => throw new InvalidOperationException());
        signal.Subscribe(() => heard.Add("never"));

        Assert.Throws<InvalidOperationException>(signal.Raise);
        Assert.Throws<InvalidOperationException>(signal.Raise);

        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void A_list_adopts_the_callers_list_and_announces_every_change_but_removal_by_value()
    {
        var list = new IntList();
        List<int> adopted = [1, 2], counts = [];
        list.OnListChanged.Subscribe(items => counts.Add(items.Count));

        list.SetList(adopted);
        list.Add(3);
        // Removal by value is silent and the failed removal announces nothing, so the counts go
        // from 3 to 1.
        list.Remove(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(9));
        list.RemoveAt(0);

        Assert.Equal([2, 3, 1], counts);
        Assert.Equal([3], adopted);
    }
}
