namespace Zarne.Home.QuestSelect;

/// <summary>The common base of the quest lists.</summary>
public abstract class QuestSelectPageBase : PageBase
{
}
