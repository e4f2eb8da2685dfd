/*
 * Builds the information calls: the list, optionally with an update time, and the read report for
 * one entry.
 */
using System.Globalization;

namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Information.ResponseIndex> InfomationIndex(DateTime? dateTime)
    {
        var request = new Zoq.Information.RequestIndex();
        // The invariant culture keeps the calendar and separators fixed on any device; null leaves
        // UpdatedAt unset.
        if (dateTime is { } updatedAt) request.UpdatedAt = updatedAt.ToString(ServerDateTimeFormat, CultureInfo.InvariantCulture);
        return Call("information/index", request, Zoq.Information.ResponseIndex.Parser);
    }

    public static RequestObject<Zoq.Information.ResponseRead> InfomationRead(int information_id) =>
        Call("information/read", new Zoq.Information.RequestRead { InformationId = information_id }, Zoq.Information.ResponseRead.Parser);
}
