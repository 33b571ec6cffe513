/*
 * Pins an observable box around a single value. Assigning Value stores the new value, then raises
 * ValueChanged, then raises ValueChangedFromTo with the old and the current value. QuietSetValue
 * stores without raising, and ClearEvents drops the subscribers. Several tests change the box or
 * its subscribers from inside a callback, because the order of these steps decides what the second
 * event sees.
 */
using System.Globalization;
using Utilities;

namespace Hearthline.Game.Tests.utilities.observables;

public sealed class ReferenceTests
{
    [Fact]
    public void A_new_box_holds_its_value_and_has_raised_nothing()
    {
        var raised = 0;
        var box = new Reference<int>(5);
        box.ValueChanged += () => raised++;
        Assert.Equal(5, box.Value);
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// There is no equality check, so writing 7 over 7 raises both events again; subscribers that
    /// care must compare the two values themselves.
    /// </summary>
    [Fact]
    public void Every_assignment_raises_changed_then_from_to_even_for_an_equal_value()
    {
        var box = new Reference<int>(3);
        var calls = new List<string>();
        box.ValueChanged += () => calls.Add("changed");
        box.ValueChangedFromTo += (from, to) => calls.Add($"{from}->{to}");

        box.Value = 7;
        box.Value = 7;
        Assert.Equal(["changed", "3->7", "changed", "7->7"], calls);
    }

    /// <summary>
    /// The new value for the second event is read after the first has run, so it carries 10 rather
    /// than the assigned 7, while the old value 3 was kept from before the write. The callback has
    /// to write quietly, since assigning Value there would raise ValueChanged again without end.
    /// </summary>
    [Fact]
    public void A_changed_subscriber_that_writes_quietly_makes_the_second_event_carry_its_value()
    {
        var box = new Reference<int>(3);
        (int, int)? fromTo = null;
        box.ValueChanged += () => box.QuietSetValue(10);
        box.ValueChangedFromTo += (from, to) => fromTo = (from, to);
        box.Value = 7;
        Assert.Equal((3, 10), fromTo);
    }

    [Fact]
    public void Quiet_set_and_cleared_events_raise_nothing_and_subscribing_again_works()
    {
        var box = new Reference<int>(1);
        var raised = 0;
        box.ValueChanged += () => raised++;
        box.QuietSetValue(9);
        Assert.Equal(9, box.Value);

        box.ClearEvents();
        box.Value = 2;
        Assert.Equal(0, raised);

        box.ValueChanged += () => raised++;
        box.Value = 3;
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// Removing a callback that was never added does nothing. With two subscriptions the first
    /// write raises 2, and after one is removed the second write raises 1, giving 3 in total.
    /// </summary>
    [Fact]
    public void A_twice_subscribed_callback_runs_twice_and_an_unknown_unsubscribe_changes_nothing()
    {
        var box = new Reference<bool>(false);
        var raised = 0;
        void OnChange() => raised++;
        box.ValueChanged -= OnChange;
        box.ValueChanged += OnChange;
        box.ValueChanged += OnChange;
        box.Value = true;
        box.ValueChanged -= OnChange;
        box.Value = true;
        Assert.Equal(3, raised);
    }

    /// <summary>
    /// The subscribers of the second event are looked up only after the first has finished. A copy
    /// taken at the start of the assignment would miss the late one.
    /// </summary>
    [Fact]
    public void A_subscriber_added_to_from_to_during_changed_runs_in_the_same_assignment()
    {
        var box = new Reference<int>(0);
        var lateCalls = 0;
        box.ValueChanged += () => box.ValueChangedFromTo += (_, _) => lateCalls++;
        box.Value = 1;
        Assert.Equal(1, lateCalls);
    }

    /// <summary>
    /// The value is stored before any event is raised and is not rolled back. The exception leaves
    /// through the assignment, so ValueChangedFromTo is not reached.
    /// </summary>
    [Fact]
    public void A_failing_subscriber_keeps_the_stored_value_and_skips_the_rest()
    {
        var box = new Reference<int>(0);
        var fromToCalled = false;
        box.ValueChanged += () => throw new InvalidOperationException();
        box.ValueChangedFromTo += (_, _) => fromToCalled = true;
        Assert.Throws<InvalidOperationException>(() => box.Value = 4);
        Assert.Equal(4, box.Value);
        Assert.False(fromToCalled);
    }

    /// <summary>
    /// German formatting would write 1,5, so the point shows that the box ignores the current
    /// culture. The finally block restores the culture even if an assertion fails.
    /// </summary>
    [Fact]
    public void Text_form_is_the_same_under_any_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("1.5", new Reference<float>(1.5f).ToString());
            Assert.Equal("True", new Reference<bool>(true).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
