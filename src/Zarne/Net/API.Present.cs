/*
 * Lists the present box and the presents already received, and receives presents by a single id or
 * by a list. Each method pairs a path with its request message and response parser and returns
 * what Call gives back.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Present.ResponseGetList> PresentGetList() =>
        Call("present/get_list", new Zoq.Present.RequestGetList(), Zoq.Present.ResponseGetList.Parser);

    public static RequestObject<Zoq.Present.ResponseGetReceivedList> PresentGetReceivedList() =>
        Call("present/get_received_list", new Zoq.Present.RequestGetReceivedList(), Zoq.Present.ResponseGetReceivedList.Parser);

    public static RequestObject<Zoq.Present.ResponseReceive> PresentReceive(int present_box_id) =>
        Call("present/receive", new Zoq.Present.RequestReceive { PresentBoxId = present_box_id }, Zoq.Present.ResponseReceive.Parser);

    /// <summary>
    /// Ids go into the message one at a time; an empty list leaves PresentBoxIdList empty and the
    /// call is still made.
    /// </summary>
    public static RequestObject<Zoq.Present.ResponseReceiveAll> PresentReceiveAll(IEnumerable<int>? present_box_id_list)
    {
        var request = new Zoq.Present.RequestReceiveAll();
        present_box_id_list.ForEach(request.PresentBoxIdList.Add);
        return Call("present/receive_all", request, Zoq.Present.ResponseReceiveAll.Parser);
    }
}
