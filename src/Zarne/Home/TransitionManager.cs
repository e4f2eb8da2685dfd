using Zarne.Home.QuestSelect;
using Zarne.Player.Models;
using QuestProgress = Zarne.Player.UserQuestProgressHelper;

namespace Zarne.Home;

/// <summary>Turns a feature pointer into a page jump for the router.</summary>
public static partial class TransitionManager
{
    public const string QuestJumpNotAllowed = "この画面でのクエストへの遷移は対応していません";

    /// <summary>The jump of a pointer, or none; a quest pointer where quest jumps are not allowed is an error.</summary>
    /// <param name="missions">the player's quest progress a quest jump is decided on; none where quest jumps are not allowed</param>
    public static TransitionData? GetTransitionData(TransitionType transitionType, int transitionValue, QuestProgress? missions) => transitionType switch
    {
        TransitionType.None => null,
        TransitionType.ZoqMission when missions is null => throw new InvalidOperationException(QuestJumpNotAllowed),
        TransitionType.ZoqMission => GetMissionTransition(transitionValue, missions),
        TransitionType.CharacterList => Jump(PageType.UnitList),
        TransitionType.Gacha => Jump(new Gacha.GachaListRequest(transitionValue)),
        TransitionType.WeaponCreate => Jump(new Atelier.AtelierTopRequest(ResourceType.Weapon)),
        TransitionType.ItemCreate => Jump(new Atelier.AtelierTopRequest(ResourceType.Item)),
        TransitionType.Expedition => Jump(PageType.ExpeditionTop),
        TransitionType.DayOfWeekTop =>
            Jump(new QuestSelect.EventQuest.EventQuestEventSelectRequest(QuestSelect.EventQuest.EventQuestEventSelectPage.TabType.DayOfWeek)),
        TransitionType.Shop => Jump(PageType.Shop),
        TransitionType.Info => Jump(new Info.InfoRequest(transitionValue)),
        TransitionType.EventTop => Jump(new QuestSelect.EventQuest.EventQuestEventSelectRequest(
            QuestSelect.EventQuest.EventQuestEventSelectPage.TabType.Limited)),
        _ => throw UnknownContentValueException.OfKind(transitionType),
    };

    /// <summary>The jump of a campaign row, which carries no value; none for a kind without one.</summary>
    public static TransitionData? CampaignTransition(TransitionType transitionType) => transitionType switch
    {
        TransitionType.None => null,
        TransitionType.ZoqMission => Jump(new QuestSelectTopRequest()),
        TransitionType.CharacterList => Jump(PageType.UnitList),
        TransitionType.Gacha => Jump(PageType.Gacha),
        TransitionType.WeaponCreate => Jump(new Atelier.AtelierTopRequest(ResourceType.Weapon)),
        TransitionType.ItemCreate => Jump(new Atelier.AtelierTopRequest(ResourceType.Item)),
        TransitionType.Expedition => Jump(PageType.ExpeditionTop),
        TransitionType.DayOfWeekTop =>
            Jump(new QuestSelect.EventQuest.EventQuestEventSelectRequest(QuestSelect.EventQuest.EventQuestEventSelectPage.TabType.DayOfWeek)),
        TransitionType.Shop => Jump(PageType.Shop),
        TransitionType.PurchaseShop => throw UnknownContentValueException.OfKind(transitionType),
        TransitionType.Info => Jump(PageType.Info),
        TransitionType.EventTop => Jump(new QuestSelect.EventQuest.EventQuestEventSelectRequest(
            QuestSelect.EventQuest.EventQuestEventSelectPage.TabType.Limited)),
        _ => null,
    };

    private static TransitionData Jump(PageType page) => Jump(PageRequest.Of(page));

    private static TransitionData Jump(PageRequest request) => new(request, registerToBackStack: true, byAccordionMenu: false);
}
