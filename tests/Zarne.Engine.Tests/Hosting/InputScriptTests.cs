/*
 * Drives an input script frame by frame against hand-made input frames and checks what each frame
 * receives. One test follows a click over its frames; the other measures the memory that applying
 * frames costs.
 */
using System.Numerics;
using Zarne.Engine.Hosting;
using Zarne.Engine.Input;
using Zarne.Engine.Tests.Support;

namespace Zarne.Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    [Fact]
    public void A_click_moves_presses_and_releases_on_its_three_frames_and_then_is_done()
    {
        var script = new InputScript();
        script.AddClick(10, () => new Vector2(4, 5));
        var seen = new List<(int Frame, Vector2 At, bool Held)>();
        for (int frame = 9; frame <= 13; frame++)
        {
            // Every pass starts from a fresh frame at (-1, -1), so a position of (4, 5) can only
            // have come from the script.
            var f = new InputFrame { PointerPosition = new Vector2(-1, -1) };
            script.Apply(frame, f);
            seen.Add((frame, f.PointerPosition, f.ButtonsHeld[0]));
        }
        Assert.Equal([(9, new Vector2(-1, -1), false), (10, new Vector2(4, 5), false), (11, new Vector2(4, 5), true),
            (12, new Vector2(4, 5), false), (13, new Vector2(-1, -1), false)], seen);
        Assert.True(script.IsEmpty);
    }

    [Fact]
    public void A_frame_of_a_script_allocates_nothing_whether_a_step_is_due_or_past()
    {
        ExactAllocationCounts.Require();
        var script = new InputScript();
        var f = new InputFrame();
        script.AddKey(1_000, Key.Space);
        // Step 5 falls due inside the measured loop and is past afterwards, while the key at 1,000
        // stays pending, hence the final IsEmpty check.
        script.Add(5, static frame => frame.PointerPresent = true);
        script.Apply(1, f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 2; frame < 900; frame++) script.Apply(frame, f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(script.IsEmpty);
    }
}
