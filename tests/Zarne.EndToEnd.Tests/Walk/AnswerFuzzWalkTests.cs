using Google.Protobuf;
using Xunit.Abstractions;
using Zarne.Home;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// A kind-valued field of a server answer holding a value no code knows, in every place of the answer, each
/// time the call is answered: the game boots to the top page and opens the page that sends the call, or ends
/// in the error dialog with its way back; no other exception may leave a frame.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class AnswerFuzzWalkTests(ITestOutputHelper output)
{
    private static readonly string StartScript = Path.Combine(AppContext.BaseDirectory, "walk", "side-menu.script");

    private static readonly Dictionary<string, Google.Protobuf.Reflection.MessageDescriptor> Answers = new()
    {
        ["load/split"] = Zoq.Load.ResponseSplit.Descriptor,
        ["mypage/index"] = Zoq.Mypage.ResponseIndex.Descriptor,
        ["present/get_list"] = Zoq.Present.ResponseGetList.Descriptor,
        ["shop/list"] = Zoq.Shop.ResponseList.Descriptor,
        ["shop/item_list"] = Zoq.Shop.ResponseItemList.Descriptor,
        ["gacha/list"] = Zoq.Gacha.ResponseList.Descriptor,
        ["zoq/get_list"] = Zoq.Zoq.ResponseGetList.Descriptor,
    };

    /// <summary>The call, the field's path and the page that sends it (none: the start-up).</summary>
    public static TheoryData<string, string, PageType?> AnswerFields => new()
    {
        { "load/split", "t_user.tutorial_status", null },
        { "load/split", "t_user_worker_list.worker_type", null },
        { "load/split", "t_user_count_list.count_type", null },
        { "load/split", "t_user_zoq_playing_list.idx", null },
        { "mypage/index", "m_ad_list.ad_type", null },
        { "mypage/index", "t_user.tutorial_status", null },
        { "present/get_list", "t_user_present_box_list.resource_type", PageType.PresentBox },
        { "shop/list", "shop_list.point_resource_type", PageType.Shop },
        { "shop/list", "shop_list.button_type", PageType.Shop },
        { "shop/item_list", "item_list.label_type", PageType.Shop },
        { "shop/item_list", "item_list.icon_resource_type", PageType.Shop },
        { "shop/item_list", "item_list.pack_resource_list.resource_type", PageType.Shop },
        { "gacha/list", "m_gacha_list.gacha_type", PageType.Gacha },
        { "gacha/list", "m_gacha_normal_detail_list.resource_type", PageType.Gacha },
        { "zoq/get_list", "t_user_zoq_playing_list.idx", PageType.ExpeditionTop },
    };

    [Theory]
    [MemberData(nameof(AnswerFields))]
    public async Task An_unknown_kind_in_an_answer_opens_its_page_or_ends_in_the_error_dialog(string call, string field, PageType? page)
    {
        // a path the answer's type does not have would test nothing
        AnswerGarbler.Set(Answers[call].Parser.ParseFrom(ByteString.Empty), field, 0);
        WatchedErrorDialogs? dialogs = null;
        await using var game = await WalkGame.StartAsync(StartScript, beforeFirstFrame: g =>
        {
            // behind the script runner's own watch, which puts itself in front when a step runs
            dialogs = WatchedErrorDialogs.Install();
            for (var i = 0; i < 40; i++) g.StandIn.Faults.Enqueue(call, Fault.Field(field, MasterFuzzWalkTests.UnknownValue));
        });
        Assert.NotNull(dialogs);
        var thrown = new List<Exception>();
        game.Host.Context.FrameFailed += thrown.Add;

        // the way to the top taps dialogs away: one opened on the way is kept by the watch
        var reached = MasterFuzzWalkTests.RunUntil(game, () => !dialogs.Messages.IsEmpty || MasterFuzzWalkTests.ReachTop(game),
            60) || !dialogs.Messages.IsEmpty;
        if (reached && dialogs.Messages.IsEmpty && page is { } type)
        {
            HomePresenter.Instance!.ChangePage(PageRequest.Of(type));
            reached = MasterFuzzWalkTests.RunUntil(game, () => !dialogs.Messages.IsEmpty
                || (HomePresenter.Instance?.CurrentPage?.PageType == type && !Loading.IsShown), 20) || !dialogs.Messages.IsEmpty;
            // a notice the page puts in front of itself (a feature under maintenance) is its answer too
            MasterFuzzWalkTests.RunUntil(game, () => false, 1);
        }

        var where = $"{call} {field} = {MasterFuzzWalkTests.UnknownValue}";
        Assert.True(game.StandIn.Faults.Count < 40, $"{where}: the call was never sent");
        Assert.True(reached, $"{where}: neither {page?.ToString() ?? "the top page"} nor an error dialog (page " +
            $"{HomePresenter.Instance?.CurrentPage?.PageType}, " +
            $"{game.Popups.StackCount.Value} popups: {Shown(game)}); thrown: {string.Join("; ", thrown.Select(e => e.GetType().Name + ": " + e.Message))}; " +
                $"log: {game.RecentLog}");
        var others = thrown.Where(e => e is not UnknownContentValueException).ToList();
        Assert.True(others.Count == 0, $"{where}: {string.Join("\n", others)}");
        Assert.True(thrown.Count == 0 || dialogs.Opened(ErrorCode.UnknownError),
            $"{where}: a kind without a case left a frame but no error dialog opened: {thrown.FirstOrDefault()?.Message}");
        var reachedWhat = dialogs.Messages.TryPeek(out var message) ? "the error dialog \"" + message + "\"" : page?.ToString() ?? "the top page";
        output.WriteLine($"{where}: {reachedWhat} {Shown(game)}");
    }

    // What the popups in front show.
    private static string Shown(WalkGame game) =>
        string.Join(" / ", game.Host.Recorder.Records.Where(r => r.Text is { Length: > 0 } && r.SortingOrder >= 25).Select(r =>
            r.Path + " " + r.Text).Distinct().Take(8));
}
