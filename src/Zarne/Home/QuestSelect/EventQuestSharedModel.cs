namespace Zarne.Home.QuestSelect;

/// <summary>What the event quest pages share within one home scene; the event screens are not built yet.</summary>
public sealed class EventQuestSharedModel
{
}
