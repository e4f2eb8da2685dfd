using System.Collections;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha;

/// <summary>
/// Turns a tap on a draw option into one server draw, the same flow for every kind of lottery: the checks, the question
/// (or the offer to cover gold with crystals), the request, the take-over of the answer and the hand-off to the
/// animation page. What differs by kind is the <see cref="IGachaDrawKind"/> it is handed. Its two popups are made on first
/// use and kept for the executer's life.
/// </summary>
public sealed partial class GachaExecuter : IDisposable
{
    private readonly IGachaDrawRequests requests;
    private readonly Func<MonoBehaviour> routines;
    private CommonPopup? _confirmPopup;
    private CommonPopup? _canNotExecutePopup;

    /// <param name="services">the shell, player cache and navigator of the page the draw starts from</param>
    /// <param name="models">the lottery models the draw's answer updates</param>
    /// <param name="requests">the draw's calls</param>
    /// <param name="routines">the way to the scene's routine host: a draw goes on when the page that started it closes</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public GachaExecuter(HomeServices services, GachaModelProvider models, IGachaDrawRequests requests, Func<MonoBehaviour> routines)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(requests);
        ArgumentNullException.ThrowIfNull(routines);
        Services = services;
        Models = models;
        this.requests = requests;
        this.routines = routines;
    }

    /// <summary>An executer of the page's scene, sending through the request queue.</summary>
    public static GachaExecuter Of(HomeServices services, GachaModelProvider models)
    {
        ArgumentNullException.ThrowIfNull(services);
        return new(services, models, new GachaDrawRequests(), () => services.Routines);
    }

    /// <summary>The player cache the draw is taken into.</summary>
    public LocalUser User => Services.User;

    /// <summary>The lottery models the draw's answer updates.</summary>
    public GachaModelProvider Models { get; }

    /// <summary>The shell of the page the draw starts from.</summary>
    public HomeServices Services { get; }

    /// <summary>The way to the animation page.</summary>
    public INavigator Navigator => Services.Navigator;

    private IPopups Popups => Services.Popups;

    private CommonPopup ConfirmPopup => _confirmPopup is { IsDestroyed: false } p ? p : _confirmPopup = CommonPopup.Create(Popups);

    private CommonPopup CanNotExecutePopup =>
        _canNotExecutePopup is { IsDestroyed: false } p ? p : _canNotExecutePopup = CommonPopup.Create(Popups);

    /// <summary>Starts the draw of the option tapped; the flow runs on the scene's routine host.</summary>
    public void TryExecute(IGachaDrawKind draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        routines().StartCoroutine(Draw(draw));
    }

    public void Dispose()
    {
        if (_confirmPopup is { IsDestroyed: false }) GameObject.Destroy(_confirmPopup.GameObject);
        if (_canNotExecutePopup is { IsDestroyed: false }) GameObject.Destroy(_canNotExecutePopup.GameObject);
        _confirmPopup = null;
        _canNotExecutePopup = null;
    }

    /// <summary>The amount the player holds of a cost.</summary>
    public static int HasResourceCount(LocalUser user, ResourcePair pair)
    {
        ArgumentNullException.ThrowIfNull(user);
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

    // One draw from the tap to the hand-off. The touch guard stays up from the request to the hand-off, so an executer
    // never has two draws in flight.
    private IEnumerator Draw(IGachaDrawKind draw)
    {
        // Confirm: the checks, then the question, or for a gold shortfall the offer to cover it with crystals.
        var isExchangeCrystal = false;
        var refused = draw.Check(User);
        if (refused == CanNotExecuteReason.None)
        {
            bool? yes = null;
            var popup = ConfirmPopup;
            popup.SetData(WordManager.GetWord("btn_confirm"), draw.ConfirmMessage(User), WordManager.GetWord("btn_ok"),
                WordManager.GetWord("btn_cancel"), () => yes = true, () =>
                {
                    yes = false;
                    Popups.CloseLatest();
                });
            Popups.Open(popup);
            while (yes is null && Popups.Stack.Contains(popup)) yield return null;
            if (yes != true) yield break;
            Popups.CloseAll();
            refused = draw.CheckOnYes();
            if (refused != CanNotExecuteReason.None)
            {
                Refuse(refused);
                yield break;
            }
        }
        else
        {
            if (!Refuse(refused, draw.Cost)) yield break;
            bool? cover = null;
            var deficit = new FillDeficitModel(User, draw.Cost.amount);
            var offer = Popups.Shared.FillDeficit;
            offer.SetData(deficit, () => cover = true, () =>
            {
                cover = false;
                Popups.CloseLatest();
            });
            Popups.Open(offer);
            while (cover is null && Popups.Stack.Contains(offer)) yield return null;
            if (cover != true) yield break;
            Popups.CloseLatest();
            var crystals = new ResourcePair(ResourceType.Crystal, 3, deficit.NeedCrystal, 0);
            if (!IsEnoughResource(User, crystals))
            {
                JudgeCondition.JudgeHaveResource(User, Navigator, Popups, crystals, null, null);
                yield break;
            }
            // The only path that sends crystals covering gold; no question, no second term check.
            isExchangeCrystal = true;
        }

        // Send.
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ガチャ引いた GachaId {0}", draw.Gacha.GachaId));
        var before = User.UserUnitList.Keys.ToArray();
        GachaResultDTO? result = null;
        Services.TouchGuard.Show();
        try
        {
            GachaDrawAnswer? answer = null;
            Exception? failure = null;
            var done = false;
            // Deferred, so a send that throws at once takes the failure's way too.
            var sent = System.Reactive.Linq.Observable.Defer(() => draw.Send(requests, isExchangeCrystal));
            using (sent.Subscribe(a => answer = a, e => { failure = e; done = true; }, () => done = true))
            {
                while (!done) yield return null;
            }
            // No answer and no failure: the request layer has shown its own dialog; only its retry would have gone on.
            if (failure is null && answer is null) yield break;
            if (answer is { Status: not ResStatusCode.Success })
            {
                // A refusal is shown as such; nothing was drawn and nothing is taken over.
                Popups.Errors.ShowRefusalInOwnWords(answer.Status, "gacha_msg_refused");
                yield break;
            }

            // Apply.
            result = failure is null ? TakeOver(answer!, before, out failure) : null;
            if (result is null)
            {
                // An answer the result cannot be built from: the draw cannot be shown.
                Log.Exception(failure!);
                Popups.Errors.WaitInputToTitle(ErrorCode.UnknownError);
                yield break;
            }
        }
        finally
        {
            // Down on every way out, before the animation page opens.
            Services.TouchGuard.Hide();
        }

        // Show.
        Services.Header?.Hide();
        Services.SideMenu?.SetActive(false);
        Navigator.OpenPage(new GachaEffectRequest(new GachaDraw(draw.Type, draw.Gacha, draw.Detail, result, before)),
            registerToBackStack: true, forceTransition: true);
    }

    private GachaResultDTO? TakeOver(GachaDrawAnswer answer, int[] before, out Exception? failure)
    {
        failure = null;
        try
        {
            return answer.TakeOver(User, Models, before);
        }
        catch (Exception e)
        {
            // Whatever the answer breaks, the draw ends in the error dialog rather than a still screen.
            failure = e;
            return null;
        }
    }
}
