/*
 * Lists the player's zoqs and starts, clears, force-clears or stops one of them. In type names the
 * first Zoq is the root namespace of the messages and the second the service within it.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Zoq.ResponseGetList> ZoqGetList() =>
        Call("zoq/get_list", new Zoq.Zoq.RequestGetList(), Zoq.Zoq.ResponseGetList.Parser);

    /// <summary>
    /// Only the start names units; the later calls identify the zoq by user_zoq_id alone.
    /// </summary>
    public static RequestObject<Zoq.Zoq.ResponseStart> ZoqStart(int user_zoq_id, int unit_id, int sub_unit_id) =>
        Call("zoq/start", new Zoq.Zoq.RequestStart { UserZoqId = user_zoq_id, UnitId = unit_id, SubUnitId = sub_unit_id }, Zoq.Zoq.ResponseStart.Parser);

    public static RequestObject<Zoq.Zoq.ResponseClear> ZoqClear(int user_zoq_id) =>
        Call("zoq/clear", new Zoq.Zoq.RequestClear { UserZoqId = user_zoq_id }, Zoq.Zoq.ResponseClear.Parser);

    /// <summary>
    /// Sends the same field as ZoqClear; only the path and types differ.
    /// </summary>
    public static RequestObject<Zoq.Zoq.ResponseForceClear> ZoqForceClear(int user_zoq_id) =>
        Call("zoq/force_clear", new Zoq.Zoq.RequestForceClear { UserZoqId = user_zoq_id }, Zoq.Zoq.ResponseForceClear.Parser);

    public static RequestObject<Zoq.Zoq.ResponseStop> ZoqStop(int user_zoq_id) =>
        Call("zoq/stop", new Zoq.Zoq.RequestStop { UserZoqId = user_zoq_id }, Zoq.Zoq.ResponseStop.Parser);
}
