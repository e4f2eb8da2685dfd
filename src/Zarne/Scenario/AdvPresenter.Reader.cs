/*
 * Turns button clicks, the back key and the frame tick into mode changes and script advances.
 * Buttons mostly just set flags on the model, and the subscriptions to those flags update the
 * view, so a mode looks the same whatever switched it. Taps come through OnNextAction and elapsed
 * waits through Countdown; both end in OnNext, which decides whether the executor may move. When
 * the script ends or fails to load, OnEnd tears the playback down.
 */
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Scenario.Views;

namespace Zarne.Scenario;

public sealed partial class AdvPresenter
{
    /// <summary>
    /// Needs the disposable, the back-key subject and the command handler in place, since
    /// subscribing to a flag delivers its current value and runs handlers such as
    /// OnFullScreenChanged at once.
    /// </summary>
    private void Subscribe(AdvView view, AdvModel model)
    {
        var d = disposable!;
        var realTime = view.Context.Schedulers.RealTime;
        // With the 0.1 s cool time, a tap 0.05 s after an accepted one is dropped, and one 0.12 s
        // after it passes.
        d.Add(view.NextButtonOnClickAsObservable.ThrottleFirst(TimeSpan.FromSeconds(ClickCoolTime), realTime).Subscribe(_ => OnNextAction()));
        d.Add(model.IsAuto.Subscribe(OnAutoChanged));
        d.Add(view.AutoButtonOnClickAsObservable.Subscribe(_ => model.IsAuto.Value = !model.IsAuto.Value));
        d.Add(model.IsFullScreen.Subscribe(OnFullScreenChanged));
        d.Add(view.FullScreenButtonOnClickAsObservable.Subscribe(_ => model.IsFullScreen.Value = !model.IsFullScreen.Value));
        d.Add(model.IsShowMessageLog.Subscribe(show => view.LogWindow.Show(show)));
        d.Add(view.MsgLogButtonOnClickAsObservable.Subscribe(_ =>
        {
            model.IsAuto.Value = false;
            model.IsShowMessageLog.Value = !model.IsShowMessageLog.Value;
        }));
        d.Add(view.LogWindow.OnCloseButtonClickAsObservable().Subscribe(_ => model.IsShowMessageLog.Value = false));
        d.Add(view.SkipButtonOnClickAsObservable.Subscribe(_ =>
        {
            model.IsAuto.Value = false;
            view.OpenSkipConfirmPopup(SkipToNextPosition);
        }));
        d.Add(model.IsDramaMode.Subscribe(OnDramaModeChanged));
        d.Add(view.DramaButtonOnClickAsObservable.Subscribe(_ => model.IsDramaMode.Value = true));
        d.Add(view.DramaDisableButtonOnClickAsObservable.Subscribe(_ => model.IsDramaMode.Value = false));
        d.Add(view.SettingsButtonOnClickAsObservable.Subscribe(_ =>
        {
            model.IsAuto.Value = false;
            model.SettingsPopup.OpenPopup();
        }));
        // Skips the value delivered on subscription, so only later changes open or close the menu.
        d.Add(model.IsOpenMenu.Skip(1).Subscribe(open => { if (open) view.OpenMenu(); else view.CloseMenu(); }));
        d.Add(view.MenuOpenButtonOnClickAsObservable.Subscribe(_ => model.IsOpenMenu.Value = !model.IsOpenMenu.Value));
        d.Add(onBack!.Subscribe(_ => OnBackAction()));
        d.Add(view.Context.Loop.Register(FramePhase.AfterUpdate, Countdown));
    }

    /// <summary>Advances the script unless something holds it; a message still typing is completed instead.</summary>
    private void OnNext()
    {
        var model = modelData;
        var view = advView;
        if (model is null || view is null || !model.IsInitialized.Value || model.IsCommandLock || view.SelectMsg.IsOpen
            || model.WaitTime > 0f || (model.IsAuto.Value && model.AutoModeWaitTime > 0f))
        {
            return;
        }
        var window = view.MessageWindow.Current;
        // A tap during typing only completes the text; it takes another call to reach the next
        // command.
        if (!window.IsFinished)
        {
            window.Skip();
            return;
        }
        AdvServices.Sound.StopVoiceAll();
        model.CommandExecutor!.Next(false);
    }

    /// <summary>Timed waits count down once the message is fully shown and the voice has ended.</summary>
    private void Countdown()
    {
        var model = modelData;
        var view = advView;
        if (!isInitialized || model is null || view is null || view.IsDestroyed) return;
        if (!view.MessageWindow.Current.IsFinished || AdvServices.Sound.IsVoicePlaying) return;
        float dt = view.Context.Time.DeltaTime;
        bool waitEnded = false;
        if (model.WaitTime > 0f)
        {
            model.WaitTime -= dt;
            waitEnded = model.WaitTime <= 0f;
        }
        if (model.AutoModeWaitTime > 0f)
        {
            model.AutoModeWaitTime -= dt;
            // When both waits run, the later one advances the script. With auto on, a wait of 1 s
            // and an auto wait of 2 s, the call at 1 s is refused by OnNext because auto time
            // remains, and the one at 2 s goes through. With the lengths swapped, the call at 1 s
            // is refused for the script's wait and the branch below advances at 2 s.
            if (model.AutoModeWaitTime <= 0f || waitEnded) OnNext();
        }
        else if (waitEnded)
        {
            OnNext();
        }
    }

    /// <summary>
    /// A tap does one thing: in full screen it only brings the controls back, in auto it only stops
    /// auto, and in drama mode it does nothing.
    /// </summary>
    private void OnNextAction()
    {
        var model = modelData;
        if (model is null) return;
        if (model.IsDramaMode.Value) return;
        if (model.IsFullScreen.Value) { model.IsFullScreen.Value = false; return; }
        if (model.IsAuto.Value) { model.IsAuto.Value = false; return; }
        OnNext();
    }

    private void OnAutoChanged(bool on)
    {
        var model = modelData!;
        // Keeps a longer wait already running: at a setting of 0.5 the speed is 1.2 s, so 0
        // becomes 1.2 while 3 stays 3.
        model.AutoModeWaitTime = on ? MathF.Max(model.AutoModeWaitTime, AutoMsgSpeed) : 0f;
        advView!.SetAutoText(WordManager.GetWord(on ? "adv_auto_on_btn" : "adv_auto_off_btn"));
    }

    private void OnFullScreenChanged(bool on)
    {
        var model = modelData!;
        var view = advView!;
        model.IsAuto.Value = false;
        if (on)
        {
            view.ShowFunctionButton(false);
            view.MessageWindow.Current.SetViewActive(false);
        }
        else
        {
            // Restores only what the script currently has shown, and the buttons only if ShowMenu
            // allows them.
            view.ShowFunctionButton(useFunctionMenu && advCommand!.IsActiveFunctionButtons);
            view.MessageWindow.Current.SetViewActive(advCommand!.IsActiveMsgWindow);
        }
    }

    private void OnDramaModeChanged(bool on)
    {
        var model = modelData!;
        advView!.ShowDramaModeButton(on);
        // Full screen must be set before auto, because its change handler switches auto off; in
        // the other order drama mode would start without auto.
        model.IsFullScreen.Value = on;
        model.IsAuto.Value = on;
    }

    private void OnBackAction()
    {
        var model = modelData;
        if (model is null) return;
        // Each press leaves one mode, and with none active it hides the controls. Drama mode is
        // tested first because it also turns full screen on; testing that first would show the
        // controls with drama mode still set.
        if (model.IsDramaMode.Value) model.IsDramaMode.Value = false;
        else if (model.IsShowMessageLog.Value) model.IsShowMessageLog.Value = false;
        else if (model.IsFullScreen.Value) model.IsFullScreen.Value = false;
        else if (model.IsOpenMenu.Value) model.IsOpenMenu.Value = false;
        else model.IsFullScreen.Value = true;
    }

    /// <summary>"Yes" on the skip question: clears waits and the screen and goes on from the next skip_pos.</summary>
    private void SkipToNextPosition()
    {
        var model = modelData;
        var view = advView;
        if (model is null || view is null) return;
        // The waits and the lock are cleared because the closing OnNext would be refused while
        // they hold.
        model.WaitTime = 0f;
        model.AutoModeWaitTime = 0f;
        model.IsCommandLock = false;
        view.Init();
        model.CommandExecutor!.Skip(AdvCommandDefine.CommandName.skip_pos);
        Zarne.Engine.Log.Info($"Scenario: skipped{(model.IsInitialized.Value ? "" : " before the end of loading")}");
        OnNext();
    }

    private void OnEnd()
    {
        // The callback runs while the view and model still exist, and before the earlier music is
        // put back.
        onEnded?.Invoke();
        Dispose();
        loadAdvDisposable?.Dispose();
        loadAdvDisposable = null;
        loadAdvCommandDisposable?.Dispose();
        loadAdvCommandDisposable = null;
        var current = AdvServices.Sound.GetCurrentBGMCueName();
        // Music restarts only if the cue changed: "a" before and "b" now plays "a" again, while
        // "a" still current is left running without a restart.
        if (!string.IsNullOrEmpty(beforePlayingBGMCueName) && beforePlayingBGMCueName != current
            && AdvServices.TutorialStatus() != Player.Models.TutorialStatus.ADV1)
        {
            AdvServices.Sound.PlayBGM(beforePlayingBGMCueName);
        }
    }
}
