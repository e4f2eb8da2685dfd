/*
 * Checks a value slot that is shared by the process until an `AmbientScope` begins, and then
 * belongs to that scope and the work started in it. Tests write inside and outside scopes and read
 * back, on the same thread, in tasks, or on threads cut off from the caller's execution context.
 */
using Zarne.Engine.Core;

namespace Zarne.Engine.Tests.Core;

public sealed class AmbientTests
{
    [Fact]
    public void Without_a_scope_the_value_is_shared_by_the_whole_process()
    {
        var slot = new Ambient<string>(() => "initial");
        Assert.Equal("initial", slot.Value);

        slot.Value = "set";
        string? seen = null;
        // A new thread normally inherits the caller's execution context. With the flow suppressed,
        // it can see "set" only if the value is held for the whole process.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() => seen = slot.Value);
            thread.Start();
            thread.Join();
        }
        Assert.Equal("set", seen);
    }

    [Fact]
    public void A_scope_starts_from_the_initial_value_and_keeps_its_writes()
    {
        var slot = new Ambient<string>(() => "initial");
        slot.Value = "process";

        using (AmbientScope.Begin())
        {
            // An outermost scope begins with the factory's value and not with the process value
            // "process".
            Assert.Equal("initial", slot.Value);
            slot.Value = "scoped";
            Assert.Equal("scoped", slot.Value);
        }

        Assert.Equal("process", slot.Value);
        Assert.Null(AmbientScope.Current);
    }

    [Fact]
    public void An_inner_scope_reads_the_outer_values_until_it_writes_its_own()
    {
        var slot = new Ambient<int>();
        using var outer = AmbientScope.Begin();
        slot.Value = 1;

        using (AmbientScope.Begin())
        {
            Assert.Equal(1, slot.Value);
            slot.Value = 2;
            Assert.Equal(2, slot.Value);
        }

        Assert.Same(outer, AmbientScope.Current);
        Assert.Equal(1, slot.Value);
    }

    [Fact]
    public void Each_scope_makes_its_initial_value_once()
    {
        var made = 0;
        var slot = new Ambient<List<int>>(() => { made++; return []; });

        using (AmbientScope.Begin())
        {
            slot.Value.Add(1);
            slot.Value.Add(2);
            Assert.Equal([1, 2], slot.Value);
        }
        using (AmbientScope.Begin()) Assert.Empty(slot.Value);

        // Three reads in the first scope share one list and the second scope makes its own. The
        // slot is never read outside a scope, so no third list is made.
        Assert.Equal(2, made);
    }

    [Fact]
    public async Task Work_started_in_a_scope_shares_it_and_work_from_outside_sees_the_process_value()
    {
        var slot = new Ambient<string>(() => "initial");
        slot.Value = "process";
        using var scope = AmbientScope.Begin();

        // The task's write is visible here because both use the same scope; a plain `AsyncLocal`
        // value set inside the task would not come back.
        await Task.Run(() => slot.Value = "from a task");
        Assert.Equal("from a task", slot.Value);

        string? outside = null;
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() => outside = slot.Value);
            thread.Start();
            thread.Join();
        }
        Assert.Equal("process", outside);
    }

    [Fact]
    public async Task Scopes_side_by_side_do_not_see_each_other()
    {
        var slot = new Ambient<int>();
        using var bothWrote = new Barrier(2);

        int Run(int value)
        {
            using var scope = AmbientScope.Begin();
            slot.Value = value;
            // Both sides must have written before either reads. Without the barrier, one could
            // finish before the other began and the test would prove nothing. The time limit
            // prevents an endless wait.
            bothWrote.SignalAndWait(TimeSpan.FromSeconds(30));
            return slot.Value;
        }

        var results = await Task.WhenAll(Task.Run(() => Run(1)), Task.Run(() => Run(2)));
        Assert.Equal([1, 2], results);
        Assert.Equal(0, slot.Value);
    }

    [Fact]
    public void A_scope_ended_twice_or_out_of_order_leaves_the_current_one_alone()
    {
        var outer = AmbientScope.Begin();
        var inner = AmbientScope.Begin();
        // Ending the outer scope first must not remove the inner one. When the inner ends,
        // `Current` goes to null and not back to the ended outer scope, and ending it again
        // changes nothing.
        outer.Dispose();
        Assert.Same(inner, AmbientScope.Current);

        inner.Dispose();
        inner.Dispose();
        Assert.Null(AmbientScope.Current);
    }
}
