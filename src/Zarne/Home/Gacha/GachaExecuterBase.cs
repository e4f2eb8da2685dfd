using System.Collections;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zoq.Gacha;

namespace Zarne.Home.Gacha;

/// <summary>
/// Turns a tap on a draw option into one server draw: the checks, the explanation of a refusal, the
/// offer to cover gold with crystals, the draw routine and the hand-off to the animation page. Its two
/// popups are made on first use and kept for the executer's life.
/// </summary>
public abstract partial class GachaExecuterBase : IDisposable
{
    private CommonPopup? _confirmPopup;
    private CommonPopup? _canNotExecutePopup;
    /// <param name="services">the shell, player cache and navigator of the page the draw starts from</param>
    /// <param name="models">the lottery models the draw's answer updates</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    protected GachaExecuterBase(HomeServices services, GachaModelProvider models)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(models);
        Services = services;
        Models = models;
    }

    /// <summary>The player cache the draw is taken into.</summary>
    public LocalUser User => Services.User;

    /// <summary>The lottery models the draw's answer updates.</summary>
    public GachaModelProvider Models { get; }

    /// <summary>The shell of the page the draw starts from.</summary>
    public HomeServices Services { get; }

    /// <summary>The way to the animation page.</summary>
    public INavigator Navigator => Services.Navigator;

    protected CommonPopup ConfirmPopup => _confirmPopup is { IsDestroyed: false } p ? p : _confirmPopup = CommonPopup.Create();

    protected CommonPopup CanNotExecutePopup =>
        _canNotExecutePopup is { IsDestroyed: false } p ? p : _canNotExecutePopup = CommonPopup.Create();

    /// <summary>1 for normal lotteries (and the tutorial's), 2 for step-up lotteries.</summary>
    protected abstract GachaType GachaType { get; }

    /// <summary>Hides every element of the common header and the side menu before the animation.</summary>
    protected virtual void HideHeaderAndMenu()
    {
        Services.Header?.Hide();
        Services.SideMenu?.SetActive(false);
    }

    public virtual void Dispose()
    {
        if (_confirmPopup is { IsDestroyed: false }) GameObject.Destroy(_confirmPopup.GameObject);
        if (_canNotExecutePopup is { IsDestroyed: false }) GameObject.Destroy(_canNotExecutePopup.GameObject);
        _confirmPopup = null;
        _canNotExecutePopup = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Draws at once; models of the other kind of lottery are taken as none.</summary>
    public virtual void Execute(IGachaModel gacha, IGachaDetailModel detail, bool isExchange)
    {
    }

    /// <summary>The amount the player holds of a cost.</summary>
    public static int HasResourceCount(LocalUser user, ResourcePair pair)
    {
        ArgumentNullException.ThrowIfNull(pair);
        return pair.resource_type switch
        {
            ResourceType.Item => user.ItemCount(pair.resource_id),
            ResourceType.Gold => user.Gold.Value,
            ResourceType.Crystal => CrystalPurse.Held(pair.resource_id, user.CrystalFree.Value, user.CrystalPay.Value)
                ?? throw new UnknownContentValueException(UnknownContentValueException.AnyTable, "resource_id", pair.resource_id),
            _ => throw new UnknownContentValueException(UnknownContentValueException.AnyTable, "resource_type", pair.resource_type,
                "指定されたリソースタイプを消費してガチャを引くことは想定されていません " + (ResourceType)pair.resource_type),
        };
    }

    public static bool IsEnoughResource(LocalUser user, ResourcePair pair) => HasResourceCount(user, pair) >= pair.amount;

    /// <summary>Writes the log line and starts the draw on the shared host, which outlives the page.</summary>
    protected void ExecuteGacha(IGachaModel gacha, IGachaDetailModel detail, bool isExchangeCrystal)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ガチャ引いた GachaId {0}", gacha.GachaId));
        SharedRoutineHost.Instance.StartCoroutine(ExecuteGachaCore(gacha, detail, isExchangeCrystal));
    }

    /// <summary>Sends the draw and emits the status with the result, none for partial maintenance.</summary>
    public abstract IObservable<(ResStatusCode Status, GachaResultDTO? Result)> CallGachaExecuteAPI(IGachaModel gacha,
        IGachaDetailModel detail, int[] possessionUnitIdsBeforeGacha, bool isExchangeCrystal);

    /// <summary>The wire call; tests answer it themselves.</summary>
    protected virtual IObservable<(ResStatusCode Status, ResponseDraw Response)> SendDraw(int gachaId, int detailId, int step, bool isExchangeCrystal) =>
        API.GachaDraw(gachaId, detailId, step, isExchangeCrystal).Select(r => (r.ResponseStatusCode, r.Response));

    /// <summary>Takes a successful draw answer over: the player's state, the lottery models, then the result.</summary>
    protected IObservable<(ResStatusCode Status, GachaResultDTO? Result)> Apply(
        IObservable<(ResStatusCode Status, ResponseDraw Response)> call, int[] possessionUnitIdsBeforeGacha) =>
        call.Select(answer =>
        {
            // Partial maintenance and every feature refusal leave the player's state and the models alone.
            if (answer.Status != ResStatusCode.Success) return (answer.Status, (GachaResultDTO?)null);
            var response = answer.Response;
            User.UpdateResource(response.UpdateResourceResult);
            Models.Update(response);
            var result = new GachaResultDTO(response.DrawResultList, response.OmakeList, possessionUnitIdsBeforeGacha,
                response.Effect1, response.Effect2, response.Effect3List);
            return (answer.Status, (GachaResultDTO?)result);
        });

    /// <summary>Opens the draw animation page with the draw's data.</summary>
    protected void PlayGachaEffect(IGachaModel gacha, IGachaDetailModel detail, GachaResultDTO result, int[] possessionUnitIdsBeforeGacha)
    {
        Navigator.OpenPage(new GachaEffectRequest(new GachaDraw(GachaType, gacha, detail, result, possessionUnitIdsBeforeGacha)),
            registerToBackStack: true, forceTransition: true);
    }

    // The touch guard stays up from here to the hand-off, so one executer never has two draws in flight.
    private IEnumerator ExecuteGachaCore(IGachaModel gacha, IGachaDetailModel detail, bool isExchangeCrystal)
    {
        Services.TouchGuard.Show();
        var before = User.UserUnitList.Keys.ToArray();
        (ResStatusCode Status, GachaResultDTO? Result)? answer = null;
        Exception? failure = null;
        var done = false;
        using (CallGachaExecuteAPI(gacha, detail, before, isExchangeCrystal).Subscribe(
                   pair => answer = pair, e => { failure = e; done = true; }, () => done = true))
        {
            while (!done) yield return null;
        }
        if (failure != null)
        {
            // An answer the result cannot be built from: the state is taken over, the draw cannot be shown.
            Log.Exception(failure);
            Services.TouchGuard.Hide();
            ErrorHandler.WaitInputToTitle(ErrorCode.UnknownError);
            yield break;
        }
        if (answer is not { } pair)
        {
            // The request layer has shown its own dialog; only its retry would have gone on.
            Services.TouchGuard.Hide();
            yield break;
        }
        if (pair.Status == ResStatusCode.Success)
        {
            HideHeaderAndMenu();
            Services.TouchGuard.Hide();
            PlayGachaEffect(gacha, detail, pair.Result!, before);
            yield break;
        }
        // A refusal is shown as such; nothing was drawn.
        RefusalNotice.ShowInOwnWords(pair.Status, "gacha_msg_refused");
        Services.TouchGuard.Hide();
    }
}
