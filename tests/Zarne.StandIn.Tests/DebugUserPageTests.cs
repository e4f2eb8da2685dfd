/*
 * Fetches the debug user page over plain HTTP and checks its HTML against the player store. One
 * test sets up two players with known login times and expects the later one, with the name escaped
 * and the stored user unchanged. The other sends a POST to the same path and expects no page.
 */
using System.Net;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests;

/// <summary>The development page the client's debug web view opens: the player who signed in last, as HTML.</summary>
public sealed class DebugUserPageTests
{
    [Fact]
    public async Task ThePageShowsTheLatestPlayerWithTheirNameEncodedAndChangesNothing()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (_, first) = await fx.RegisterAsync();
        var (_, userId) = await fx.RegisterAsync();
        fx.Server.Players.Profiles.ChangeName(userId, "<b>ナナ</b>");
        // Both login times are set by hand, a day apart, so which player is the latest does not
        // depend on how quickly the two registrations ran.
        fx.Server.Players.Accounts.TouchLogin(first, DateTimeOffset.UnixEpoch);
        fx.Server.Players.Accounts.TouchLogin(userId, DateTimeOffset.UnixEpoch.AddDays(1));
        // The clone keeps the user's values from before the request, so the comparison at the end
        // cannot be against an object changed in the meantime.
        var before = fx.Server.Players.Load(userId)!.User.Clone();

        using var browser = new HttpClient();
        var answer = await browser.GetAsync(new Uri(fx.Server.GameServerRoot, "debug/user/index/"));
        var html = await answer.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("text/html", answer.Content.Headers.ContentType!.MediaType);
        Assert.Contains("&lt;b&gt;ナナ&lt;/b&gt;", html);
        Assert.DoesNotContain("<b>ナナ", html);
        Assert.Contains($"<th>user_id</th><td>{userId}</td>", html);
        Assert.Equal(before, fx.Server.Players.Load(userId)!.User);
    }

    [Fact]
    public async Task APostToTheSamePathIsAGameCallTheServerDoesNotKnow()
    {
        await using var fx = await StandInFixture.StartAsync();
        using var browser = new HttpClient();
        var answer = await browser.PostAsync(new Uri(fx.Server.GameServerRoot, "debug/user/index/"), new ByteArrayContent([]));
        Assert.DoesNotContain("<html", await answer.Content.ReadAsStringAsync());
    }
}
