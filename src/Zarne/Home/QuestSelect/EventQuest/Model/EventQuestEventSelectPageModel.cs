using Zarne.Engine.Rx;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The events of the list, in order, and the tab shown.</summary>
public sealed class EventQuestEventSelectPageModel : IDisposable
{
    public EventQuestGroupDTO[] EventQuests { get; set; } = [];
    public ReactiveProperty<EventQuestEventSelectPage.TabType> CurrentTab { get; } = new(EventQuestEventSelectPage.TabType.Limited);

    public void Dispose() => CurrentTab.Dispose();
}
