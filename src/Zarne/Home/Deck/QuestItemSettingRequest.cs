using Zarne.Player.Models;

namespace Zarne.Home.Deck;

/// <summary>The battle or boost items taken into <paramref name="QuestId"/>, as many as the quest allows.</summary>
public sealed record QuestItemSettingRequest(QuestItemSettingMode Mode = QuestItemSettingMode.BattleItem, int QuestId = 0) : PageRequest
{
    public override PageType PageType => PageType.QuestItemSetting;
}
