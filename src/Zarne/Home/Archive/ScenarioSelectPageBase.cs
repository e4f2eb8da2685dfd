using Zarne.Home.QuestSelect;

namespace Zarne.Home.Archive;

/// <summary>The common base of the archive lists, which are quest lists of stories already played.</summary>
public abstract class ScenarioSelectPageBase : QuestSelectPageBase
{
}
