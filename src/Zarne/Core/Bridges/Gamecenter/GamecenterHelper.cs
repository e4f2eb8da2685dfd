using System.Reactive;
using System.Reactive.Linq;
using Kelmoor;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Net;

namespace Zarne.Gamecenter;

/// <summary>
/// The game-service manager: initialises the service and tries the sign-in once per process, and
/// mirrors the game's achievements onto the service by the ids of the achievement table.
/// </summary>
public sealed class GamecenterHelper : GamecenterPlugin
{
    public const string ObjectName = "GamecenterHelper";

    private static readonly Zarne.Engine.Core.Ambient<GamecenterHelper?> InstanceSlot = new();
    private static GamecenterHelper? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public static GamecenterHelper Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false }) return _instance;
            var helper = new GameObject(ObjectName, EngineRoot.Context).AddComponent<GamecenterHelper>();
            helper.Init();
            return helper;
        }
    }

    /// <summary>Process-wide: a new manager object (after a test's engine went) does not sign in again.</summary>
    private static readonly Zarne.Engine.Core.Ambient<bool> IsInitalizedSlot = new();
    public static bool IsInitalized { get => IsInitalizedSlot.Value; private set => IsInitalizedSlot.Value = value; }

    private static readonly Zarne.Engine.Core.Ambient<bool> IsSignInTriedSlot = new();
    public static bool IsSignInTried { get => IsSignInTriedSlot.Value; private set => IsSignInTriedSlot.Value = value; }

    /// <summary>Forgets the process's sign-in attempt; a new process starts this way.</summary>
    public static void ResetProcessState()
    {
        IsInitalized = false;
        IsSignInTried = false;
    }

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public new void Init()
    {
        if (IsInitalized) return;
        base.Init();
        IsInitalized = true;
    }

    /// <summary>One attempt per process, whatever the first one's outcome.</summary>
    public new void SignInGamecenter()
    {
        if (IsSignInTried) return;
        IsSignInTried = true;
        base.SignInGamecenter();
    }

    public void UnlockAchievements(int[] ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (!IsSignedIn()) return;
        foreach (var id in ids) Unlock(id);
    }

    public void UnlockAchievement(int id)
    {
        if (IsSignedIn()) Unlock(id);
    }

    /// <summary>
    /// Reports every achievement the server says the player has earned; one value, also when nobody is signed in. A refused
    /// list ends in a <see cref="CallRefusedException"/> once its notice is shown.
    /// </summary>
    /// <param name="errors">the error dialogs of the asking page's popup layer, where a refusal shows</param>
    public IObservable<Unit> RestoreAchievements(ErrorDialogs errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        if (!IsSignedIn()) return Observable.Return(Unit.Default);
        // A refusal shows its notice and ends the restore in it: nothing is reported again.
        return Observable.Defer(() => API.GamecenterGet()).AcceptedOnly(errors).Select(request =>
        {
            var earned = request.Response.GamecenterIdListAll;
            if (earned.Count != 0) UnlockAchievements(earned.ToArray());
            return Unit.Default;
        }).Take(1);
    }

    private void Unlock(int id)
    {
        if (Master.Gamecenter.Get(id) is not { } row)
        {
            Log.Error($"mGamecenterに存在しないID {id}");
            return;
        }
        Log.Info($"UnlockAchievement{id}");
        base.UnlockAchievement(row.android_id);
    }
}
