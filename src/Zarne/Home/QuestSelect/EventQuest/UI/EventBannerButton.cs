using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>An event's banner in the event list: its picture and title, a line below, and the time left; a tap names the event.</summary>
public abstract class EventBannerButton : MonoBehaviour
{
    public static readonly Vector2 Size = new(720, 170);

    internal GameObject root = null!;
    internal EventBannerImage eventBanner = null!;
    internal Text txtTitle = null!;
    internal ButtonEx btn = null!;
    internal GameObject timeLeft = null!;
    internal Text txtTimeLeft = null!;

    public EventQuestGroupDTO? dto { get; private set; }
    public ButtonEx Btn => btn;
    public Text TxtTimeLeft => txtTimeLeft;

    public IObservable<EventQuestGroupDTO> OnClick => btn.OnClickAsObservable().Where(_ => dto is not null).Select(_ => dto!);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>Keeps the event and shows its banner and title.</summary>
    protected void SetBanner(EventQuestGroupDTO data)
    {
        ArgumentNullException.ThrowIfNull(data);
        dto = data;
        eventBanner.banner.Value = data.mEvent.banner_img;
        txtTitle.Value = data.mEvent.title;
    }

    /// <summary>Panel, button, picture, title and the line below the picture, then the time left.</summary>
    protected static T BuildBanner<T>(EngineContext context, string name, string lineName, out Text line) where T : EventBannerButton, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Zarne.Engine.UI.Image>().Color = EventLayout.PanelColor;
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = Size.Y;
        // The list gives the banner the height its rectangle has, should a banner be drawn taller.
        var sync = go.AddComponent<Zarne.UI.Widgets.Fitters.LayoutElementSync>();
        sync.syncFrom = go.RectTransform;
        sync.syncPreferredHeight = true;
        var b = go.AddComponent<T>();
        b.root = go;
        b.btn = go.AddComponent<ButtonEx>();
        b.eventBanner = EventLayout.Picture<EventBannerImage>(go.Transform, "Banner", new Vector2(400, 120), new Vector2(-140, 15));
        b.txtTitle = EventLayout.Text(go.Transform, "Title", 30, new Vector2(270, 60), new Vector2(210, 40), TextAnchor.MiddleLeft);
        line = EventLayout.Text(go.Transform, lineName, 20, new Vector2(660, 30), new Vector2(0, -66), TextAnchor.MiddleLeft, new Color(0.85f, 0.88f, 1f, 1f));
        b.timeLeft = ViewFactory.Box(go.Transform, "TimeLeft", new Vector2(250, 40), new Vector2(220, -16), new Color(0.6f, 0.15f, 0.2f, 0.9f), raycast: false);
        b.txtTimeLeft = ViewFactory.Label(b.timeLeft.Transform, "Text", 22, Color.White);
        return b;
    }
}
