using System.Collections;
using System.Reactive.Linq;
using Unit = System.Reactive.Unit;
using Zarne.FSM;
using Zarne.Master;
using Zarne.Net;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>
/// After the last wave: closes the HUD, plays the clear, completes the run's record, sends "quest/clear" and moves to
/// the result once both the answer and the clear effect are done. The tutorial reports its step instead.
/// </summary>
public sealed class QuestClearPresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public override QuestState State => QuestState.QuestClear;

    protected override IEnumerator StateEnterCore()
    {
        Scene.IsReactDeviceBackButton = false;
        if (Scene.PauseMenu is { IsShown: true } pause) pause.Close();
        Scene.Sound.PlayBGM(CueName.GetBGM(BGMType.Clear));
        Battle.ActorManager.MyActors.Alives.FirstOrDefault()?.MainActor.PlayVoice(Actor.VoiceType.QuestClear);
        view.CloseForClear();

        if (model.IsTutorial)
        {
            bool effectEnded = false;
            OnStateDisposable!.Add(QuestClearEffect().Subscribe(_ => effectEnded = true));
            while (!effectEnded) yield return null;
            yield return LoadAdvAtQuestClear();
            LifecycleDisposable.Add(QuestManager.TutorialClearAPI(Scene.Overlay, Scene.Services.Shell.Popups.Errors, Scene.Services.User,
                Scene.Services.Navigator, model.TutorialData!.NextStatus));
            yield break;
        }

        var record = Scene.Score;
        record.SetClearTime(model.GetElapsedTime);
        record.SetClearQuestMissionCount(QuestMissionCalculator.GetMissionQuestSuccessCount(record, model.QuestId));
        record.SetWarningLvWhenClear(model.WarningModel.WarningLv.Value);
        int score = QuestScore.Gets(model.Quest.quest_score_id).Sum(record.GetScorePoint);

        var clear = QuestClearAPI(model.QuestId, model.Token ?? string.Empty, model.Deck.id, record.GetWaveResultList,
            record.GetUseItemList, QuestMissionCalculator.GetMissionQuestResult(record, model.QuestId),
            record.GetUseActiveSkillList.Count, record.GetUseZarneBurstList.Count, score);
        OnStateDisposable!.Add(clear.Zip(QuestClearEffect(), (_, _) => Unit.Default).Take(1).Subscribe(_ =>
        {
            Scene.Overlay.HideTouchGuard();
            Battle.TimeManager.Reset();
            model.TransitionState(QuestState.Result);
        }));
    }

    /// <summary>Sends "quest/clear" when subscribed and builds the result from the first answer that is a success.</summary>
    public IObservable<Unit> QuestClearAPI(int questId, string token, int deckNo, IReadOnlyList<(int WaveId, int IsSuccess)> waveList,
        IReadOnlyList<(int ItemId, int Amount)> useItemList, (bool, bool, bool) isClearMissions, int activeSkillCount,
        int zarneBurstCount, int score) =>
        Observable.Defer(() =>
        {
            Scene.Overlay.ShowLoading(LoadingType.Mini);
            return API.QuestClear(questId, token, deckNo, waveList, useItemList, isClearMissions, activeSkillCount, zarneBurstCount, score);
        }).Take(1).SelectMany(call =>
        {
            Scene.Overlay.HideLoading();
            if (call.ResponseStatusCode != ResStatusCode.Success)
            {
                return Refused(call.ResponseStatusCode, QuestClearAPI(questId, token, deckNo, waveList, useItemList, isClearMissions,
                    activeSkillCount, zarneBurstCount, score));
            }
            model.CreateResult(call.Response, Scene.Services.User, Scene.Score);
            return Observable.Return(Unit.Default);
        });

    /// <summary>
    /// A clear the server refused (a status handed to the caller): nothing is applied and no result is shown; the
    /// player may send it again or go back to the title.
    /// </summary>
    private IObservable<Unit> Refused(ResStatusCode status, IObservable<Unit> retry)
    {
        Zarne.Engine.Log.Warning($"quest/clear was refused with status {(int)status}");
        var errors = Scene.Services.Shell.Popups.Errors;
        return errors.WaitSelectionStream(WordManager.GetWord("title_error"), RefusalNotice.MessageOf(status),
            WordManager.GetWord("title_retry"), retry, WordManager.GetWord("btn_to_title"), errors.ReturnToTitle);
    }

    public IObservable<Unit> QuestClearEffect() => Scene.Effects.QuestClearEffect().Take(1);

    /// <summary>The run's quest-clear scenarios by priority, each once.</summary>
    public IEnumerator LoadAdvAtQuestClear()
    {
        var rows = model.QuestAdvModels.Where(a => a.SituationType == AdvSituationType.QuestClear)
            .OrderBy(a => a.QuestAdv.priority).ToList();
        foreach (var row in rows)
        {
            if (row.AlreadyPlaying) continue;
            yield return LoadAdv(row.QuestAdv.script_file);
            row.AlreadyPlaying = true;
        }
    }
}
