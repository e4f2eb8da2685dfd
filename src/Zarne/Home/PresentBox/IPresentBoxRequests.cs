using System.Reactive.Linq;
using Zarne.Net;
using Zoq.Present;

namespace Zarne.Home.PresentBox;

/// <summary>The present box's server calls; each answer arrives once, decoded, with its status.</summary>
public interface IPresentBoxRequests
{
    IObservable<(ResStatusCode Status, ResponseGetList Response)> GetList();

    IObservable<(ResStatusCode Status, ResponseGetReceivedList Response)> GetReceivedList();

    /// <summary>The answer with its status: anything but success is a refusal that applied nothing.</summary>
    IObservable<(ResStatusCode Status, ResponseReceive Response)> Receive(int present_box_id);

    IObservable<(ResStatusCode Status, ResponseReceiveAll Response)> ReceiveAll(IReadOnlyList<int> present_box_ids);
}

/// <summary>The calls over the game's request queue.</summary>
public sealed class PresentBoxRequests : IPresentBoxRequests
{
    public IObservable<(ResStatusCode Status, ResponseGetList Response)> GetList() =>
        API.PresentGetList().Select(r => (r.ResponseStatusCode, r.Response));

    public IObservable<(ResStatusCode Status, ResponseGetReceivedList Response)> GetReceivedList() =>
        API.PresentGetReceivedList().Select(r => (r.ResponseStatusCode, r.Response));

    public IObservable<(ResStatusCode Status, ResponseReceive Response)> Receive(int present_box_id) =>
        API.PresentReceive(present_box_id).Select(r => (r.ResponseStatusCode, r.Response));

    public IObservable<(ResStatusCode Status, ResponseReceiveAll Response)> ReceiveAll(IReadOnlyList<int> present_box_ids) =>
        API.PresentReceiveAll(present_box_ids).Select(r => (r.ResponseStatusCode, r.Response));
}
