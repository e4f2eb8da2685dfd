using System.Reactive.Linq;

namespace Zarne.Net;

/// <summary>
/// The registration check of the start-up chain: asks whether this install is registered, registers
/// it when not, and hands on the master-data version and the master-check mark. Once per process and
/// again after each return to the title.
/// </summary>
public static class RegistManager
{
    private static readonly Zarne.Engine.Core.Ambient<bool> InitializedSlot = new();
    private static bool initialized { get => InitializedSlot.Value; set => InitializedSlot.Value = value; }

    public static bool Initialized => initialized;

    /// <summary>True: registered, go on. False: this build is under store review.</summary>
    public static IObservable<bool> RegisterIfNeeded()
    {
        if (initialized) return Observable.Return(true);
        return Observable.Defer(() => CheckSettlingTheIdentifier().SelectMany(check =>
        {
            var response = check.Response;
            var user = API.Services.Require(API.Services.LocalUser, nameof(NetServices.LocalUser));
            user.IsMasterCheckUser = response.MasterCheckUser == 1;
            user.SqliteVer = response.SqliteVer;
            if (response.IsReview) return Observable.Return(false);
            if (response.IsRegister) return Observable.Return(true);
            return API.RegistSmartPhone().Select(_ => true);
        }).Do(_ => initialized = true));
    }

    public static void Reset() => initialized = false;

    /// <summary>
    /// The check, asked for the file's identifier too when it differs from the preferences' one: the one
    /// the server knows is kept in both places; when it knows neither, the preferences' one is.
    /// </summary>
    private static IObservable<RequestObject<Zoq.Regist.ResponseCheck>> CheckSettlingTheIdentifier() =>
        API.RegistCheck().SelectMany(check =>
        {
            var other = UID.DisputedWith;
            if (other is null || check.Response.IsRegister || check.Response.IsReview)
            {
                UID.Settle();
                return Observable.Return(check);
            }
            var first = UID.GetUID();
            UID.Adopt(other);
            return API.RegistCheck().Select(second =>
            {
                if (second.Response.IsRegister)
                    Engine.Log.Warning("The server knows the install identifier of the file, not the preferences' one: the file's is kept");
                else
                    UID.Adopt(first);
                UID.Settle();
                return second;
            });
        });
}
