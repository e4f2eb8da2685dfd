using System.Reactive;
using System.Reactive.Linq;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest.Model;

namespace Zarne.Quest;

public sealed partial class QuestManager
{
    /// <summary>Starts the tutorial part of a status through the navigator's tutorial destination.</summary>
    public static void StartTutorialByStatus(Navigation.INavigator navigator, TutorialStatus status) =>
        Navigation.NavigatorExtensions.TryStartTutorial(navigator, status);

    private static readonly Zarne.Engine.Core.Ambient<int> ContinueCrystalAmountSlot = new();
    public static int ContinueCrystalAmount { get => ContinueCrystalAmountSlot.Value; private set => ContinueCrystalAmountSlot.Value = value; }

    /// <param name="user">the player's cache the started run's stamina is applied to</param>
    public static IObservable<QuestStartDTO> QuestStartAPI(IQuestOverlay overlay, LocalUser user, int questId, int deckNo, FriendUserUIModel? friend,
        BackToHomeModel? backToHome, IReadOnlyList<int> itemIdList) =>
        Framed(overlay, () => API.QuestStart(questId, deckNo, friend?.UserId ?? 0, friend?.FriendUnitId ?? 0, itemIdList), call =>
        {
            var response = call.Response;
            // a refusal handed to the sortie applies nothing: no stamina change, the chosen boost item stays
            if (call.ResponseStatusCode != ResStatusCode.Success)
                return new QuestStartDTO(questId, string.Empty, deckNo, friend, [], [], backToHome, itemIdList.ToArray(), call.ResponseStatusCode);
            user.Update(response.TUserWorker);
            var enemy = EnemyDrops(response.EnemyDropList.Select(d => (d.WaveId, d.EnemyGroupId, d.EnenmyId, d.PositionId)));
            var gimmick = GimmickDrops(response.GimmickDropList.Select(d => (d.WaveId, d.DropNum)));
            QuestItemManager.ClearBoostItem();
            return new QuestStartDTO(questId, response.Token, deckNo, friend, enemy, gimmick, backToHome, itemIdList.ToArray(),
                call.ResponseStatusCode);
        });

    public static IObservable<QuestStartDTO> QuestReturnAPI(IQuestOverlay overlay, int questId, string token) =>
        Framed(overlay, () => API.QuestReturn(questId, token), call =>
        {
            var response = call.Response;
            var friend = response.UserProfile is { } profile
                ? new FriendUserUIModel(profile, FriendUserUI.UIType.None, null, FriendUserUIModel.Status.None)
                : null;
            return new QuestStartDTO(questId, token, response.DeckNo, friend, EnemyDrops(response.EnemyDropList.Select(d => (d.WaveId, d.EnemyGroupId,
                d.EnenmyId, d.PositionId))),
                GimmickDrops(response.GimmickDropList.Select(d => (d.WaveId, d.DropNum))), null, response.ItemIdList.ToArray(), call.ResponseStatusCode);
        });

    public static IObservable<Unit> QuestFailAPI(IQuestOverlay overlay, LocalUser user, int questId, int deckNo, string token,
        IEnumerable<(int WaveId, int IsSuccess)> waveList, IEnumerable<(int ItemId, int Amount)> useItemList) =>
        Framed(overlay, () => API.QuestFail(questId, deckNo, token, waveList.ToList(), useItemList.ToList()), call =>
        {
            user.UpdateResource(call.Response.UpdateResourceResult);
            return Unit.Default;
        });

    public static IObservable<Unit> QuestRetireAPI(IQuestOverlay overlay, LocalUser user, int questId, IEnumerable<(int ItemId, int Amount)> useItemList) =>
        Framed(overlay, () => API.QuestRetire(questId, useItemList.ToList()), call =>
        {
            user.UpdateResource(call.Response.UpdateResourceResult);
            return Unit.Default;
        });

    public static IObservable<Unit> GetContinueCrystalAPI(IQuestOverlay overlay, int questId, string token) =>
        Framed(overlay, () => API.GetContinueCrystal(questId, token), call =>
        {
            ContinueCrystalAmount = call.Response.ContinueCrystalAmount;
            return Unit.Default;
        });

    /// <summary>The continue's status: only a success was paid for, and only then is its answer applied.</summary>
    public static IObservable<ResStatusCode> QuestContinueAPI(IQuestOverlay overlay, LocalUser user, int questId, string token) =>
        Framed(overlay, () => API.QuestContinue(questId, token), call =>
        {
            if (call.ResponseStatusCode == ResStatusCode.Success) user.UpdateResource(call.Response.UpdateResourceResult);
            return call.ResponseStatusCode;
        });

    /// <summary>Reports the tutorial quest as done; the tutorial step after it keeps the loading overlay up.</summary>
    /// <param name="errors">the scene's error dialogs, which show a refused report</param>
    /// <returns>the request under way, to be given up with the scene that sent it</returns>
    public static IDisposable TutorialClearAPI(IQuestOverlay overlay, ErrorDialogs errors, LocalUser user, Navigation.INavigator navigator,
        TutorialStatus nextStatus)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        ArgumentNullException.ThrowIfNull(errors);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(navigator);
        // The step the tutorial data names; data that names none goes on to the lottery.
        var status = nextStatus == TutorialStatus.None ? TutorialStatus.Gacha : nextStatus;
        return TutorialReport(overlay, errors, status).Subscribe(call =>
        {
            user.Update(call.Response.TUser);
            StartTutorialByStatus(navigator, user.UserTutorial?.TutorialStatus.Value ?? TutorialStatus.Gacha);
            overlay.HideTouchGuard();
        });
    }

    /// <summary>
    /// The report, sent when subscribed. A refusal handed to the caller has moved nothing on the server: it is shown,
    /// nothing of it is applied, and the player sends the report again or goes back to the title.
    /// </summary>
    private static IObservable<RequestObject<Zoq.Tutorial.ResponseUpdateProgress>> TutorialReport(IQuestOverlay overlay, ErrorDialogs errors,
        TutorialStatus status) =>
        Observable.Defer(() =>
        {
            overlay.ShowLoading(LoadingType.Tips);
            overlay.ShowTouchGuard();
            return API.TutorialUpdateProgress((int)status);
        }).Take(1).SelectMany(call =>
        {
            if (call.ResponseStatusCode == ResStatusCode.Success) return Observable.Return(call);
            Zarne.Engine.Log.Warning($"tutorial/update_progress was refused with status {(int)call.ResponseStatusCode}");
            overlay.HideLoading();
            overlay.HideTouchGuard();
            return errors.WaitSelectionStream(WordManager.GetWord("title_error"), RefusalNotice.MessageOf(call.ResponseStatusCode),
                WordManager.GetWord("title_retry"), TutorialReport(overlay, errors, status), WordManager.GetWord("btn_to_title"),
                errors.ReturnToTitle);
        });

    /// <summary>
    /// The common frame: the overlays come up at the call; the request is made per subscription; the overlays go
    /// before the answer is applied.
    /// </summary>
    private static IObservable<TResult> Framed<T, TResult>(IQuestOverlay overlay, Func<RequestObject<T>> send, Func<RequestObject<T>, TResult> apply)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        overlay.ShowLoading(LoadingType.Mini);
        overlay.ShowTouchGuard();
        return Observable.Defer(send).Take(1).Select(call =>
        {
            overlay.HideLoading();
            overlay.HideTouchGuard();
            return apply(call);
        });
    }

    /// <summary>Enemy drops grouped by wave in answer order.</summary>
    private static Dictionary<int, List<QuestEnemyItemDropModel>> EnemyDrops(
        IEnumerable<(int WaveId, int EnemyGroupId, int EnemyId, int PositionId)> drops)
    {
        var map = new Dictionary<int, List<QuestEnemyItemDropModel>>();
        foreach (var d in drops)
        {
            if (!map.TryGetValue(d.WaveId, out var list)) map[d.WaveId] = list = new List<QuestEnemyItemDropModel>();
            list.Add(new QuestEnemyItemDropModel(d.WaveId, d.EnemyGroupId, d.EnemyId, d.PositionId));
        }
        return map;
    }

    /// <summary>One gimmick drop per wave; the first entry of a wave wins.</summary>
    private static Dictionary<int, QuestGimmickItemDropModel> GimmickDrops(IEnumerable<(int WaveId, int DropNum)> drops)
    {
        var map = new Dictionary<int, QuestGimmickItemDropModel>();
        foreach (var d in drops) map.TryAdd(d.WaveId, new QuestGimmickItemDropModel(d.WaveId, d.DropNum));
        return map;
    }
}
