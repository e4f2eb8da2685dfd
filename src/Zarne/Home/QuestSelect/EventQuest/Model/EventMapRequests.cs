using System.Reactive.Linq;
using Zarne.Net;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>"eventmap/get" as the event pages need it: applied to the shared cache, a refusal shown and raised.</summary>
public static class EventMapRequests
{
    /// <param name="errors">the error dialogs of the page's popup layer, where a refusal shows</param>
    public static IObservable<Zoq.Eventmap.ResponseGet> Get(EventQuestSharedModel shared, int eventId, ErrorDialogs errors)
    {
        ArgumentNullException.ThrowIfNull(shared);
        ArgumentNullException.ThrowIfNull(errors);
        return API.EventMapGet(eventId).Take(1).SelectMany(call =>
        {
            if (call.ResponseStatusCode != ResStatusCode.Success)
            {
                errors.ShowRefusal(call.ResponseStatusCode);
                return Observable.Throw<Zoq.Eventmap.ResponseGet>(new EventRefusedException("eventmap/get", call.ResponseStatusCode));
            }
            shared.Apply(eventId, call.Response);
            return Observable.Return(call.Response);
        });
    }
}
