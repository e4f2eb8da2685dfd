
/*
 * Builds the help list request, which has no arguments.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Help.ResponseList> HelpList() =>
        Call("help/list", new Zoq.Help.RequestList(), Zoq.Help.ResponseList.Parser);
}
