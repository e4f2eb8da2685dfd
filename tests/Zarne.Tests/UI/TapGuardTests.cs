/*
 * Checks that a tap handler which throws is logged with its button's name and doesn't end the
 * subscription, by pushing three taps of which the first fails.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.UI;

namespace Zarne.Tests.UI;

public sealed class TapGuardTests
{
    [Fact]
    public void A_tap_whose_handler_throws_is_logged_and_the_next_tap_is_still_handled()
    {
        var lines = new List<string>();
        // The log's sink and switch are static, so both are saved here and put back in the finally
        // block, or later tests would write into this list.
        var sink = Zarne.Engine.Log.Sink;
        var enabled = Zarne.Engine.Log.Enabled;
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => lines.Add(line);
        try
        {
            using var taps = new Subject<int>();
            var handled = new List<int>();
            // Through an operator, as the screens subscribe: a plain throwing observer would end the subscription here.
            using var subscription = taps.Where(_ => true).SubscribeGuarded(n =>
            {
                if (n == 1) throw new UnknownContentValueException("Table", "kind", 1);
                handled.Add(n);
            }, "a test button");

            taps.OnNext(1);
            taps.OnNext(2);
            taps.OnNext(3);

            Assert.Equal([2, 3], handled);
            // One line must carry both the name given at subscription and the exception's details,
            // so that a failure can be traced to its button.
            Assert.Contains(lines, l => l.Contains("a test button", StringComparison.Ordinal) && l.Contains("Table.kind = 1", StringComparison.Ordinal));
        }
        finally
        {
            Zarne.Engine.Log.Sink = sink;
            Zarne.Engine.Log.Enabled = enabled;
        }
    }
}
