using Zarne.Net;
using Zoq.Common;
using Zoq.Load;

namespace Zarne.Tests.Net;

public sealed class LoadSplitTests : NetFixture
{
    private readonly Recorder<ResponseSplit> _result = new();

    private void Serve(Func<int, ResponseSplit> section, int status = 0) =>
        Server.Handler = t => FakeServer.Answer(section(FakeServer.Read(t, RequestSplit.Parser).Section), status);

    private IEnumerable<int> SectionsAsked => Server.Transfers.Select(t => FakeServer.Read(t, RequestSplit.Parser).Section);

    private void Load()
    {
        LoadSplit.Load().Subscribe(_result);
        RunUntil(() => !_result.Silent, "the end of the load");
    }

    [Fact]
    public void Several_sections_merge_into_one_answer_in_arrival_order()
    {
        Serve(s =>
        {
            var reply = new ResponseSplit { CurrentSection = s, MaxSection = 3 };
            reply.TUserUnitList.Add(new TUserUnit { UnitId = s * 10 });
            reply.TUserUnitList.Add(new TUserUnit { UnitId = s * 10 + 1 });
            if (s == 1) reply.TUser = new TUser { UserId = 77, Name = "ナナ" };
            if (s == 2) reply.TUserCrystal = new TUserCrystal { AmountFree = 5 };
            return reply;
        });
        Load();

        var merged = Assert.Single(_result.Items);
        Assert.Equal(new[] { 1, 2, 3 }, SectionsAsked);
        Assert.Equal(new[] { 10, 11, 20, 21, 30, 31 }, merged.TUserUnitList.Select(u => u.UnitId));
        Assert.Equal(77, merged.TUser.UserId);
        Assert.Equal(5, merged.TUserCrystal.AmountFree);
        Assert.Equal((3, 3), (merged.CurrentSection, merged.MaxSection));
    }

    [Fact]
    public void One_section_is_one_call_and_the_answer_itself()
    {
        var only = new ResponseSplit { CurrentSection = 1, MaxSection = 1, TUser = new TUser { UserId = 3 } };
        Serve(_ => only);
        Load();
        Assert.Single(Server.Transfers);
        Assert.Equal(only, _result.Items.Single());
    }

    [Fact]
    public void The_next_section_follows_the_servers_current_section()
    {
        Serve(s => new ResponseSplit { CurrentSection = s == 1 ? 2 : s, MaxSection = 3 });
        Load();
        Assert.Equal(new[] { 1, 3 }, SectionsAsked);
        Assert.True(_result.Completed);
    }

    [Fact]
    public void A_non_positive_max_section_fails_the_load()
    {
        Serve(_ => new ResponseSplit { CurrentSection = 1, MaxSection = 0 });
        Load();
        var error = Assert.IsType<LoadSplitFailureException>(_result.Error);
        Assert.Equal("[Load_Split] end_stepの値が不正です Step 1 / 0", error.Message);
    }

    [Theory]
    [InlineData(203)]
    [InlineData(2000000)]
    [InlineData(1000000)]
    public void A_refusal_passed_to_the_caller_fails_the_load_instead_of_being_merged(int status)
    {
        Serve(s => new ResponseSplit { CurrentSection = s, MaxSection = 2 }, status);
        Load();
        var error = Assert.IsType<LoadSplitFailureException>(_result.Error);
        Assert.Contains(status.ToString(), error.Message);
        Assert.Single(Server.Transfers);
    }

    [Fact]
    public void A_server_that_never_advances_its_section_cannot_loop_the_loader()
    {
        Serve(_ => new ResponseSplit { CurrentSection = 0, MaxSection = 3 });
        Load();
        Assert.IsType<LoadSplitFailureException>(_result.Error);
        Assert.Single(Server.Transfers);
    }

    [Fact]
    public void A_server_that_keeps_growing_its_section_count_is_bounded()
    {
        Serve(s => new ResponseSplit { CurrentSection = s, MaxSection = s + 1 });
        Load();
        Assert.IsType<LoadSplitFailureException>(_result.Error);
        Assert.Equal(LoadSplit.MaxCallsPerRun, Server.Transfers.Count);
    }

    [Fact]
    public void Each_section_hands_on_its_token_to_the_next()
    {
        var n = 0;
        Server.Handler = t =>
        {
            var s = FakeServer.Read(t, RequestSplit.Parser).Section;
            return FakeServer.Answer(new ResponseSplit { CurrentSection = s, MaxSection = 2 }, token: "t" + ++n);
        };
        Load();
        Assert.Equal("t1", Server.Transfers[1].Request.Headers.Single(h => h.Key == "X_REQUEST_TOKEN").Value);
    }
}
