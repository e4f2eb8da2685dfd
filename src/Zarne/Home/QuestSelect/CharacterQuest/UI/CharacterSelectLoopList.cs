using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>The character carousel: the middle picture large and in colour.</summary>
public sealed class CharacterSelectLoopList : LoopCarousel<CharacterQuestGroupDTO, CharacterSelectLoopListItem>
{
    public const float SideCardScale = 0.9f;

    protected override float SideScale => SideCardScale;

    /// <summary>Snaps to the first picture of that character; nothing when it has none.</summary>
    public void Scroll(CharacterQuestGroupDTO group, bool immediate)
    {
        ArgumentNullException.ThrowIfNull(group);
        Scroll(g => g.CharacterId == group.CharacterId, immediate);
    }
}
