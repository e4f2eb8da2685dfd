using Zoq.Mypage;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "mypage/index": the state of the home screen per visit. The first visit of a Japan calendar day
/// collects the next day of the sample game's normal login bonus (samplegame/master/LoginBonus.json).
/// </summary>
public sealed class MypageIndexEndpoint : PlayerEndpoint<RequestIndex>
{
    public const int NormalLoginBonusId = 1;
    public const int NormalLoginBonusSheetId = 1;
    public const int NormalLoginBonusMaxDay = 7;

    /// <summary>The header banners, pictures of the sample game's image server (samplegame/art.json).</summary>
    public static readonly ResponseIndex.Types.MAppBanner[] Banners =
    [
        new() { BannerImg = "banner/home_001.png", Order = 2, TransitionId = 3, TransitionValue = 1 },
        new() { BannerImg = "banner/home_002.png", Order = 1, TransitionId = 2 },
    ];

    public override string Path => "mypage/index";

    protected override EndpointResult Handle(RequestIndex request, RequestContext context, int userId)
    {
        if (context.Players.Crystals(userId) is not { } crystals)
            return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: the player {userId} has no row");
        var response = new ResponseIndex
        {
            TUserCrystal = new Zoq.Common.TUserCrystal
            {
                Amount = crystals.Free + crystals.Paid,
                AmountFree = crystals.Free,
                AmountPayment = crystals.Paid,
            },
            MAppBannerList = { Banners },
        };
        // The tips this device showed since its last report; ids that name no tip are left out here.
        var known = request.TipsIdList.Where(id => context.Master.Of(Zarne.Master.Tips.Table).Get(id) is not null);
        response.TUserTipsList.Add(context.Players.SaveTips(userId, context.Master, known) ?? []);
        var collected = context.Players.CollectLoginBonusDay(userId, NormalLoginBonusId, NormalLoginBonusSheetId,
            NormalLoginBonusMaxDay, context.Now);
        if (collected is { } day)
        {
            response.TUserLoginBonusList.Add(new ResponseIndex.Types.TUserLoginBonus
            {
                LoginBonusId = NormalLoginBonusId,
                SheetId = NormalLoginBonusSheetId,
                Day = day,
            });
        }
        return EndpointResult.Ok(response);
    }
}
