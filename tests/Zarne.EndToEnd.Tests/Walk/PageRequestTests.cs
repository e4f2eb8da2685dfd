/*
 * Plays a walk script's start steps to reach the home router, then sends each page of the
 * catalogue but the top one a sample request through the navigator. Each visit waits for the page
 * to show, compares the request it holds, and returns to the top page before the next. Problems
 * gather in one list asserted after the loop, so a page that fails does not hide the ones after
 * it.
 */
using Zarne.Home;
using Zarne.Navigation;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// Every page of the home router opens from the request its entry point sends, through the navigator,
/// in the running game: the page reads the record it was sent and nothing else.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class PageRequestTests
{
    private static readonly string StartScript = Path.Combine(AppContext.BaseDirectory, "walk", "side-menu.script");

    [Fact]
    public async Task Every_registered_page_opens_from_its_request_record()
    {
        await using var game = await WalkGame.StartAsync(StartScript);
        var thrown = new List<Exception>();
        game.Host.Context.FrameFailed += thrown.Add;
        var start = game.Runner.Run(WalkScript.Load(StartScript).Start);
        Assert.True(start.Succeeded, start.Message + "; log: " + game.RecentLog);
        var router = HomePresenter.Instance!;
        var problems = new List<string>();
        foreach (var type in RouterCatalogue.Pages().Where(p => p != PageType.Top).Order())
        {
            var request = PageRequestSamples.For(type);
            var page = router.GetPage(type);
            // Checked before opening, so a sample of the wrong type is reported as such; a page
            // without a request type skips this and the identity check below.
            if (RequestTypeOf(page) is { } own && request.GetType() != own)
                problems.Add($"{type}: the sample is a {request.GetType().Name}, the page reads a {own.Name}");
            router.Navigator.OpenPage(request);
            // RunUntil gives null once the condition holds within the limit, otherwise the reason
            // it did not.
            var opened = game.Runner.RunUntil(() => router.CurrentPage?.PageType == type && !Loading.IsShown, 10, type.ToString());
            if (opened is not null) problems.Add($"{type}: {opened}");
            else if (RequestTypeOf(page) is not null && !ReferenceEquals(page.GetType().GetProperty("Request")!.GetValue(page), request))
                problems.Add($"{type}: the page does not hold the request it was opened with");
            foreach (var e in thrown) problems.Add($"{type}: {e.GetType().Name}: {e.Message}");
            thrown.Clear();
            game.Popups.CloseAll();
            router.ChangePage(PageRequest.Of(PageType.Top));
            game.Runner.RunUntil(() => router.CurrentPage?.PageType == PageType.Top && !Loading.IsShown, 10, "the top page");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems) + "\nlog: " + game.RecentLog);
    }

    /// <summary>
    /// Climbs the base types to the closed PageBase&lt;&gt; and takes its argument: a page derived
    /// from PageBase&lt;X&gt; gives X, one without it gives null.
    /// </summary>
    private static Type? RequestTypeOf(PageBase page)
    {
        for (var t = page.GetType(); t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(PageBase<>)) return t.GetGenericArguments()[0];
        return null;
    }
}
