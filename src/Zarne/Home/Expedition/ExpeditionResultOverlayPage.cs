using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;
using Zoq.Zoq;

namespace Zarne.Home.Expedition;

/// <summary>The result over the top page; the answer's possessions reach the cache one second after it opens, also when closed earlier.</summary>
public sealed class ExpeditionResultOverlayPage : OverlayPageBase
{
    public static readonly TimeSpan ApplyDelay = TimeSpan.FromSeconds(1);

    private ExpeditionResultOverlayView? view;
    private CompositeDisposable disposable = new();
    private readonly CompositeDisposable applies = new();

    public Action? OnCloseAction { get; private set; }
    public ExpeditionResultOverlayView? View => view;

    public void Open(UserZoqModel offer, ResponseClear answer, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(offer);
        ArgumentNullException.ThrowIfNull(answer);
        OnOpen();
        OnCloseAction = onClose;
        if (view is not { IsDestroyed: false }) view = ExpeditionResultOverlayView.Create();
        var v = view;
        v.Show();
        v.Content.SetView(offer);
        var user = LocalUser.Instance;
        var exp = Zarne.Master.Zoq.Get(offer.ZoqID)?.unit_exp ?? 0;
        var units = new[] { user.FindUnit(offer.UnitID), user.FindUnit(offer.SubUnitID) };
        if (units[0] is { } main) v.Content.SetUnit1(main.UnitID, main.AvatarRarity, main.Unit.style, main.Level);
        if (units[1] is { } sub) v.Content.SetUnit2(sub.UnitID, sub.AvatarRarity, sub.Unit.style, sub.Level);
        v.SetAddExpUnit1(Gain(units[0], exp));
        v.SetAddExpUnit2(Gain(units[1], exp));
        var rewards = answer.ZoqRewardList.Where(r => r.Amount > 0)
            .Select(r => new ResourcePair((ResourceType)r.ResourceType, r.ResourceId, r.Amount, r.ResourceValueId)).ToList();
        v.Content.SetReward(rewards, forResult: true);
        v.SetSuccess(answer.IsGreatSuccess);
        UISound.PlaySE("Complete");
        // Held apart from the overlay's own bindings: closing early must not cancel it.
        Observable.Timer(ApplyDelay, EngineRoot.Context.Schedulers.RealTime).Take(1)
            .Subscribe(_ => LocalUser.Instance.UpdateResource(answer.UpdateResourceResult)).AddTo(applies);
        v.OnClick.Take(1).Subscribe(_ => Close()).AddTo(disposable);
    }

    // A unit at its level cap gains nothing.
    private static int Gain(UserUnitModel? unit, int exp) => unit is not null && unit.Level >= unit.MaxLevel ? 0 : exp;

    public void Close()
    {
        OnClose();
        OnCloseAction?.Invoke();
        view?.Hide();
    }

    public void Dispose()
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
    }
}
