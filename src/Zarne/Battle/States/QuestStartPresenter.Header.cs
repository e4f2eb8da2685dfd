/*
 * Binds the header's controls to the run's model, with subscriptions held in LifecycleDisposable.
 * The auto and speed buttons only flip a flag in the model; the subscription on that flag then
 * saves, applies and draws it, so a change from another source has the same effect.
 * OnFirstStateEnter calls these methods once; a second call would add a second click handler, and
 * the two flips would cancel out.
 */
using System.Reactive.Linq;

namespace Zarne.Battle.States;

public sealed partial class QuestStartPresenter
{
    public void SetAutoButton()
    {
        var button = view.Header.AutoButton;
        LifecycleDisposable.Add(model.IsAuto.Subscribe(on =>
        {
            Scene.Preferences.SetInt(Quest.Constants.KEY_IS_AUTO, on ? 1 : 0);
            button.SetImage(on);
        }));
        LifecycleDisposable.Add(button.OnClickAsObservable.Subscribe(_ => model.IsAuto.Value = !model.IsAuto.Value));
    }

    public void SetGameSpeedButton()
    {
        var button = view.Header.GameSpeedButton;
        LifecycleDisposable.Add(model.IsRapid.Subscribe(on =>
        {
            Scene.Preferences.SetInt(Quest.Constants.KEY_GAME_SPEED, on ? 1 : 0);
            Battle.TimeManager.TimeScale = on ? Quest.Constants.RAPID_GAME_SPEED : Quest.Constants.DEFAULT_GAME_SPEED;
            button.SetImage(on);
        }));
        LifecycleDisposable.Add(button.OnClickAsObservable.Subscribe(_ => model.IsRapid.Value = !model.IsRapid.Value));
    }

    public void SetPauseButton() =>
        LifecycleDisposable.Add(view.Header.PauseButtonOnClickAsObservable.Subscribe(_ => Scene.OpenPausePopup()));

    public void SetItemDropText() =>
        LifecycleDisposable.Add(model.ItemDropModel.ItemDropCount.Subscribe(view.Header.SetItemDropText));

    public void SetElapsedTimeText() =>
        LifecycleDisposable.Add(model.ElapsedTime.Subscribe(_ => view.Header.SetTimeElapsedText(model.GetElapsedTime)));

    /// <summary>The fill follows the gauge; a level change (not the first value) swaps the picture and plays its move.</summary>
    public void SetWarningGauge()
    {
        var warning = view.Header.Warning;
        LifecycleDisposable.Add(model.WarningModel.WarningGauge.Subscribe(_ => warning.SetGaugeAmount(model.WarningModel.NormalizedWarningGauge)));
        // Buffer(2, 1) gives overlapping pairs: levels 1, 2, 3 arrive as [1, 2] and [2, 3]. The
        // count check drops the single value left over when the source completes. An equal pair
        // sets the picture again but plays no move.
        LifecycleDisposable.Add(model.WarningModel.WarningLv.Buffer(2, 1).Where(p => p.Count == 2).Subscribe(pair =>
        {
            int previous = pair[0], current = pair[1];
            warning.SetImage(current);
            warning.SetWarningVignette(current);
            if (previous < current)
            {
                Scene.Sound.PlaySE("AlertLevelUp");
                warning.PlayLvUp();
            }
            else if (current < previous)
            {
                warning.PlayLvDown();
            }
        }));
    }
}
