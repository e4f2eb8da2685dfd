/*
 * Stands in for the server behind the present box page. Each call is noted in a shared log, then
 * answered at once with the current status and either a prepared response or an empty body. Tests
 * set the lists, statuses and callbacks beforehand, and a receive callback may replace the waiting
 * list so that the page's next list call sees the result.
 */
using System.Reactive.Linq;
using Zarne.Home.PresentBox;
using Zarne.Net;
using Zoq.Present;

namespace Zarne.Tests.Home.PresentBox;

/// <summary>Answers the present box's calls from settable lists and records what was asked.</summary>
internal sealed class FakePresentRequests : IPresentBoxRequests
{
    /// <summary>
    /// Holds the calls in the order they were made, with the id appended for a single receive, such
    /// as "receive:5", so tests can compare whole sequences.
    /// </summary>
    public readonly List<string> Calls = new();
    public ResponseGetList Waiting { get; set; } = new();
    public ResponseGetReceivedList Received { get; set; } = new();
    public Func<int, ResponseReceive> OnReceive { get; set; } = _ => new ResponseReceive();
    public Func<IReadOnlyList<int>, ResponseReceiveAll> OnReceiveAll { get; set; } = _ => new ResponseReceiveAll();
    public List<IReadOnlyList<int>> ReceiveAllRequests { get; } = new();

    /// <summary>The status the next list calls answer with; a refusal has an empty body.</summary>
    public ResStatusCode ListStatus { get; set; } = ResStatusCode.Success;

    public IObservable<(ResStatusCode Status, ResponseGetList Response)> GetList()
    {
        Calls.Add("get_list");
        // The tuple is built when the method is called, not on subscription, so a later change of
        // ListStatus or Waiting affects only later calls.
        return Observable.Return((ListStatus, ListStatus == ResStatusCode.Success ? Waiting : new ResponseGetList()));
    }

    public IObservable<(ResStatusCode Status, ResponseGetReceivedList Response)> GetReceivedList()
    {
        Calls.Add("get_received_list");
        return Observable.Return((ListStatus, ListStatus == ResStatusCode.Success ? Received : new ResponseGetReceivedList()));
    }

    /// <summary>The status the next receive calls answer with; a refusal has an empty body, as the server's.</summary>
    public ResStatusCode Status { get; set; } = ResStatusCode.Success;

    public IObservable<(ResStatusCode Status, ResponseReceive Response)> Receive(int present_box_id)
    {
        Calls.Add("receive:" + present_box_id);
        // On a refusal OnReceive is not run, so whatever it would change, such as the waiting
        // list, stays as it was.
        return Observable.Return((Status, Status == ResStatusCode.Success ? OnReceive(present_box_id) : new ResponseReceive()));
    }

    public IObservable<(ResStatusCode Status, ResponseReceiveAll Response)> ReceiveAll(IReadOnlyList<int> present_box_ids)
    {
        Calls.Add("receive_all");
        // Stores a copy, so the recorded ids stay fixed even if the caller changes its list
        // afterwards.
        ReceiveAllRequests.Add(present_box_ids.ToList());
        return Observable.Return((Status, Status == ResStatusCode.Success ? OnReceiveAll(present_box_ids) : new ResponseReceiveAll()));
    }

    public static ResponseGetList.Types.TUserPresentBox Present(int id, int type = 4, int resourceId = 0, int amount = 100, string limitedAt = "") => new()
    {
        PresentBoxId = id, ResourceType = type, ResourceId = resourceId, Amount = amount,
        CreatedAt = "2025-03-01 09:00:00", LimitedAt = limitedAt, Message = "お届け物 " + id,
    };

    /// <summary>
    /// Copies the presents into a new response, so a lazy sequence is read out here once.
    /// </summary>
    public static ResponseGetList Waitings(IEnumerable<ResponseGetList.Types.TUserPresentBox> presents)
    {
        var list = new ResponseGetList();
        list.TUserPresentBoxList.Add(presents);
        return list;
    }
}
