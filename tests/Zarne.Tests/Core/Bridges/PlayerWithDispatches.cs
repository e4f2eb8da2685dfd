using System.Reactive.Linq;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Player.Settings;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Load;
using MemoryPreferences = Zarne.Tests.UI.MemoryPreferences;

namespace Zarne.Tests.Core.Bridges;

/// <summary>
/// A player cache on a fixed game clock with the dispatch table installed, the player settings over
/// the given store, and a split load that fills the stamina and the dispatch slots when asked.
/// </summary>
internal sealed class PlayerWithDispatches : IDisposable
{
    public const int DispatchLength = 3600;

    private readonly PlayerFixture _fixture;
    private readonly ResponseSplit _split = new() { TUser = new TUser { UserId = 7, ViewUserId = 700123, Name = "agent", Exp = 0 } };

    public PlayerWithDispatches(MemoryPreferences preferences, params (int ZoqId, string Title)[] dispatches)
    {
        _fixture = new PlayerFixture(t => PlayerFixture.Install(t, Zarne.Master.Zoq.Table,
            dispatches.Select(d => new Zarne.Master.Zoq { zoq_id = d.ZoqId, title = d.Title, time = DispatchLength }).ToArray()));
        UserSettings.ResetInstance();
        UserSettings.Configure(preferences, new DesktopScreen());
        LocalUser.SplitLoader = () => Observable.Return(_split);
    }

    public static int Now => TimeEx.NowUnixTime;

    /// <summary>Stamina full in the given seconds (0: full now).</summary>
    public PlayerWithDispatches Stamina(int secondsToFull)
    {
        _split.TUserWorkerList.Add(new TUserWorker { WorkerType = LocalUser.WorkerTypeStamina, MaxWorker = 50, RecoverEndTime = Now + secondsToFull });
        return this;
    }

    /// <summary>A dispatch running in a slot, ending in the given seconds.</summary>
    public PlayerWithDispatches Slot(int index, int zoqId, int secondsLeft, bool forceCleared = false)
    {
        var userZoqId = 100 + index;
        _split.TUserZoqList.Add(new TUserZoq
        {
            UserZoqId = userZoqId, ZoqId = zoqId, UnitId = 11, State = (int)ExpeditionState.Ing,
            StartTime = Now - (DispatchLength - secondsLeft), IsForceClear = forceCleared ? 1 : 0,
        });
        _split.TUserZoqPlayingList.Add(new TUserZoqPlaying { Idx = index, UserZoqId = userZoqId });
        return this;
    }

    public PlayerWithDispatches Load()
    {
        LocalUser.Instance.Load().Subscribe();
        Assert.True(LocalUser.Instance.Loaded);
        return this;
    }

    public void Dispose()
    {
        UserSettings.ResetInstance();
        _fixture.Dispose();
    }
}
