using Zarne.StandIn.Rules;
using Zoq.Mypage;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// "mypage/index": the state of the home screen per visit: the player row, the badges (waiting
/// presents, unread notices, missions to receive, friend invitations), the crystals, the read tips,
/// the banners, the account warning and the game-service achievements earned since the last visit.
/// The first visit of a Japan calendar day collects the next day of the sample game's normal login
/// bonus (samplegame/master/LoginBonus.json), sends that day's reward to the present box and carries
/// the lottery adverts; the bonuses the operator runs besides it ("StandIn.LoginBonuses") follow by their
/// own rules (<see cref="LoginBonusRules.DaysBeforeToday"/>); the endpoint's one transaction holds all of it.
/// </summary>
public sealed class MypageIndexEndpoint : PlayerEndpoint<RequestIndex>
{
    public const int NormalLoginBonusId = LoginBonusRules.NormalLoginBonusId;
    public const int NormalLoginBonusSheetId = LoginBonusRules.FirstSheetId;
    public const int NormalLoginBonusMaxDay = 7;

    /// <summary>The header banners, pictures of the sample game's image server (samplegame/art.json).</summary>
    public static readonly ResponseIndex.Types.MAppBanner[] Banners =
    [
        new() { BannerImg = "banner/home_001.png", Order = 2, TransitionId = 3, TransitionValue = 1 },
        new() { BannerImg = "banner/home_002.png", Order = 1, TransitionId = 2 },
        new() { BannerImg = "banner/home_003.png", Order = 0, TransitionId = 11 },
    ];

    /// <summary>The lottery adverts of the first visit of a day: the sample lotteries' pictures (samplegame/art.json).</summary>
    public static readonly ResponseIndex.Types.MAd[] Adverts =
    [
        new() { AdType = 1, TargetId = 3, ParticlePattern = 2 },
        new() { AdType = 1, TargetId = 1, ParticlePattern = 0 },
    ];

    /// <summary>The account warning's text, shown while the operator's flag is set.</summary>
    public const string WarningMessage = "利用規約に反する行為が確認されました。改善が見られない場合、アカウントを停止することがあります。";

    private readonly NoticeSource _notices = new();

    public override string Path => "mypage/index";

    protected override EndpointResult Handle(RequestIndex request, RequestContext context, int userId)
    {
        if (context.Players.LoginBonuses.Crystals(userId) is not { } crystals)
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
        response.TUserTipsList.Add(context.Players.Tutorial.SaveTips(userId, context.Master, known) ?? []);
        // A new player's box is filled first, so the day's reward lies on top of it.
        context.Players.Presents.CountWaitingPresents(userId, context.Now);
        var previousVisit = context.Players.LoginBonuses.LastVisitDay(userId);
        var collected = context.Players.LoginBonuses.CollectLoginBonusDay(userId, NormalLoginBonusId, NormalLoginBonusSheetId,
            NormalLoginBonusMaxDay, context.Now, context.Master);
        if (collected is { } day)
        {
            response.TUserLoginBonusList.Add(new ResponseIndex.Types.TUserLoginBonus
            {
                LoginBonusId = NormalLoginBonusId,
                SheetId = NormalLoginBonusSheetId,
                Day = day,
            });
            response.MAdList.Add(Adverts);
        }
        foreach (var id in context.Options.LoginBonuses)
        {
            if (context.Master.Of(Zarne.Master.LoginBonus.Table).Get(id) is not Zarne.Master.LoginBonus bonus || id == NormalLoginBonusId) continue;
            if (context.Players.LoginBonuses.CollectRunningLoginBonus(userId, bonus, context.Now, context.Master, previousVisit) is { } before)
            {
                response.TUserLoginBonusList.Add(new ResponseIndex.Types.TUserLoginBonus
                {
                    LoginBonusId = id, SheetId = LoginBonusRules.FirstSheetId,
                    Day = before
                });
            }
        }
        if (context.Players.Load(userId) is { } player) response.TUser = player.User;
        response.PresentCount = context.Players.Presents.CountWaitingPresents(userId, context.Now);
        response.NoReadInformationCount = UnreadNotices(context, userId);
        response.ExistsNewClearAchievement = context.Players.Missions.Progress(userId, context.Master,
            context.Now).Records.Any(m => m.Clear && !m.Receive) ? 1 : 0;
        response.ExistsFriendInvited = context.Players.Friends.HasFriendInvitation(userId) ? 1 : 0;
        if (context.Players.Home.IsWarned(userId)) response.TUserBan = new ResponseIndex.Types.TUserBan { Id = 1, NoticeMessage = WarningMessage };
        response.GamecenterIdList.Add(context.Players.Home.TakeNewGamecenterAchievements(userId));
        return EndpointResult.Ok(response);
    }

    // The notices the desktop (an Android device) shows now that the player has not opened.
    private int UnreadNotices(RequestContext context, int userId)
    {
        var read = context.Players.Home.ReadInformationIds(userId).ToHashSet();
        var japanNow = context.Now.ToOffset(TimeSpan.FromHours(9)).DateTime;
        return _notices.Get(context.Options).Notices.Count(n => n.Android && !read.Contains(n.InformationId)
            && InformationRules.IsWithInPeriod(n.StartAt, n.EndAt, japanNow));
    }
}
