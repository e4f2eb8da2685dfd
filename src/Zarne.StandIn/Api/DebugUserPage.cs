/*
 * Builds a small HTML page in memory and writes it to the response in one go. WriteAsync takes the
 * latest signed-in user id, loads that player and lists his figures in a table, or puts a short
 * notice there when it has no player. Matches tells whether a request path means this page.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Zarne.StandIn.State;

namespace Zarne.StandIn.Api;

/// <summary>
/// "debug/user/index/": the development page of the player who signed in last, as HTML for the client's
/// debug web view. Every value is encoded: names are the players' own text.
/// </summary>
public static class DebugUserPage
{
    public const string Path = "debug/user/index/";

    /// <summary>
    /// The comparison is exact and case-sensitive, with the closing slash optional:
    /// "debug/user/index" matches, "Debug/user/index/" does not.
    /// </summary>
    public static bool Matches(string path) => path == Path || path == Path.TrimEnd('/');

    public static async Task WriteAsync(HttpContext http, PlayerStore players)
    {
        // A missing id and a null from Load both end in the notice, which still goes out with
        // status 200.
        var player = players.Accounts.LatestSignedInUserId() is { } id ? players.Load(id) : null;
        var html = new StringBuilder("<!DOCTYPE html><html lang=\"ja\"><head><meta charset=\"utf-8\"><title>デバッグ: ユーザー</title></head><body>");
        if (player is null)
        {
            html.Append("<p>ユーザーがいません</p>");
        }
        else
        {
            var u = player.User;
            html.Append("<h1>").Append(WebUtility.HtmlEncode(u.Name)).Append("</h1><table>");
            foreach (var (label, value) in new (string, long)[]
            {
                ("user_id", u.UserId), ("view_user_id", u.ViewUserId), ("exp", u.Exp), ("gold", u.Gold),
                ("crystal", player.Crystal.Amount), ("friend_point", u.FriendPoint), ("tutorial_status", u.TutorialStatus),
                ("units", player.Units.Count), ("weapons", player.Weapons.Count), ("items", player.Items.Count),
            })
            {
                // Labels are literals and values are longs, so they go in unencoded, unlike the
                // name; the invariant culture keeps the number format independent of the server's
                // locale.
                html.Append("<tr><th>").Append(label).Append("</th><td>").Append(value.ToString(CultureInfo.InvariantCulture)).Append("</td></tr>");
            }
            html.Append("</table>");
        }
        html.Append("</body></html>");
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = "text/html; charset=utf-8";
        await http.Response.WriteAsync(html.ToString(), Encoding.UTF8);
    }
}
