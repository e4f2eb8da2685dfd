/*
 * Copies the help categories and items into the reply in the order the source holds them; nothing
 * is sorted here, and Order is sent along.
 */
using Zoq.Help;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"help/list": every help category and item, items in display order.</summary>
public sealed class HelpListEndpoint : PlayerEndpoint<RequestList>
{
    /// <summary>
    /// Kept for the endpoint's lifetime, because NoticeSource reads on the first Get and returns
    /// the same data afterwards; later edits to the source do not show.
    /// </summary>
    private readonly NoticeSource _source = new();

    public override string Path => "help/list";

    protected override EndpointResult Handle(RequestList request, RequestContext context, int userId)
    {
        var data = _source.Get(context.Options);
        var response = new ResponseList();
        response.MHelpCategoryList.Add(data.HelpCategories.Select(c => new ResponseList.Types.MHelpCategory
        {
            Category = c.Category, Order = c.Order,
            Name = c.Name
        }));
        response.MHelpList.Add(data.HelpItems.Select(i => new ResponseList.Types.MHelp
        {
            Id = i.Id, Category = i.Category, Order = i.Order, Title = i.Title, Contents = i.Contents,
        }));
        return EndpointResult.Ok(response);
    }
}
