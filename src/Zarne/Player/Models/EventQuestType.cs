namespace Zarne.Player.Models;

/// <summary>Which kind of event a quest belongs to, found from the event rows that name it.</summary>
public enum EventQuestType
{
    None = 0,
    DayOfWeek = 1,
    Map = 2,
    Mini = 3,
}
