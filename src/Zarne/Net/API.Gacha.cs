/*
 * Builds the gacha calls for the list, the rates of one gacha and a draw.
 */
using Zoq.Gacha;

namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<ResponseList> GachaList() =>
        Call("gacha/list", new RequestList(), ResponseList.Parser);

    public static RequestObject<ResponseRateList> GachaRateList(int gachaId) =>
        Call("gacha/rate_list", new RequestRateList { GachaId = gachaId }, ResponseRateList.Parser);

    /// <summary>
    /// The detail id and step are sent as given, and the crystal choice as a real boolean, not the
    /// 1 or 0 that the billing calls use.
    /// </summary>
    public static RequestObject<ResponseDraw> GachaDraw(int gachaId, int detailId, int step, bool isExchangeCrystal) =>
        Call("gacha/draw", new RequestDraw { GachaId = gachaId, DetailId = detailId, Step = step, IsExchangeCrystal = isExchangeCrystal },
            ResponseDraw.Parser);
}
