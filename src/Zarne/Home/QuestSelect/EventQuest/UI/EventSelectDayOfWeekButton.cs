using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The banner of a day-of-week event: its picture, its days and the time left until midnight.</summary>
public sealed class EventSelectDayOfWeekButton : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventSelectDayOfWeekButton";

    internal GameObject root = null!;
    internal EventBannerImage eventBanner = null!;
    internal Text txtTitle = null!;
    internal ButtonEx btn = null!;
    internal Text txtDescription = null!;
    internal GameObject timeLeft = null!;
    internal Text txtTimeLeft = null!;

    public EventQuestGroupDTO? dto { get; private set; }
    public ButtonEx Btn => btn;
    public Text TxtDescription => txtDescription;
    public Text TxtTimeLeft => txtTimeLeft;

    public static EventSelectDayOfWeekButton Create(Transform parent) => UICreator.Create<EventSelectDayOfWeekButton>(TemplatePath, parent);

    public IObservable<EventQuestGroupDTO> OnClick => btn.OnClickAsObservable().Where(_ => dto is not null).Select(_ => dto!);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(EventQuestGroupDTO data, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(data);
        dto = data;
        eventBanner.banner.Value = data.mEvent.banner_img;
        txtTitle.Value = data.mEvent.title;
        txtDescription.Value = Zarne.Master.EventDaily.Get(data.EventId)?.description ?? string.Empty;
        timeLeft.SetActive(true);
        txtTimeLeft.Value = EventSchedule.TimeLeft(now.Date.AddDays(1) - now);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EventSelectDayOfWeekButton", context, rectTransform: true);
        go.RectTransform!.SizeDelta = EventSelectMapButton.Size;
        go.AddComponent<Zarne.Engine.UI.Image>().Color = EventLayout.PanelColor;
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = EventSelectMapButton.Size.Y;
        var b = go.AddComponent<EventSelectDayOfWeekButton>();
        b.root = go;
        b.btn = go.AddComponent<ButtonEx>();
        b.eventBanner = EventLayout.Picture<EventBannerImage>(go.Transform, "Banner", new Vector2(400, 120), new Vector2(-140, 15));
        b.txtTitle = EventLayout.Text(go.Transform, "Title", 30, new Vector2(270, 60), new Vector2(210, 40), TextAnchor.MiddleLeft);
        b.txtDescription = EventLayout.Text(go.Transform, "Description", 20, new Vector2(660, 30), new Vector2(0, -66), TextAnchor.MiddleLeft,
            new Color(0.85f, 0.88f, 1f, 1f));
        b.timeLeft = ViewFactory.Box(go.Transform, "TimeLeft", new Vector2(250, 40), new Vector2(220, -16), new Color(0.6f, 0.15f, 0.2f, 0.9f), raycast: false);
        b.txtTimeLeft = ViewFactory.Label(b.timeLeft.Transform, "Text", 22, Color.White);
        return go;
    }
}
