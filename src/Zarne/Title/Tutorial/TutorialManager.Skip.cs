using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Net;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Title.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>
    /// The skip is offered in the opening scenario and the tutorial quest only; the back key asks for it
    /// there too (while no popup is open).
    /// </summary>
    public static bool IsSkippable(TutorialStatus status) => status is > TutorialStatus.UserEntry and < TutorialStatus.Gacha;

    /// <summary>The skip button over the current scene, once; it takes taps only while no popup is open.</summary>
    public void SetSkipButton()
    {
        if (tutorialSkipButton is { IsDestroyed: false }) return;
        var button = tutorialSkipButton = TutorialSkipButton.Create(services.Canvas.OverlayPageParentExclXGA);
        button.OnClick.Subscribe(_ => OpenSkipPopup()).AddTo(button);
        var popups = services.Shell.Popups;
        popups.StackCount.Subscribe(count => button.SetButtonEnable(count == 0)).AddTo(button);
        // A scenario of the quest opens on the same layer later: the button stays above it (popups stay above the button).
        button.Context.Loop.EveryUpdate.Where(_ => popups.StackCount.Value == 0)
            .Subscribe(_ => button.Transform.SetAsLastSibling()).AddTo(button);
    }

    /// <summary>Asks whether to skip, with game time stopped until the player answers.</summary>
    public void OpenSkipPopup()
    {
        var context = Context;
        SkipButton?.GameObject.SetActive(false);
        context.Time.TimeScale = 0f;
        if (skipConfirmPopup is not { IsDestroyed: false })
        {
            skipConfirmPopup = CommonPopup.Create(services.Shell.Popups);
            IDisposable? progress = null;
            var popup = skipConfirmPopup;
            popup.SetData(WordManager.GetWord("tutorial_title_skip"), WordManager.GetWord("tutorial_msg_skip"),
                WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"),
                () =>
                {
                    context.Time.TimeScale = 1f;
                    services.Shell.Loading.Show(LoadingType.Tips);
                    services.Shell.TouchGuard.Show();
                    progress?.Dispose();
                    progress = API.TutorialUpdateProgress((int)TutorialStatus.Gacha).Take(1).Subscribe(call =>
                    {
                        if (call.ResponseStatusCode != ResStatusCode.Success)
                        {
                            // The server did not skip: the part goes on where it stood, and the skip stays offered.
                            services.Shell.TouchGuard.Hide();
                            services.Shell.Loading.Hide();
                            Zarne.Engine.Log.Warning($"The tutorial's skip was refused with status {(int)call.ResponseStatusCode}");
                            services.Shell.Popups.Errors.WaitInput(WordManager.GetWord("title_error"), RefusalNotice.MessageOf(call.ResponseStatusCode),
                                WordManager.GetWord("btn_confirm"), () => SkipButton?.GameObject.SetActive(true));
                            return;
                        }
                        services.User.Update(call.Response.TUser);
                        StartByStatus(CurrentStatus);
                        services.Shell.TouchGuard.Hide();
                    });
                    services.Shell.Popups.CloseLatest();
                },
                () =>
                {
                    context.Time.TimeScale = 1f;
                    SkipButton?.GameObject.SetActive(true);
                    services.Shell.Popups.CloseLatest();
                });
            // The report lives as long as the question.
            popup.OnDestroyAsObservable().Subscribe(_ => progress?.Dispose());
        }
        services.Shell.Popups.Open(skipConfirmPopup);
    }
}
