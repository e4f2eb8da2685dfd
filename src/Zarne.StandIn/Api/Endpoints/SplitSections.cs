using Zarne.StandIn.State;
using Zoq.Load;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>
/// How the player's state is cut into the sections of the split load: the account row first, the
/// balances with the units, and the collections last. Lists run over section boundaries so a
/// client has to append them in order.
/// </summary>
public static class SplitSections
{
    public const int Count = 4;

    public static ResponseSplit Build(PlayerState state, int section)
    {
        var reply = new ResponseSplit { CurrentSection = section, MaxSection = Count };
        var (firstUnits, laterUnits) = Halves(state.Units);
        var (firstItems, laterItems) = Halves(state.Items);
        // The client takes the open run from every section it reads, so every section carries it.
        if (state.QuestStatus is { } open) reply.TUserQuestStatus = open.Clone();
        switch (section)
        {
            case 1:
                reply.TUser = state.User.Clone();
                reply.TUserWorkerList.Add(state.Worker.Clone());
                reply.TUserDeckList.Add(state.Decks);
                reply.TUserBackgroundList.Add(state.Backgrounds);
                reply.TUserEmblemList.Add(state.Emblems);
                break;
            case 2:
                reply.TUserCrystal = state.Crystal.Clone();
                reply.TUserUnitList.Add(firstUnits);
                break;
            case 3:
                reply.TUserUnitList.Add(laterUnits);
                reply.TUserUnitWeaponList.Add(state.UnitWeapons);
                reply.TUserWeaponList.Add(state.Weapons);
                reply.TUserItemList.Add(firstItems);
                break;
            case 4:
                reply.TUserItemList.Add(laterItems);
                reply.TUserBoardList.Add(state.Boards);
                reply.TUserArchiveList.Add(state.Archives);
                reply.TUserCharacterFriendlyList.Add(state.Friendlies);
                reply.TUserRecipeList.Add(state.Recipes);
                reply.TUserQuestList.Add(state.Quests);
                reply.TUserTipsList.Add(state.Tips);
                reply.TUserTutorialHowToPlayList.Add(state.HowToPlays);
                reply.TUserZoqList.Add(state.Zoqs);
                reply.TUserZoqPlayingList.Add(state.ZoqSlots);
                reply.TUserSubscriptionList.Add(state.Subscriptions);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(section), section, $"Sections run from 1 to {Count}");
        }
        return reply;
    }

    private static (IEnumerable<T> First, IEnumerable<T> Later) Halves<T>(List<T> rows)
    {
        var half = (rows.Count + 1) / 2;
        return (rows.Take(half), rows.Skip(half));
    }
}
