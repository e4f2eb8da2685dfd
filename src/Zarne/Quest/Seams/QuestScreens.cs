using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Navigation;
using Zarne.Quest.Hud;

namespace Zarne.Quest.Seams;

/// <summary>The popups and the camera the quest states open and place.</summary>
/// <param name="navigator">the scene's navigator, which opens the crystal purchase</param>
/// <param name="popups">the scene's popup layer, which the how-to-play pages open on</param>
public sealed class QuestScreens(QuestHud hud, Transform resultParent, INavigator navigator, IPopups popups) : IQuestScreens
{
    private readonly INavigator navigator = navigator ?? throw new ArgumentNullException(nameof(navigator));
    private readonly IPopups popups = popups ?? throw new ArgumentNullException(nameof(popups));

    private QuestResultView? result;

    /// <summary>The result pages, once a clear has opened them.</summary>
    public QuestResultView? Result => result;

    public void OpenRetryPopup() => hud.Retry.Open();
    public void CloseLatestPopup() => hud.Retry.Close();

    public void OpenPurchase() => navigator.OpenCrystalPurchase();

    public void InitCameraPosition(int actionId) => hud.Camera.InitPosition(actionId);

    public IHowToPlayPopupView CreateHowToPlayPopup() => new HowToPlay(popups);

    /// <summary>Made once, on the front layer so the level-up and score popups open over it.</summary>
    public IQuestResultView CreateResultView() => result ??= QuestResultView.Create(resultParent);

    /// <summary>The shared how-to-play popup, made on first use; its close is passed on each time.</summary>
    private sealed class HowToPlay(IPopups popups) : IHowToPlayPopupView
    {
        private readonly Subject<Unit> closed = new();
        private HowToPlayPopup? popup;

        public void SetData(int howToPlayId)
        {
            if (popup is not { IsDestroyed: false })
            {
                popup = HowToPlayPopup.CreateForEvent(popups);
                popup.OnCloseAsObservable.Subscribe(closed.OnNext);
            }
            popup.SetData(howToPlayId);
        }

        public void Open()
        {
            if (popup is { IsDestroyed: false }) popups.Open(popup);
        }

        public IObservable<Unit> OnCloseAsObservable => closed;
    }
}
