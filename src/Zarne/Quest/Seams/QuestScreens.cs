using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Navigation;
using Zarne.Quest.Hud;

namespace Zarne.Quest.Seams;

/// <summary>The popups and the camera the quest states open and place.</summary>
public sealed class QuestScreens(QuestHud hud, Transform popups, Transform resultParent) : IQuestScreens
{
    private QuestResultView? result;

    /// <summary>The result pages, once a clear has opened them.</summary>
    public QuestResultView? Result => result;

    public void OpenRetryPopup() => hud.Retry.Open();
    public void CloseLatestPopup() => hud.Retry.Close();

    public void OpenPurchase() => Navigator.Current.OpenCrystalPurchase();

    public void InitCameraPosition(int actionId) => hud.Camera.InitPosition();

    public IHowToPlayPopupView CreateHowToPlayPopup() => new HowToPlay(popups);

    /// <summary>Made once, on the front layer so the level-up and score popups open over it.</summary>
    public IQuestResultView CreateResultView() => result ??= QuestResultView.Create(resultParent);

    /// <summary>The how-to-play pages as one plain page with a close button.</summary>
    private sealed class HowToPlay(Transform parent) : IHowToPlayPopupView
    {
        private readonly Subject<Unit> closed = new();
        private int id;

        public void SetData(int howToPlayId) => id = howToPlayId;

        public void Open()
        {
            var page = ViewFactory.Panel(parent, "HowToPlay", new Color(0, 0, 0, 0.7f));
            HudParts.Label(page.Transform, "Text", "HOW TO PLAY " + id, 32, Color.White);
            var close = HudParts.Button(page.Transform, "CloseButton", 0, -200, 200, 60, "OK").Button;
            close.OnClick.AddListener(() =>
            {
                Zarne.Engine.Core.GameObject.Destroy(page);
                closed.OnNext(Unit.Default);
            });
        }

        public IObservable<Unit> OnCloseAsObservable => closed;
    }
}
