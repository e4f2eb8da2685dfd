
/*
 * Sends tip ids to "tips/save"; a null list throws at once, while an empty one still makes the
 * call.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Tips.ResponseSave> TipsSave(IEnumerable<int> tipsIdList)
    {
        ArgumentNullException.ThrowIfNull(tipsIdList);
        var request = new Zoq.Tips.RequestSave();
        request.TipsIdList.Add(tipsIdList);
        return Call("tips/save", request, Zoq.Tips.ResponseSave.Parser);
    }
}
