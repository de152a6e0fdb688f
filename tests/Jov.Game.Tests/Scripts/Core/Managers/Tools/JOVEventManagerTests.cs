/*
 * Checks the event bus: delivery order, how listeners are matched, and what happens to changes
 * made while listeners run. xUnit builds the class anew for each test, so _bus and _calls start
 * empty, and the order of _calls is the order of delivery. Outside a delivery a change takes
 * effect at once; inside one it is queued and applied when a delivery ends, additions before
 * removals, even if a listener threw. A running delivery keeps the list it began with.
 */
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools;

public class JOVEventManagerTests
{
    private readonly JOVEventManager _bus = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Each call returns a new delegate that equals no earlier one, so a test that removes a
    /// recorder must keep it in a variable. A null payload logs the name alone; true sent to "a"
    /// logs "a:True".
    /// </summary>
    private Action<object?> Recorder(string name) => payload => _calls.Add(payload is null ? name : $"{name}:{payload}");

    [Fact]
    public void Delivers_to_listeners_in_the_order_added_with_the_payload()
    {
        _bus.AddListener(JOVEventName.OnPause, Recorder("a"));
        _bus.AddListener(JOVEventName.OnPause, Recorder("b"));
        // Listens to a different event, so its absence from _calls shows that events are kept
        // apart.
        _bus.AddListener(JOVEventName.OnRefreshDay, Recorder("other"));

        _bus.InvokeEvent(JOVEventName.OnPause, true);

        Assert.Equal(new[] { "a:True", "b:True" }, _calls);
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_one_removal_leaves_one_entry()
    {
        var listener = Recorder("x");
        _bus.AddListener(JOVEventName.OnSecondTick, listener);
        _bus.AddListener(JOVEventName.OnSecondTick, listener);
        _bus.InvokeEvent(JOVEventName.OnSecondTick);
        Assert.Equal(2, _calls.Count);

        // One removal takes out one entry, not both, so a caller must remove as often as it added.
        _bus.RemoveListener(JOVEventName.OnSecondTick, listener);
        _calls.Clear();
        _bus.InvokeEvent(JOVEventName.OnSecondTick);
        Assert.Single(_calls);
    }

    [Fact]
    public void Removal_takes_out_the_last_matching_entry()
    {
        var a = Recorder("a");
        _bus.AddListener(JOVEventName.OnPause, a);
        _bus.AddListener(JOVEventName.OnPause, Recorder("b"));
        _bus.AddListener(JOVEventName.OnPause, a);

        // The list is a, b, a. Taking out the first match would leave b, a; the expected a, b
        // shows that the last one goes.
        _bus.RemoveListener(JOVEventName.OnPause, a);
        _bus.InvokeEvent(JOVEventName.OnPause);

        Assert.Equal(new[] { "a", "b" }, _calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removing_an_unknown_listener_changes_nothing(bool nameHasListeners)
    {
        if (nameHasListeners)
        {
            _bus.AddListener(JOVEventName.OnPause, Recorder("kept"));
        }
        // This recorder was never added. With false, the event has no listeners at all, and
        // removal must cope with that too.
        _bus.RemoveListener(JOVEventName.OnPause, Recorder("stranger"));
        _bus.InvokeEvent(JOVEventName.OnPause);
        Assert.Equal(nameHasListeners ? 1 : 0, _bus.ListenerCount(JOVEventName.OnPause));
        Assert.Equal(nameHasListeners ? new[] { "kept" } : Array.Empty<string>(), _calls);
    }

    [Fact]
    public void Listeners_match_by_method_and_target()
    {
        var first = new Counter();
        var second = new Counter();
        _bus.AddListener(JOVEventName.OnPause, first.Hear);
        _bus.AddListener(JOVEventName.OnPause, second.Hear);

        // This creates a new delegate object, yet it equals the one added because method and
        // target are the same. The second counter shares the method but not the target, so it
        // stays subscribed.
        _bus.RemoveListener(JOVEventName.OnPause, first.Hear);
        _bus.InvokeEvent(JOVEventName.OnPause);

        Assert.Equal((0, 1), (first.Count, second.Count));
    }

    [Fact]
    public void A_listener_that_removes_itself_is_called_in_that_delivery_and_not_the_next()
    {
        // Declared before it is assigned so that the lambda can name itself in the removal.
        Action<object?>? self = null;
        self = _ =>
        {
            _calls.Add("self");
            _bus.RemoveListener(JOVEventName.OnPause, self!);
        };
        _bus.AddListener(JOVEventName.OnPause, self);

        _bus.InvokeEvent(JOVEventName.OnPause);
        _bus.InvokeEvent(JOVEventName.OnPause);

        Assert.Equal(new[] { "self" }, _calls);
    }

    [Fact]
    public void A_listener_removed_during_a_delivery_still_receives_it_when_it_comes_later()
    {
        var later = Recorder("later");
        // The removal is queued while the list is being walked, so "later" still hears this
        // delivery. The second one no longer reaches it, and _calls keeps its single entry.
        _bus.AddListener(JOVEventName.OnPause, _ => _bus.RemoveListener(JOVEventName.OnPause, later));
        _bus.AddListener(JOVEventName.OnPause, later);

        _bus.InvokeEvent(JOVEventName.OnPause);
        Assert.Equal(new[] { "later" }, _calls);

        _bus.InvokeEvent(JOVEventName.OnPause);
        Assert.Equal(new[] { "later" }, _calls);
    }

    [Fact]
    public void A_listener_added_during_a_delivery_hears_only_later_deliveries()
    {
        var added = false;
        _bus.AddListener(JOVEventName.OnPause, _ =>
        {
            // Without the flag, the second delivery would queue another recorder.
            if (!added)
            {
                added = true;
                _bus.AddListener(JOVEventName.OnPause, Recorder("new"));
            }
        });

        _bus.InvokeEvent(JOVEventName.OnPause);
        Assert.Empty(_calls);

        _bus.InvokeEvent(JOVEventName.OnPause);
        Assert.Equal(new[] { "new" }, _calls);
    }

    [Fact]
    public void Queued_additions_are_applied_before_queued_removals()
    {
        var target = Recorder("target");
        _bus.AddListener(JOVEventName.OnPause, _ =>
        {
            // Asked in the other order: applied in call order this would leave one subscription.
            _bus.RemoveListener(JOVEventName.OnRefreshDay, target);
            // Additions go first: target is added, then the queued removal takes it out, leaving 0
            // listeners.
            _bus.AddListener(JOVEventName.OnRefreshDay, target);
        });

        _bus.InvokeEvent(JOVEventName.OnPause);
        _bus.InvokeEvent(JOVEventName.OnRefreshDay);

        Assert.Empty(_calls);
        Assert.Equal(0, _bus.ListenerCount(JOVEventName.OnRefreshDay));
    }

    [Fact]
    public void Raising_an_unheard_event_inside_a_delivery_leaves_queued_changes_queued()
    {
        _bus.AddListener(JOVEventName.OnPause, _ =>
        {
            _bus.AddListener(JOVEventName.OnRefreshDay, Recorder("day"));
            // Nobody listens to OnSecondTick, so raising it returns without applying the queue.
            // The count is still 0 here and becomes 1 only when the OnPause delivery ends.
            _bus.InvokeEvent(JOVEventName.OnSecondTick);
            Assert.Equal(0, _bus.ListenerCount(JOVEventName.OnRefreshDay));
        });

        _bus.InvokeEvent(JOVEventName.OnPause);

        Assert.Equal(1, _bus.ListenerCount(JOVEventName.OnRefreshDay));
    }

    [Fact]
    public void A_nested_delivery_applies_queued_changes_and_the_outer_delivery_keeps_its_list()
    {
        var late = Recorder("late");
        _bus.AddListener(JOVEventName.OnSecondTick, Recorder("tick"));
        _bus.AddListener(JOVEventName.OnPause, _ =>
        {
            // Queued at first, then applied by the end of the inner OnSecondTick delivery. The bus
            // then holds three OnPause listeners: this lambda, "second" and late. The outer
            // delivery still walks its two, so late is not heard.
            _bus.AddListener(JOVEventName.OnPause, late);
            _bus.InvokeEvent(JOVEventName.OnSecondTick);
            // The inner delivery cleared the flag and applied the queued addition.
            Assert.Equal(3, _bus.ListenerCount(JOVEventName.OnPause));
        });
        _bus.AddListener(JOVEventName.OnPause, Recorder("second"));

        _bus.InvokeEvent(JOVEventName.OnPause);

        Assert.Equal(new[] { "tick", "second" }, _calls);
    }

    [Fact]
    public void A_throwing_listener_does_not_leave_the_bus_stuck_delivering()
    {
        var added = Recorder("added");
        _bus.AddListener(JOVEventName.OnPause, _ =>
        {
            _bus.AddListener(JOVEventName.OnPause, added);
            throw new InvalidOperationException("listener failed");
        });

        // The bus passes the listener's exception on to the caller, but only after it has ended
        // the delivery and applied the queue.
        Assert.Throws<InvalidOperationException>(() => _bus.InvokeEvent(JOVEventName.OnPause));

        // The queued addition was applied, and changes made now take effect at once.
        Assert.Equal(2, _bus.ListenerCount(JOVEventName.OnPause));
        // If the bus still believed it was delivering, this addition would be queued and "day"
        // would miss the next event.
        _bus.AddListener(JOVEventName.OnRefreshDay, Recorder("day"));
        _bus.InvokeEvent(JOVEventName.OnRefreshDay);
        Assert.Equal(new[] { "day" }, _calls);
    }

    /// <summary>
    /// Runs the same failure directly and through an outer OnRefreshDay delivery, since an
    /// exception that crosses two deliveries must leave the bus just as usable.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_listener_throws_its_queued_removals_and_additions_apply_and_the_next_delivery_is_normal(bool nested)
    {
        var doomed = Recorder("doomed");
        var added = Recorder("added");
        var thrown = false;
        Action<object?> faulty = _ =>
        {
            // Fails on the first call only, so the later deliveries can run to their end and be
            // compared.
            if (thrown)
            {
                _calls.Add("faulty");
                return;
            }
            thrown = true;
            _bus.RemoveListener(JOVEventName.OnPause, doomed);
            _bus.AddListener(JOVEventName.OnPause, added);
            throw new InvalidOperationException("listener failed");
        };
        if (nested)
        {
            // The failure happens in a delivery raised from inside another one.
            _bus.AddListener(JOVEventName.OnRefreshDay, _ => _bus.InvokeEvent(JOVEventName.OnPause));
        }
        _bus.AddListener(JOVEventName.OnPause, faulty);
        // Added after faulty, so the exception stops the first delivery before doomed is reached.
        // That is why _calls is empty, although its removal was still queued when the exception
        // was thrown.
        _bus.AddListener(JOVEventName.OnPause, doomed);

        Assert.Throws<InvalidOperationException>(() => _bus.InvokeEvent(nested ? JOVEventName.OnRefreshDay : JOVEventName.OnPause));
        Assert.Empty(_calls);

        // The queue left by the failed delivery has been applied: doomed is gone and added hears
        // the payload 1.
        _bus.InvokeEvent(JOVEventName.OnPause, 1);
        Assert.Equal(new[] { "faulty", "added:1" }, _calls);

        // Not stuck delivering: a change made now takes effect before the next delivery.
        _bus.RemoveListener(JOVEventName.OnPause, added);
        _calls.Clear();
        _bus.InvokeEvent(JOVEventName.OnPause);
        Assert.Equal(new[] { "faulty" }, _calls);
    }

    /// <summary>
    /// Supplies one method on separate instances, so that delegates can differ by target alone.
    /// </summary>
    private sealed class Counter
    {
        public int Count { get; private set; }

        public void Hear(object? payload) => Count++;
    }

    [Fact]
    public void A_delivery_raised_inside_a_delivery_of_the_same_event_leaves_the_outer_one_its_own_list()
    {
        var nested = false;
        _bus.AddListener(JOVEventName.OnSecondTick, _ =>
        {
            _calls.Add("a");
            // Raises the event again only once; without the flag the listener would recurse
            // without end.
            if (!nested)
            {
                nested = true;
                _bus.InvokeEvent(JOVEventName.OnSecondTick);
            }
        });
        _bus.AddListener(JOVEventName.OnSecondTick, Recorder("b"));

        _bus.InvokeEvent(JOVEventName.OnSecondTick);
        _bus.InvokeEvent(JOVEventName.OnSecondTick);

        // First call: outer a, inner a, inner b, then outer b. The second call no longer nests and
        // adds a, b.
        Assert.Equal(new[] { "a", "a", "b", "b", "a", "b" }, _calls);
    }
}
