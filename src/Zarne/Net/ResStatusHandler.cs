using System.Reactive.Linq;
using Zarne.Engine;

namespace Zarne.Net;

/// <summary>
/// Decides for each decoded answer whether the calling screen gets it or the client takes over with
/// a dialog: success, partial maintenance and the feature-level refusals reach the caller; every
/// other status ends in a dialog whose stream never ends.
/// </summary>
public static class ResStatusHandler
{
    public static bool IsPassedToCaller(ResStatusCode status) => status switch
    {
        ResStatusCode.Success or ResStatusCode.PartialMaintenance => true,
        >= ResStatusCode.NotFoundUser and <= ResStatusCode.InviteCanceledAlreadyFriend => true,
        ResStatusCode.ShopOutOfPeriod or ResStatusCode.AccountTransferFailed or ResStatusCode.AccountRelationFailed => true,
        ResStatusCode.AccountCheckPaused => true,
        ResStatusCode.QuestOutsidePeriod => true,
        >= ResStatusCode.BillingError and <= ResStatusCode.BillingRestrictionsByAge => true,
        ResStatusCode.ZoqIndexOutOfRange => true,
        _ => false,
    };

    public static IObservable<T> CheckResStatus<T>(T response, ResStatusCode resStatus, string errorMsg)
    {
        if (IsPassedToCaller(resStatus)) return Observable.Return(response);

        API.Services.Require(API.Services.Routing, nameof(NetServices.Routing)).HideLoading();
        switch (resStatus)
        {
            case ResStatusCode.AnotherLogin:
                return ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.AnotherLogin);
            case ResStatusCode.ForceUpdate:
                return ErrorHandler.WaitInputForceUpdate().Select(_ => response);
            case ResStatusCode.Maintenance:
                return IsTitleScene()
                    ? ErrorHandler.WaitSelectionTitleMaintenance().Select(_ => response)
                    : ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.Maintenance);
            case ResStatusCode.MasterUpdate:
                return ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.MasterUpdate);
            case ResStatusCode.CloseMaintenance:
                // The message holds the player's id and refund password: it goes to the notice only, never to the log.
                return IsTitleScene()
                    ? ErrorHandler.WaitSelectionTitleCloseMaintenance(errorMsg).Select(_ => response)
                    : ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.Close);
            case ResStatusCode.AccountBan:
                return ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.AccountBan);
            default:
                Log.Error(errorMsg);
                return ErrorHandler.WaitInputStreamToTitle<T>(ErrorCode.UnknownServerError);
        }
    }

    private static bool IsTitleScene() => API.Services.Require(API.Services.Routing, nameof(NetServices.Routing)).IsTitleSceneActive;
}
