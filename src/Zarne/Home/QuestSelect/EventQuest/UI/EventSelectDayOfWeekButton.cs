/*
 * Fills the banner of an event that recurs by weekday, on top of the picture and timer parts
 * inherited from the banner base. SetData takes the clock as an argument and computes the
 * remaining time once per call, so the caller must call it again to refresh the text.
 */
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The banner of a day-of-week event: its picture, its days and the time left until midnight.</summary>
public sealed class EventSelectDayOfWeekButton : EventBannerButton
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventSelectDayOfWeekButton";

    internal Text txtDescription = null!;

    public Text TxtDescription => txtDescription;

    public static EventSelectDayOfWeekButton Create(Transform parent) => UICreator.Create<EventSelectDayOfWeekButton>(TemplatePath, parent);

    public void SetData(EventQuestGroupDTO data, DateTime now)
    {
        SetBanner(data);
        // An event with no row in the daily master gets an empty description instead of failing.
        txtDescription.Value = Zarne.Master.EventDaily.Get(data.EventId)?.description ?? string.Empty;
        timeLeft.SetActive(true);
        // Counts to the start of the next day: at 21:30 this is 2 h 30 min, and at exactly 00:00
        // it is a full 24 hours.
        txtTimeLeft.Value = EventSchedule.TimeLeft(now.Date.AddDays(1) - now);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var b = BuildBanner<EventSelectDayOfWeekButton>(context, "EventSelectDayOfWeekButton", "Description", out var description);
        b.txtDescription = description;
        return b.root;
    }
}
