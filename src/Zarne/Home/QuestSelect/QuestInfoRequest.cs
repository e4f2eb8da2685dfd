using Zarne.Quest;

namespace Zarne.Home.QuestSelect;

/// <summary>Battle quest <paramref name="QuestId"/> before its sortie; <paramref name="BackToHome"/> is where the run returns, the quest's own list when none
/// is given.</summary>
public sealed record QuestInfoRequest(int QuestId, BackToHomeModel? BackToHome = null) : PageRequest
{
    public override PageType PageType => PageType.QuestInfo;
}
