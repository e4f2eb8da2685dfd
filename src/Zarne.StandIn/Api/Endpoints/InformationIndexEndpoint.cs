/*
 * Gives the client what it needs to bring its notices up to date. The request's optional time
 * becomes a lower bound for the notices, while the tabs and the player's read ids are sent in full
 * each time. StartAt and EndAt are passed on without being tested, so a notice outside its period
 * is sent too.
 */
using System.Globalization;
using Zoq.Information;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "information/index": every tab, the notices updated after the client's newest one (all of them
/// without a time), and the ones this player has read.
/// </summary>
public sealed class InformationIndexEndpoint : PlayerEndpoint<RequestIndex>
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    private readonly NoticeSource _source = new();

    public override string Path => "information/index";

    protected override EndpointResult Handle(RequestIndex request, RequestContext context, int userId)
    {
        DateTime? since = null;
        if (request.UpdatedAt.Length > 0)
        {
            // Only the exact format is accepted: a date without its time part fails the request
            // instead of counting as no bound.
            if (!DateTime.TryParseExact(request.UpdatedAt, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
                return EndpointResult.Fail(ResStatusCode.Error, "information/index with an updated_at that is no date");
            since = parsed;
        }
        var data = _source.Get(context.Options);
        var response = new ResponseIndex();
        response.MInformationTabList.Add(data.Tabs.Select(t => new ResponseIndex.Types.MInformationTab { TabId = t.TabId, Name = t.Name, Order = t.Order }));
        foreach (var n in data.Notices)
        {
            // A notice from the same second as the bound is skipped. Parse gives null for a
            // missing or malformed time, and comparing null yields false, so the negated test
            // skips such a notice as well; it goes out only when the request has no time.
            if (since is { } s && !(Parse(n.UpdatedAt) > s)) continue;
            response.MInformationList.Add(new ResponseIndex.Types.MInformation
            {
                InformationId = n.InformationId,
                TabId = n.TabId,
                Title = n.Title,
                Contents = n.Contents,
                ViewIos = n.Ios ? 1 : 0,
                ViewAndroid = n.Android ? 1 : 0,
                ViewYox = n.Yox ? 1 : 0,
                Order = n.Order,
                StartAt = n.StartAt ?? "",
                EndAt = n.EndAt ?? "",
                UpdatedAt = n.UpdatedAt ?? "",
                DispUpdatedAt = n.DispUpdatedAt ?? "",
                PinFlag = n.Pin ? 1 : 0,
            });
        }
        // Not narrowed by the bound: ids of read notices skipped above are included.
        response.TUserInformationList.Add(context.Players.Home.ReadInformationIds(userId)
            .Select(id => new ResponseIndex.Types.TUserInformation { InformationId = id }));
        return EndpointResult.Ok(response);
    }

    private static DateTime? Parse(string? text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;
}
