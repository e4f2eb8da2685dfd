/*
 * Lists campaigns in a scrolling popup and turns a tap on a row into a jump to another screen.
 * Create makes the popup and wires its closing, and SetView, which may be called again, fills the
 * rows. Each row feeds its taps into one shared subject, and a single subscription there carries
 * them to Jump with the navigator of the latest SetView. Rows are reused by index and only hidden
 * when the list gets shorter.
 */
using System.Numerics;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Navigation;
using Zarne.UI;

namespace Zarne.Home.Campaign;

/// <summary>The running campaigns of the side menu; a row's jump closes the popup and opens the feature.</summary>
public sealed class CampaignPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/CampaignPopup";

    internal ScrollRect scrollview = null!;
    internal RectTransform contentParent = null!;
    internal ButtonEx btn = null!;
    private readonly List<CampaignPopupContent> contents = new();
    private readonly Subject<TransitionType> onTransition = new();
    /// <summary>
    /// The one live subscription that leads to Jump, replaced by each SetView.
    /// </summary>
    private IDisposable? disposable;
    private IPopups popups = null!;

    public IReadOnlyList<CampaignPopupContent> Contents => contents;
    public ButtonEx Btn => btn;
    public IObservable<TransitionType> OnTransition => onTransition;

    /// <param name="popups">the layer its close and jumps close</param>
    public static CampaignPopup Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var popup = popups.CreatePopup<CampaignPopup>(TemplatePath);
        popup.popups = popups;
        popup.Init();
        return popup;
    }

    private void Init()
    {
        // The close button and the base popup's close request share one path. CloseIfTop is given
        // this popup, so the request names which one is meant.
        btn.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => popups.CloseIfTop(this)).AddTo(this);
    }

    /// <summary>Shows <paramref name="models"/>; a row's jump leads through <paramref name="navigator"/>, the opener's.</summary>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public void SetView(IReadOnlyList<CampaignModel> models, INavigator navigator)
    {
        // Both checks stand before any change, so a missing argument leaves the rows as they were.
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(navigator);
        foreach (var row in contents) row.GameObject.SetActive(false);
        for (int i = 0; i < models.Count; i++)
        {
            if (i >= contents.Count)
            {
                var made = CampaignPopupContent.Create(contentParent.Transform);
                // Rows hang from the top: row 0 at -10, row 2 at -310. The place depends only on
                // the index, so it is set once.
                made.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -i * CampaignPopupContent.Height - 10);
                // Wired only when the row is made. Doing it on each SetView would send one tap
                // several times.
                made.OnTransition.Subscribe(onTransition.OnNext).AddTo(made);
                contents.Add(made);
            }
            contents[i].GameObject.SetActive(true);
            contents[i].SetView(models[i]);
        }
        // Ten units above and below the rows: three rows make 470.
        contentParent.SizeDelta = new Vector2(contentParent.SizeDelta.X, models.Count * CampaignPopupContent.Height + 20);
        // Without this, a second SetView would leave the old handler alive, and one tap would jump
        // twice.
        disposable?.Dispose();
        disposable = onTransition.SubscribeGuarded(type => Jump(type, navigator), "a campaign row");
        scrollview.VerticalNormalizedPosition = 1f;
    }

    private void Jump(TransitionType type, INavigator navigator)
    {
        // A kind without a jump leaves the popup open. Otherwise the popup closes first, so that
        // the close does not hit whatever the jump opens.
        if (!JumpTaps.CampaignHasJump(type)) return;
        popups.CloseLatest();
        JumpTaps.OpenCampaign(type, navigator);
    }

    protected override void OnDestroy()
    {
        // The subscription to the subject ends before the subject itself is disposed.
        disposable?.Dispose();
        onTransition.Dispose();
        base.OnDestroy();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<CampaignPopup>(context, "CampaignPopup", new Vector2(900, 620), out var window);
        popup.SetTitle(WordManager.GetWord("campaign_popup_title"));
        PopupLayout.TitleCloseButton(popup, window);
        var scroll = ScrollAreaLayout.Vertical(window, new Vector2(860, 430), new Vector2(0, 20), null, out var rt);
        popup.scrollview = scroll;
        popup.contentParent = rt;
        popup.btn = PopupLayout.Button(window, "CloseButton", new Vector2(0, 50), PopupLayout.NegativeColor, out var label);
        label.Value = WordManager.GetWord("btn_close");
        return popup.GameObject;
    }
}
