/*
 * Checks the static BackManager stack against fake pages in a home bed: what each kind of entry
 * does when Back reaches it, and which entries remain. Moving to a page with Go registers the page
 * being left unless told otherwise, so after the bed starts on the top page the first move pushes
 * Top. Entries lists the newest first. The fake pages log their calls into the bed's Calls and let
 * a test replace the answer to being left, which is how refusal and late answers are played out.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Home;

namespace Zarne.Tests.Home;

public sealed class BackStackTests : IDisposable
{
    private readonly FakePage _top = new(PageType.Top);
    private readonly FakePage _units = new(PageType.UnitList);
    private readonly FakePage _detail = new(PageType.UnitDetail);
    private readonly FakePage _deck = new(PageType.TeamOrganaizationTop);
    private readonly HomeTestBed _bed;

    public BackStackTests()
    {
        _bed = new HomeTestBed([_top, _units, _detail, _deck]);
        _bed.Start();
    }

    public void Dispose() => _bed.Dispose();

    private void Back()
    {
        // Back may finish over later frames, so the bed runs until idle before a test reads the
        // result.
        BackManager.Back();
        _bed.RunUntilIdle("the back action");
    }

    [Fact]
    public void Back_with_an_empty_stack_opens_the_top_page_registering_the_page_left()
    {
        _bed.Go(PageType.UnitList, registerToBackStack: false, byAccordionMenu: true);
        Assert.Equal(0, BackManager.Count);
        // The log is cleared so that the checks below see only what Back itself caused.
        _bed.Calls.Clear();

        Back();
        Assert.Equal(PageType.Top, _bed.Current);
        // With nothing on the stack the page is asked to leave for None, not for Top, and is then
        // registered like a page left by an ordinary move.
        Assert.Contains("leave:UnitList>None", _bed.Calls);
        Assert.Contains("register:UnitList", _bed.Calls);
        Assert.Equal([PageType.UnitList], BackManager.Entries.Select(e => e.PageType));
    }

    [Fact]
    public void Back_over_a_page_entry_reopens_it_with_its_data_and_does_not_push_the_page_left()
    {
        var data = new MarkedPageRequest(PageType.UnitList, 3);
        _bed.Go(PageType.UnitList);
        _bed.Go(PageType.UnitDetail);
        BackManager.Register(data);
        // The three entries are Top from the first move, UnitList from the second and the request
        // registered by hand.
        Assert.Equal(3, BackManager.Count);

        Back();
        Assert.Equal(PageType.UnitList, _bed.Current);
        // The very same request object must arrive, so whatever data it carries survives the way
        // back.
        Assert.Same(data, _units.OpenedRequests.Last());
        // Only the newest entry is used up. UnitDetail is missing because going back does not
        // register the page it leaves.
        Assert.Equal([PageType.UnitList, PageType.Top], BackManager.Entries.Select(e => e.PageType));
        Assert.Contains("leave:UnitDetail>UnitList", _bed.Calls);
    }

    [Fact]
    public void Back_over_an_action_entry_runs_it_even_while_the_open_page_refuses_to_be_left()
    {
        _bed.Go(PageType.TeamOrganaizationTop);
        _deck.Leave = _ => Observable.Return(false);
        var handed = 0;
        BackManager.Register(() => handed++);
        // An entry without an action still takes a place on the stack, making three with Top and
        // the counting action. The first Back uses it up and runs nothing.
        BackManager.Register((Action?)null);

        Back();
        Assert.Equal(2, BackManager.Count);
        Assert.Equal(0, handed);
        Back();
        Assert.Equal(1, handed);
        Assert.Equal(PageType.TeamOrganaizationTop, _bed.Current);
        // Action entries run without asking the open page, so its refusal has no effect on them.
        Assert.DoesNotContain(_bed.Calls, c => c.StartsWith("leave:", StringComparison.Ordinal));

        Back();
        Assert.Equal(PageType.TeamOrganaizationTop, _bed.Current);
        // The third Back meets the page entry for Top. The page refuses to be left, so it stays
        // open and the entry is kept for a later try.
        Assert.Equal([PageType.Top], BackManager.Entries.Select(e => e.PageType));
    }

    [Fact]
    public void Two_quick_backs_on_a_page_that_answers_late_leave_only_the_second_request()
    {
        _bed.Go(PageType.UnitList);
        _bed.Go(PageType.TeamOrganaizationTop);
        var answers = new List<Subject<bool>>();
        // Each request to leave gets its own unanswered subject, so the test decides when and
        // which one is answered.
        _deck.Leave = _ =>
        {
            var answer = new Subject<bool>();
            answers.Add(answer);
            return answer;
        };

        _bed.Calls.Clear();
        BackManager.Back();
        BackManager.Back();
        Assert.Equal(2, answers.Count);
        // The second Back drops the subscription of the first, so an answer to the first request
        // can no longer move the page.
        Assert.False(answers[0].HasObservers);
        answers[1].OnNext(true);
        _bed.RunUntilIdle("the late back");

        Assert.Equal(PageType.UnitList, _bed.Current);
        // The stack was UnitList over Top. One entry is gone, so the two presses together count as
        // a single step back.
        Assert.Equal([PageType.Top], BackManager.Entries.Select(e => e.PageType));
        Assert.Single(_bed.Calls, c => c == "prepare:UnitList");
    }

    /// <summary>
    /// The cases cover removing more than is there (5 of 2 leaves 0), fewer (1 of 2 leaves 1) and
    /// none.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(0, 2, 2)]
    public void Remove_pops_at_most_the_entries_there_are(int remove, int pushed, int left)
    {
        for (int i = 0; i < pushed; i++) BackManager.Register(PageRequest.Of(PageType.UnitList));
        BackManager.Remove(remove);
        Assert.Equal(left, BackManager.Count);
    }

    [Fact]
    public void The_top_page_starts_the_stack_afresh_when_it_opens()
    {
        // This is the real top page, created apart from the bed's fake ones and opened directly,
        // so the emptied stack is the work of its own OpenRequest.
        var top = new Zarne.Home.Top.TopPage(Zarne.TestSupport.TestScene.Home());
        BackManager.Register(PageRequest.Of(PageType.UnitList));
        top.OpenRequest(PageRequest.Of(top.PageType));
        Assert.Equal(0, BackManager.Count);
        Assert.Equal(CommonHeaderPresenter.ElementFlag.ForTopPage, CommonHeaderPresenter.Instance!.CurrentElement);
    }
}
