
/*
 * Sends the caller's tip ids to "mypage/index"; a null list throws before the request message is
 * even created.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Mypage.ResponseIndex> MypageIndex(IEnumerable<int> tipIdList)
    {
        ArgumentNullException.ThrowIfNull(tipIdList);
        var request = new Zoq.Mypage.RequestIndex();
        request.TipsIdList.Add(tipIdList);
        return Call("mypage/index", request, Zoq.Mypage.ResponseIndex.Parser);
    }
}
