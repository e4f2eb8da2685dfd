/*
 * Builds the calls for growing and equipping units, along with those for event maps, decks,
 * recipes, weapons and boards. Each method fills one request message and passes it to Call with
 * the path and the matching reply parser. Call encodes the message before it returns, so a request
 * must be complete by then, and later changes to a model or list do not reach the queued call.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Eventmap.ResponseGet> EventMapGet(int eventId) =>
        Call("eventmap/get", new Zoq.Eventmap.RequestGet { EventId = eventId }, Zoq.Eventmap.ResponseGet.Parser);

    /// <summary>
    /// Event, place and item are all ints, so a swapped argument compiles and names the wrong thing
    /// to the server.
    /// </summary>
    public static RequestObject<Zoq.Eventmap.ResponseUseItem> EventMapUseItem(int eventId, int placeId, int itemId) =>
        Call("eventmap/use_item", new Zoq.Eventmap.RequestUseItem { EventId = eventId, PlaceId = placeId, ItemId = itemId },
            Zoq.Eventmap.ResponseUseItem.Parser);

    public static RequestObject<Zoq.Eventmap.ResponseGetRanking> EventMapGetRanking(int eventId) =>
        Call("eventmap/get_ranking", new Zoq.Eventmap.RequestGetRanking { EventId = eventId }, Zoq.Eventmap.ResponseGetRanking.Parser);

    /// <summary>
    /// Sends just the number and the name; the members of the deck are not part of this message.
    /// </summary>
    public static RequestObject<Zoq.Deck.ResponseChangeName> DeckChangeName(int deckNo, string name) =>
        Call("deck/change_name", new Zoq.Deck.RequestChangeName { DeckNo = deckNo, Name = name }, Zoq.Deck.ResponseChangeName.Parser);

    /// <summary>The whole deck is sent, not a change.</summary>
    public static RequestObject<Zoq.Deck.ResponseSave> DeckSave(IDeckModel deckModel)
    {
        // Three members are read by index, so a shorter list fails here before anything is queued.
        var members = deckModel.Members;
        // Member n fills UnitId and SubUnitId number n + 1: members[1] gives UnitId2 and
        // SubUnitId2. Keep the pairs aligned, or a sub unit moves to another main unit.
        var deck = new Zoq.Common.TUserDeck
        {
            DeckNo = deckModel.Id,
            Name = deckModel.Name,
            UnitId1 = members[0].MainUnitID,
            UnitId2 = members[1].MainUnitID,
            UnitId3 = members[2].MainUnitID,
            SubUnitId1 = members[0].SubUnitID,
            SubUnitId2 = members[1].SubUnitID,
            SubUnitId3 = members[2].SubUnitID,
        };
        return Call("deck/save", new Zoq.Deck.RequestSave { TUserDeck = deck }, Zoq.Deck.ResponseSave.Parser);
    }

    public static RequestObject<Zoq.Unit.ResponseLevelup> UnitLevelup(int unitID, IEnumerable<IItemModel>? materials, bool isExchangeCrystal)
    {
        var request = new Zoq.Unit.RequestLevelup { UnitId = unitID, IsExchangeCrystal = isExchangeCrystal };
        // Amount is sent as the quantity to use, so the models passed in must carry the amount to
        // spend, not the amount the player holds.
        materials.ForEach(m => request.UseItemList.Add(new Zoq.Unit.RequestLevelup.Types.UseItem { ItemId = m.Id, Amount = m.Amount }));
        return Call("unit/levelup", request, Zoq.Unit.ResponseLevelup.Parser);
    }

    public static RequestObject<Zoq.Unit.ResponseEvolve> UnitEvolve(int unitID, bool isExchangeCrystal) =>
        Call("unit/evolve", new Zoq.Unit.RequestEvolve { UnitId = unitID, IsExchangeCrystal = isExchangeCrystal }, Zoq.Unit.ResponseEvolve.Parser);

    /// <summary>
    /// Picks the look by rarity number; the value is not checked against the unit here.
    /// </summary>
    public static RequestObject<Zoq.Unit.ResponseChangeAvatar> UnitChangeAvatar(int unitID, int rarity) =>
        Call("unit/change_avatar", new Zoq.Unit.RequestChangeAvatar { UnitId = unitID, Rarity = rarity }, Zoq.Unit.ResponseChangeAvatar.Parser);

    /// <summary>
    /// The boost item id is always set from the argument, so a caller without a boost must still
    /// pass a value.
    /// </summary>
    public static RequestObject<Zoq.Recipe.ResponseCreate> RecipeCreate(int recipeID, int boostItemId, bool isExchangeCrystal) =>
        Call("recipe/create", new Zoq.Recipe.RequestCreate { RecipeId = recipeID, BoostItemId = boostItemId, IsExchangeCrystal = isExchangeCrystal },
            Zoq.Recipe.ResponseCreate.Parser);

    /// <summary>
    /// The weapon is named by the player's own copy (UserWeaponId), not by a master weapon id.
    /// </summary>
    public static RequestObject<Zoq.Weapon.ResponseEquip> WeaponEquip(int unitID, int userWeaponID) =>
        Call("weapon/equip", new Zoq.Weapon.RequestEquip { UnitId = unitID, UserWeaponId = userWeaponID }, Zoq.Weapon.ResponseEquip.Parser);

    /// <summary>One flag for all listed weapons.</summary>
    public static RequestObject<Zoq.Weapon.ResponseLock> WeaponLock(IEnumerable<int>? userWeaponIds, int flag)
    {
        var request = new Zoq.Weapon.RequestLock();
        // Entries hold just the id, since the flag sits on the message: ids 7 and 9 with flag 1
        // give two entries and a single Flag of 1. A mix of flags needs separate calls.
        userWeaponIds.ForEach(id => request.WeaponList.Add(new Zoq.Weapon.RequestLock.Types.Weapon { UserWeaponId = id }));
        request.Flag = flag;
        return Call("weapon/lock", request, Zoq.Weapon.ResponseLock.Parser);
    }

    public static RequestObject<Zoq.Weapon.ResponseSell> WeaponSell(IEnumerable<int>? userWeaponIds)
    {
        var request = new Zoq.Weapon.RequestSell();
        // Uses the sell request's own nested Weapon type, which is distinct from the one in the
        // lock request.
        userWeaponIds.ForEach(id => request.WeaponList.Add(new Zoq.Weapon.RequestSell.Types.Weapon { UserWeaponId = id }));
        return Call("weapon/sell", request, Zoq.Weapon.ResponseSell.Parser);
    }

    /// <summary>A unit's board is named by the unit id.</summary>
    public static RequestObject<Zoq.Board.ResponseRelease> ReleaseBoardSquare(int board_id, int square_id, int box_id, int sheet_no) =>
        Call("board/release", new Zoq.Board.RequestRelease { UnitId = board_id, SquareId = square_id, BoxId = box_id, SheetNo = sheet_no },
            Zoq.Board.ResponseRelease.Parser);

    /// <summary>
    /// Takes the sheet before the box, unlike ReleaseBoardSquare; positional calls copied from one
    /// to the other would swap them.
    /// </summary>
    public static RequestObject<Zoq.Board.ResponseBoardRelease> ReleaseBoard(int board_id, int sheet_no, int box_id) =>
        Call("board/board_release", new Zoq.Board.RequestBoardRelease { UnitId = board_id, SheetNo = sheet_no, BoxId = box_id },
            Zoq.Board.ResponseBoardRelease.Parser);
}
