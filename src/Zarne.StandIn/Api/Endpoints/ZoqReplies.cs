/*
 * Gives the dispatch endpoints one way to fill offers and slots and to word a refusal.
 */
using Google.Protobuf.Collections;
using Zarne.StandIn.State;
using Zoq.Common;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The offers and slots of a dispatch answer.</summary>
internal static class ZoqReplies
{
    public static void Fill(ZoqOutcome outcome, RepeatedField<TUserZoq> offers, RepeatedField<TUserZoqPlaying> slots)
    {
        // Adds to the reply's own lists, since generated repeated fields have no setter.
        offers.Add(outcome.Offers);
        slots.Add(outcome.Slots);
    }

    public static EndpointResult Refused(string path, ZoqOutcome outcome) => EndpointResult.Fail(ResStatusCode.Error, $"{path}: {outcome.Refusal}");
}
