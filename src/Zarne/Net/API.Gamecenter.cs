/*
 * Builds the game center list request, which has no arguments.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Gamecenter.ResponseGetList> GamecenterGet() =>
        Call("gamecenter/get_list", new Zoq.Gamecenter.RequestGetList(), Zoq.Gamecenter.ResponseGetList.Parser);
}
