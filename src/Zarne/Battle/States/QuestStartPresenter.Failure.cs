/*
 * Handles a defeat from the failed flag to either a revived party or the way home. SetQuestFailed
 * installs the reactions: a defeat hides the HUD, fetches the price and opens the retry popup with
 * game time paused. Yes pays through the server and, on success, ends in OnContinue, which undoes
 * those steps; No reports the failed run and leaves for home. The subscriptions live as long as
 * the presenter, so a second call to SetQuestFailed would double every reaction.
 */
using System.Reactive.Linq;
using Zarne.Player.Models;
using Zarne.Quest;

namespace Zarne.Battle.States;

public sealed partial class QuestStartPresenter
{
    private const int CrystalResourceType = (int)ResourceType.Crystal;

    /// <summary>The defeat: effect and continue price side by side, then the offer to continue or give up.</summary>
    public void SetQuestFailed()
    {
        var popup = view.RetryPopup;
        // Refills the popup whenever the crystal total changes, so a purchase made while the offer
        // is open shows at once.
        LifecycleDisposable.Add(Scene.Services.User.CrystalTotal.Subscribe(_ => FillRetryPopup()));
        // The first value is the flag's state at subscription, not a new defeat, so it is skipped.
        LifecycleDisposable.Add(model.IsFailed.Skip(1).Where(failed => failed).Subscribe(_ =>
        {
            Scene.Sound.StopBGMAll();
            view.Header.SetActive(false);
            view.Footer.SetActive(false);
            view.ItemUI.SetActive(false);
            if (model.InBattle.Value)
            {
                view.BattleUI.SetActiveEnemyHpGauge(false);
                view.BattleUI.SetActiveTimeLine(false);
            }
            Scene.Overlay.ShowTouchGuard();
            // Zip waits for both sides: if the price arrives after one second and the effect ends
            // after three, the popup opens at three.
            LifecycleDisposable.Add(Scene.Effects.QuestFailedEffect().Take(1)
                .Zip(QuestManager.GetContinueCrystalAPI(Scene.Overlay, model.QuestId, model.Token ?? string.Empty), (_, _) => true)
                .Take(1)
                .Subscribe(_ =>
                {
                    Scene.Overlay.HideTouchGuard();
                    Battle.TimeManager.Pause();
                    FillRetryPopup();
                    Scene.Screens.OpenRetryPopup();
                }));
        }));
        LifecycleDisposable.Add(popup.YesButtonOnClickAsObservable.Subscribe(_ =>
        {
            // Compared at the click, so crystals bought meanwhile count. A total equal to the
            // price is enough; one less opens the purchase screen and leaves the offer open.
            if (Scene.Services.User.CrystalTotal.Value < QuestManager.ContinueCrystalAmount)
            {
                Scene.Screens.OpenPurchase();
                return;
            }
            var continued = QuestManager.QuestContinueAPI(Scene.Overlay, Scene.Services.User, model.QuestId, model.Token ?? string.Empty);
            LifecycleDisposable.Add(continued.Take(1).Subscribe(status =>
            {
                // A refused continue was not paid for: the party stays down and the offer stays open.
                if (status != Zarne.Net.ResStatusCode.Success)
                {
                    Scene.Services.Shell.Popups.Errors.ShowRefusal(status);
                    return;
                }
                Scene.Screens.CloseLatestPopup();
                OnContinue();
            }));
        }));
        LifecycleDisposable.Add(popup.NoButtonOnClickAsObservable.Subscribe(_ =>
        {
            var record = Scene.Score;
            int waveId = model.Wave.Current?.wave_id ?? 0;
            // Adds the current wave as failed only if it has no result yet, so pressing No again
            // adds no second entry.
            if (record.GetWaveResultList.All(w => w.WaveId != waveId)) record.SetWaveResultList((waveId, Quest.Constants.IS_WAVE_FAILED));
            LifecycleDisposable.Add(QuestManager.QuestFailAPI(Scene.Overlay, Scene.Services.User, model.QuestId, model.Deck.id, model.Token ?? string.Empty,
                record.GetWaveResultList, record.GetUseItemList).Take(1).Subscribe(_ =>
            {
                Scene.Screens.CloseLatestPopup();
                Scene.ChangeToHome();
            }));
        }));
    }

    private void FillRetryPopup() =>
        view.RetryPopup.Set(QuestRetryType.Failed, CrystalResourceType, Scene.Services.User.CrystalTotal.Value, QuestManager.ContinueCrystalAmount, 0);

    /// <summary>Revives the party after a paid continue and lets the machine turn again.</summary>
    public void OnContinue()
    {
        // The defeat stopped the music, so the current cue is started again; a null or empty name
        // plays nothing.
        if (Scene.Sound.GetCurrentBGMCueName() is { Length: > 0 } cue) Scene.Sound.PlayBGM(cue);
        view.Header.SetActive(true);
        view.Footer.SetActive(true);
        view.ItemUI.SetActive(true);
        if (model.InBattle.Value)
        {
            view.BattleUI.SetActiveEnemyHpGauge(true);
            view.BattleUI.SetActiveTimeLine(true);
        }
        // Everyone is restored, survivors included: HP and SP go to their maximum, and the pose
        // depends on whether the battle is still on.
        foreach (var buddy in Battle.ActorManager.MyActors)
        {
            buddy.IsHide = false;
            buddy.SetHp(buddy.MaxHp.Value);
            buddy.SetSp(buddy.MaxSp.Value);
            buddy.ResetBattleGauge();
            buddy.IsDown.Value = false;
            if (model.InBattle.Value)
            {
                buddy.SetActive(true);
                buddy.SetSpineAnimatorState(SpineAnimatorState.BattleIdle, true);
            }
            else
            {
                buddy.SetActive(true, false);
                buddy.SetSpineAnimatorState(SpineAnimatorState.Idle, true);
            }
        }
        Scene.Score.SetContinue();
        Battle.TimeManager.Restart();
        // Cleared last, so whoever watches the flag finds the party revived and time running; it
        // must return to false before a later defeat can raise it again.
        model.IsFailed.Value = false;
    }
}
