/*
 * Builds the calls behind the home page: its index, the information list and read mark, help and
 * tips. It also holds the date format that the information call shares.
 */
using System.Globalization;

namespace Zarne.Net;

public static partial class API
{
    /// <summary>The date form the server writes and reads, whatever the device's culture.</summary>
    public const string ServerDateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static RequestObject<Zoq.Mypage.ResponseIndex> MypageIndex(IEnumerable<int> tipIdList)
    {
        // Fails before a request is built, so a null list queues nothing.
        ArgumentNullException.ThrowIfNull(tipIdList);
        var request = new Zoq.Mypage.RequestIndex();
        request.TipsIdList.Add(tipIdList);
        return Call("mypage/index", request, Zoq.Mypage.ResponseIndex.Parser);
    }

    public static RequestObject<Zoq.Information.ResponseIndex> InfomationIndex(DateTime? dateTime)
    {
        var request = new Zoq.Information.RequestIndex();
        // With no date the field stays unset. Otherwise the time is written without zone
        // conversion and loses its fractions of a second: 3:04:05.9 pm ends in 15:04:05.
        if (dateTime is { } updatedAt) request.UpdatedAt = updatedAt.ToString(ServerDateTimeFormat, CultureInfo.InvariantCulture);
        return Call("information/index", request, Zoq.Information.ResponseIndex.Parser);
    }

    public static RequestObject<Zoq.Information.ResponseRead> InfomationRead(int information_id) =>
        Call("information/read", new Zoq.Information.RequestRead { InformationId = information_id }, Zoq.Information.ResponseRead.Parser);

    public static RequestObject<Zoq.Help.ResponseList> HelpList() =>
        Call("help/list", new Zoq.Help.RequestList(), Zoq.Help.ResponseList.Parser);

    public static RequestObject<Zoq.Tips.ResponseSave> TipsSave(IEnumerable<int> tipsIdList)
    {
        ArgumentNullException.ThrowIfNull(tipsIdList);
        var request = new Zoq.Tips.RequestSave();
        // Copies the ids into the message, so the caller's list stays its own and may change
        // afterwards.
        request.TipsIdList.Add(tipsIdList);
        return Call("tips/save", request, Zoq.Tips.ResponseSave.Parser);
    }
}
