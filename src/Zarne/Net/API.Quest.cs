/*
 * Builds the calls of a quest: listing, starting, ending by clear, fail, retire or return, and
 * continuing. Each method fills a request message and hands it to Call with a path and the
 * matching parser. The start, ADV, clear and fail calls also ask TryGetEventID about the quest id
 * and set EventId only when it yields a value. Tokens are arguments passed on as given, separate
 * from LatestResponseToken.
 */
using Zoq.Quest;

namespace Zarne.Net;

public static partial class API
{
    /// <summary>
    /// Passing 0 here builds the same request as QuestGetUserListAll.
    /// </summary>
    public static RequestObject<ResponseGetUserList> QuestGetUserList(int questCategory) =>
        Call("quest/get_user_list", new RequestGetUserList { QuestCategory = questCategory }, ResponseGetUserList.Parser);

    /// <summary>The same path with category 0, so the body is empty.</summary>
    public static RequestObject<ResponseGetUserList> QuestGetUserListAll() =>
        Call("quest/get_user_list", new RequestGetUserList { QuestCategory = 0 }, ResponseGetUserList.Parser);

    public static RequestObject<ResponseStart> QuestStart(int questId, int deckNo, int friendUserId, int friendUnitId, IEnumerable<int>? item_id_list = null)
    {
        var request = new RequestStart { QuestId = questId, DeckNo = deckNo, FriendUserId = friendUserId, FriendUnitId = friendUnitId };
        // The repeated field does not remove duplicates: ids 5, 5, 7 go out as three entries.
        item_id_list.ForEach(request.ItemIdList.Add);
        // On a null result the assignment is skipped, so EventId keeps its default instead of
        // carrying an id that was not found.
        if (TryGetEventID(questId) is { } eventId) request.EventId = eventId;
        return Call("quest/start", request, ResponseStart.Parser);
    }

    /// <summary>
    /// Takes no deck, friend or items, unlike QuestStart: the quest id and a found event id are the
    /// whole request.
    /// </summary>
    public static RequestObject<ResponseStartAdv> QuestStartADV(int questId)
    {
        var request = new RequestStartAdv { QuestId = questId };
        if (TryGetEventID(questId) is { } eventId) request.EventId = eventId;
        return Call("quest/start_adv", request, ResponseStartAdv.Parser);
    }

    /// <summary>
    /// A null token throws in the generated property setter, before Call is reached.
    /// </summary>
    public static RequestObject<ResponseClearAdv> QuestClearADV(int questId, string token)
    {
        var request = new RequestClearAdv { QuestId = questId, Token = token };
        if (TryGetEventID(questId) is { } eventId) request.EventId = eventId;
        return Call("quest/clear_adv", request, ResponseClearAdv.Parser);
    }

    /// <summary>
    /// The mission flags are matched by position: (true, false, true) sets IsClearMission1 and
    /// IsClearMission3. The counts and the score are copied as the caller gives them.
    /// </summary>
    public static RequestObject<ResponseClear> QuestClear(int questId, string token, int deckNo,
        IEnumerable<(int WaveId, int IsSuccess)>? waveList, IEnumerable<(int ItemId, int Amount)>? useItemList,
        (bool First, bool Second, bool Third) isClearMissions, int activeSkillCount, int zarneBurstCount, int score)
    {
        var request = new RequestClear
        {
            QuestId = questId,
            Token = token,
            DeckNo = deckNo,
            IsClearMission1 = isClearMissions.First,
            IsClearMission2 = isClearMissions.Second,
            IsClearMission3 = isClearMissions.Third,
            ActiveSkillCount = activeSkillCount,
            ZarneBurstCount = zarneBurstCount,
            Score = score,
        };
        if (TryGetEventID(questId) is { } eventId) request.EventId = eventId;
        // Each tuple becomes a message nested in RequestClear. RequestFail and RequestRetire
        // declare their own nested types, so the conversion is repeated there and a new field must
        // be added in each. Waves (1, 1) and (2, 0) become two entries in that order.
        waveList.ForEach(w => request.WaveList.Add(new RequestClear.Types.Wave { WaveId = w.WaveId, IsSuccess = w.IsSuccess }));
        useItemList.ForEach(i => request.QuestItemList.Add(new RequestClear.Types.QuestItem { ItemId = i.ItemId, Amount = i.Amount }));
        return Call("quest/clear", request, ResponseClear.Parser);
    }

    /// <summary>The deck number comes before the token here, after it in <see cref="QuestClear"/>.</summary>
    public static RequestObject<ResponseFail> QuestFail(int questId, int deckNo, string token,
        IEnumerable<(int WaveId, int IsSuccess)>? waveList, IEnumerable<(int ItemId, int Amount)>? useItemList)
    {
        // Missions, skill and burst counts and score have no place here; waves and used items are
        // still reported.
        var request = new RequestFail { QuestId = questId, DeckNo = deckNo, Token = token };
        waveList.ForEach(w => request.WaveList.Add(new RequestFail.Types.Wave { WaveId = w.WaveId, IsSuccess = w.IsSuccess }));
        useItemList.ForEach(i => request.QuestItemList.Add(new RequestFail.Types.QuestItem { ItemId = i.ItemId, Amount = i.Amount }));
        if (TryGetEventID(questId) is { } eventId) request.EventId = eventId;
        return Call("quest/fail", request, ResponseFail.Parser);
    }

    /// <summary>
    /// Takes neither a token nor an event id, unlike QuestFail, but still reports the items used.
    /// </summary>
    public static RequestObject<ResponseRetire> QuestRetire(int questId, IEnumerable<(int ItemId, int Amount)>? useItemList)
    {
        var request = new RequestRetire { QuestId = questId };
        useItemList.ForEach(i => request.QuestItemList.Add(new RequestRetire.Types.QuestItem { ItemId = i.ItemId, Amount = i.Amount }));
        return Call("quest/retire", request, ResponseRetire.Parser);
    }

    /// <summary>
    /// Sends the token but no event id, waves or items.
    /// </summary>
    public static RequestObject<ResponseReturn> QuestReturn(int questId, string token) =>
        Call("quest/return", new RequestReturn { QuestId = questId, Token = token }, ResponseReturn.Parser);

    /// <summary>
    /// Takes the same arguments as QuestContinue but goes to its own path, so asking for the
    /// crystal figure and continuing are two separate calls.
    /// </summary>
    public static RequestObject<ResponseGetContinueCrystal> GetContinueCrystal(int questId, string token) =>
        Call("quest/get_continue_crystal", new RequestGetContinueCrystal { QuestId = questId, Token = token }, ResponseGetContinueCrystal.Parser);

    public static RequestObject<ResponseContinue> QuestContinue(int questId, string token) =>
        Call("quest/continue", new RequestContinue { QuestId = questId, Token = token }, ResponseContinue.Parser);
}
