/*
 * Drives AdvCommandExecutor with small handlers instead of a player, so its control flow can be
 * read from plain lists. The constructor registers the handlers, Load parses a script and hands
 * over its commands, and Next runs them until something stops the run or the commands are used up.
 * Tests then compare _ran, the recorded texts in order, and _ends, the number of times the end was
 * reported. Skips and position changes are made between runs.
 */
using Zarne.Scenario;
using static Zarne.Scenario.AdvCommandDefine;
using static Zarne.Tests.Scenario.ScriptFixtures;

namespace Zarne.Tests.Scenario;

/// <summary>The executor alone: a "Comment" records its text when it runs, a "stop" ends the run.</summary>
public sealed class ExecutorTests
{
    private readonly AdvCommandExecutor _executor = new();
    private readonly List<string> _ran = new();
    private int _ends;

    public ExecutorTests()
    {
        _executor.AddCommand(CommandName.Comment, a => _ran.Add(a.To<Comment>().comment ?? ""));
        // The handler stops the executor from inside the run, so Next returns after this command
        // and the following call carries on behind it.
        _executor.AddCommand(CommandName.stop, _ => _executor.Stop());
        // A null handler makes a name known without giving it an effect, which suits markers that
        // are just skip targets.
        _executor.AddCommand(CommandName.skip_pos, null);
        // Meeting a select_pos during a run means the branch before it is finished, so the
        // remaining branches are jumped over.
        _executor.AddCommand(CommandName.select_pos, _ => _executor.Skip(CommandName.select_end));
        _executor.AddCommand(CommandName.select_end, null);
        _executor.OnEnd = () => _ends++;
    }

    private void Load(string commands) => _executor.ReadCommand(Read(commands).Commands.ToArray());

    private static string C(string text) => $"<Comment comment=\"{text}\"/>";

    [Fact]
    public void A_script_without_commands_ends_at_the_first_run()
    {
        Load("");
        // False means there was nothing left to run; this is also the call that reports the end.
        Assert.False(_executor.Next(false));
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void A_run_goes_on_until_a_stop_and_a_last_stop_leaves_the_end_for_the_next_run()
    {
        Load(C("a") + C("b") + "<stop/>" + C("c") + "<stop/>");
        Assert.True(_executor.Next(false));
        Assert.Equal(["a", "b"], _ran);
        Assert.True(_executor.Next(false));
        Assert.Equal(["a", "b", "c"], _ran);
        Assert.Equal(0, _ends);
        // The position is already past the last command, yet OnEnd waits for the next call, so the
        // player still gets to see what the last stop was holding.
        Assert.True(_executor.IsEnded);
        Assert.False(_executor.Next(false));
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void Run_once_runs_exactly_one_command_of_any_kind()
    {
        Load(C("a") + C("b"));
        Assert.True(_executor.Next(true));
        Assert.Equal(["a"], _ran);
        // The position is the index of the command to run next: 1 after the first of two.
        Assert.Equal(1, _executor.CurrentCommandPosition);
    }

    [Fact]
    public void Jumps_reach_only_markers_already_passed_and_continue_after_the_first_marker_of_an_id()
    {
        // The first goto names a marker not yet passed, so it does nothing and the run records 1
        // and 2. The second run passes the other p, records 3 and jumps back to the first p, which
        // records 2 again before the stop. Landing on the second p would have recorded 3 instead.
        Load("<goto_command id=\"later\"/>" + C("1") + "<command_position id=\"p\"/>" + C("2")
            + "<define key=\"N\" value=\"x\"/><stop/>" + "<command_position id=\"p\"/>" + C("3") + "<goto_command id=\"p\"/>");
        _executor.Next(false);
        Assert.Equal(["1", "2"], _ran);
        _executor.Next(false);
        Assert.Equal(["1", "2", "3", "2"], _ran);
    }

    [Fact]
    public void A_backward_loop_without_a_stop_is_bounded_and_ends_the_script()
    {
        Load(C("before") + "<command_position id=\"p\"/>" + C("x") + "<goto_command id=\"p\"/>" + C("after"));
        // True because commands did run, although the end is reported within this same call.
        Assert.True(_executor.Next(false));
        Assert.Equal(1, _ends);
        Assert.True(_executor.IsEnded);
        // x is recorded once on the way in and once more for each permitted jump, hence the limit
        // plus one; the jump after that ends the script before the last comment.
        Assert.Equal(AdvCommandExecutor.MaxBackwardJumpsPerRun + 1, _ran.Count(r => r == "x"));
        Assert.DoesNotContain("after", _ran);
    }

    [Fact]
    public void A_backward_loop_that_stops_each_time_may_go_round_for_as_long_as_the_player_taps()
    {
        Load("<command_position id=\"p\"/>" + C("x") + "<stop/><goto_command id=\"p\"/>");
        // Each run makes at most one jump back before it stops. The count starts again with every
        // run, so going past the limit in total does no harm.
        for (var i = 0; i < AdvCommandExecutor.MaxBackwardJumpsPerRun + 10; i++) Assert.True(_executor.Next(false));
        Assert.Equal(0, _ends);
        Assert.Equal(AdvCommandExecutor.MaxBackwardJumpsPerRun + 10, _ran.Count);
    }

    [Fact]
    public void Defines_apply_to_later_commands_and_see_earlier_defines()
    {
        // The value of GREETING contains NAME, which is already defined, so it is stored as シオンさん.
        // The comment then has both words replaced, and the empty text checks that replacement
        // copes with nothing to replace.
        Load("<define key=\"NAME\" value=\"シオン\"/><define key=\"GREETING\" value=\"NAMEさん\"/>" + C("GREETING、NAME") + C(""));
        _executor.Next(false);
        Assert.Equal(["シオンさん、シオン", ""], _ran);
        // Index 2 is the comment after the two defines. The loaded command keeps its raw text, as
        // replacement works on a copy.
        Assert.Equal("GREETING、NAME", _executor.Commands![2].Args.GetValue("comment"));
    }

    [Fact]
    public void Unregistered_names_are_skipped_with_a_warning()
    {
        Load("<Position position_id=\"x\"/>" + C("after"));
        _executor.Next(false);
        Assert.Equal(["after"], _ran);
    }

    [Fact]
    public void Skipping_to_skip_pos_between_runs_continues_after_it_or_ends_without_one()
    {
        // The first run stops after a, the skip passes over the text skipped, and the second run
        // stops after b. No skip_pos follows, so the second skip goes to the end and c does not
        // run.
        Load(C("a") + "<stop/>" + C("skipped") + "<skip_pos/>" + C("b") + "<stop/>" + C("c"));
        _executor.Next(false);
        _executor.Skip(CommandName.skip_pos);
        _executor.Next(false);
        Assert.Equal(["a", "b"], _ran);
        _executor.Skip(CommandName.skip_pos);
        Assert.True(_executor.IsEnded);
        Assert.False(_executor.Next(false));
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void A_choice_block_jumps_past_its_id_and_a_branch_running_into_the_next_goes_past_the_end()
    {
        Load("<select_pos id=\"A\"/>" + C("a") + "<select_pos id=\"B\"/>" + C("b") + "<select_end/>" + C("after"));
        // Continues behind the matching select_pos, so that marker's own handler does not run and
        // the branch is not skipped. After a, the marker for B does run, and its handler jumps to
        // select_end.
        _executor.SkipNextId(CommandName.select_pos, "A");
        _executor.Next(false);
        Assert.Equal(["a", "after"], _ran);

        _ran.Clear();
        // Back to the start, so that the search passes both choices again.
        _executor.CurrentCommandPosition = 0;
        _executor.SkipNextId(CommandName.select_pos, "B");
        _executor.Next(false);
        Assert.Equal(["b", "after"], _ran);

        _executor.CurrentCommandPosition = 0;
        // An id that is not found moves to the end, without an exception.
        _executor.SkipNextId(CommandName.select_pos, "none");
        Assert.True(_executor.IsEnded);
    }

    [Fact]
    public void The_first_registration_of_a_name_stays()
    {
        // The constructor has already registered Comment; this second registration neither throws
        // nor replaces the handler.
        _executor.AddCommand(CommandName.Comment, _ => _ran.Add("second"));
        Load(C("first"));
        _executor.Next(false);
        Assert.Equal(["first"], _ran);
    }
}
