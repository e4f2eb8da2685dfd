using System.Reactive.Linq;
using Zarne.Net;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>"eventmap/get" as the event pages need it: applied to the shared cache, a refusal shown and raised.</summary>
public static class EventMapRequests
{
    public static IObservable<Zoq.Eventmap.ResponseGet> Get(EventQuestSharedModel shared, int eventId)
    {
        ArgumentNullException.ThrowIfNull(shared);
        return API.EventMapGet(eventId).Take(1).SelectMany(call =>
        {
            if (call.ResponseStatusCode != ResStatusCode.Success)
            {
                RefusalNotice.Show(call.ResponseStatusCode);
                return Observable.Throw<Zoq.Eventmap.ResponseGet>(new EventRefusedException("eventmap/get", call.ResponseStatusCode));
            }
            shared.Apply(eventId, call.Response);
            return Observable.Return(call.Response);
        });
    }
}
