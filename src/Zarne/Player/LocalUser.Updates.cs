/*
 * Writes server rows into the cache, with one Update overload per row type. List overloads mostly
 * loop over a single-row form or hand rows to the model that owns them, and null input generally
 * changes nothing the player holds. Where this class keeps the map, a known key has its model
 * updated in place and an unknown key gets a new model, so references held elsewhere stay current.
 * Rows for models made by the load go through EnsureLoadModels first. Load applies a full answer
 * through these overloads, and UpdateResource does the same for a partial one.
 */
using Zarne.Master;
using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Player;

public sealed partial class LocalUser
{
    /// <summary>
    /// The one worker type the cache accepts; Update(TUserWorker) throws on others.
    /// </summary>
    public const int WorkerTypeStamina = 1;
    /// <summary>
    /// The decks that are filled in when missing. It is no upper limit, since a row with a higher
    /// deck number is still stored.
    /// </summary>
    public const int DeckCount = 10;

    // Rows can come before the first load (a registration answer); the load replaces these models.
    private void EnsureLoadModels()
    {
        // Testing UserLv alone is enough, because CreateLoadModels makes the whole group together.
        // That is also why callers may use the null-forgiving operator on these models afterwards.
        if (UserLv is null) CreateLoadModels();
    }

    public void Update(TUser? user)
    {
        if (user is null) return;
        EnsureLoadModels();
        // The two ids here and AccountRelationId are plain properties, so a change to them
        // notifies nobody. The reactive values below do notify their observers.
        ViewUserID = user.ViewUserId;
        UserID = user.UserId;
        _userName.Value = user.Name;
        _gold.Value = user.Gold;
        _friendPoint.Value = user.FriendPoint;
        _homeUnitIdOne.Value = user.HomeUnitId1;
        _homeUnitIdTwo.Value = user.HomeUnitId2;
        _friendUnitId.Value = user.FriendUnitId;
        AccountRelationId = user.AcountRelationId;
        _homeBgId.Value = user.HomeBackgroundId;
        _userComment.Value = user.Comment;
        _equipmentEmblem.Value = user.EmblemId;
        // UserStamina reads its maximum from this UserLv, so new experience can also move the
        // stamina limit.
        UserLv!.Update(user.Exp);
        UserTutorial!.UpdateTutorialStatus((TutorialStatus)user.TutorialStatus);
        UserTutorial.UpdateTutorialEndedAt(user.TutorialEndAt);
        // An empty or unreadable date leaves the earlier login time in place.
        if (TryParseDate(user.LastLogin) is { } lastLogin) _lastLogin.Value = lastLogin;
    }

    public void Update(TUserCrystal? crystal)
    {
        if (crystal is null) return;
        // The two amounts are set one after the other, so an observer of both can see a mixed
        // total in between. Going from free 5, paid 20 to free 10, paid 0 passes through 30 before
        // it reaches 10.
        _crystalFree.Value = crystal.AmountFree;
        _crystalPay.Value = crystal.AmountPayment;
    }

    public void Update(TUserWorker? worker)
    {
        if (worker is null) return;
        // An unknown type stops the whole caller: in the list overload the rows after it are not
        // applied, and during Load the error reaches the subscriber.
        if (worker.WorkerType != WorkerTypeStamina)
        {
            throw new UnknownContentValueException("t_user_worker", "worker_type", worker.WorkerType, "対応していないworkerType " + worker.WorkerType);
        }
        EnsureLoadModels();
        UserStamina!.Update(worker);
    }

    public void Update(IEnumerable<TUserWorker>? workers)
    {
        foreach (var worker in workers ?? []) Update(worker);
    }

    public void Update(IEnumerable<TUserItem>? items)
    {
        foreach (var item in items ?? []) _items.Update(item.ItemId, item.Amount);
    }

    public void Update(IEnumerable<TUserRecipe>? recipes)
    {
        // With no rows UserRecipeList stays null, which readers take as no recipes. Any() starts
        // one enumeration and the model gets the same sequence afterwards, so it must be one that
        // can be read more than once.
        if (recipes is null || !recipes.Any()) return;
        if (UserRecipeList is null) UserRecipeList = new UserRecipeList(recipes);
        else UserRecipeList.Update(recipes);
    }

    public void Update(IEnumerable<TUserUnit>? units)
    {
        foreach (var record in units ?? [])
        {
            // Updating in place keeps the model that screens may already hold. A unit missing from
            // the rows is kept, so this never shrinks the map.
            if (_units.TryGetValue(record.UnitId, out var held)) held.Update(record);
            else _units[record.UnitId] = new UserUnitModel(record, this);
        }
    }

    public void Update(TUserDeck? deck)
    {
        if (deck is null) return;
        if (_decks.TryGetValue(deck.DeckNo, out var held)) held.Update(deck);
        else _decks[deck.DeckNo] = new DeckModel(deck, this);
    }

    /// <summary>Applies the decks, then makes every deck 1 to 10 that is still missing, empty.</summary>
    public void Update(IEnumerable<TUserDeck>? decks)
    {
        foreach (var deck in decks ?? []) Update(deck);
        // Runs for null or empty input too. With rows for decks 1 and 3 only, decks 2 and 4 to 10
        // are made here; decks already held are not touched.
        for (int no = 1; no <= DeckCount; no++)
        {
            if (!_decks.ContainsKey(no)) _decks[no] = new DeckModel(no, this);
        }
    }

    public void Update(IEnumerable<TUserUnitWeapon>? unitWeapons)
    {
        foreach (var record in unitWeapons ?? []) _weapons.Update(record);
    }

    public void Update(IEnumerable<Zoq.Weapon.ResponseEquip.Types.Deleted>? deleted)
    {
        foreach (var record in deleted ?? []) _weapons.RemoveUnitWeapon(record.UnitId);
    }

    public void Update(IEnumerable<TUserWeapon>? weapons)
    {
        foreach (var record in weapons ?? []) _weapons.Update(record);
    }

    /// <summary>
    /// Takes the same row type as Update, so the caller decides by the method it picks whether the
    /// listed weapons are held or gone.
    /// </summary>
    public void Remove(IEnumerable<TUserWeapon>? weapons)
    {
        foreach (var record in weapons ?? []) _weapons.Remove(record);
    }

    public void Update(IEnumerable<TUserWeaponStatus>? statuses)
    {
        foreach (var record in statuses ?? []) _weapons.Update(record);
    }

    public void Remove(IEnumerable<TUserWeaponStatus>? statuses)
    {
        foreach (var record in statuses ?? []) _weapons.Remove(record);
    }

    public void Update(IEnumerable<TUserWeaponSkill>? skills)
    {
        foreach (var record in skills ?? []) _weapons.Update(record);
    }

    public void Remove(IEnumerable<TUserWeaponSkill>? skills)
    {
        foreach (var record in skills ?? []) _weapons.Remove(record);
    }

    public void Update(TUserBoard? board)
    {
        if (board is null) return;
        // A new map starts empty here and gets only the sheet the row names, whereas
        // FindOrCreateBoard starts one with sheet 1. An existing map is reused, because the unit's
        // model shares it.
        if (!_boards.TryGetValue(board.UnitId, out var sheets)) _boards[board.UnitId] = sheets = new Dictionary<int, UserBoardModel>();
        if (sheets.TryGetValue(board.SheetNo, out var held)) held.Update(board.Progress1, board.Progress2);
        else sheets[board.SheetNo] = new UserBoardModel(board.UnitId, board.SheetNo, board.Progress1, board.Progress2);
    }

    public void Update(IEnumerable<TUserBoard>? boards)
    {
        foreach (var board in boards ?? []) Update(board);
    }

    public void Update(TUserQuest? quest)
    {
        if (quest is null) return;
        if (_quests.TryGetValue(quest.QuestId, out var held)) held.Update(quest);
        else _quests[quest.QuestId] = new UserQuestModel(quest);
    }

    public void Update(IEnumerable<TUserQuest>? quests)
    {
        foreach (var quest in quests ?? []) Update(quest);
    }

    /// <summary>The quest run remembers an unfinished quest for resuming.</summary>
    public void Update(TUserQuestStatus? status) => QuestReturnCheck?.Invoke(status);

    public void Update(IEnumerable<TUserCharacterFriendly>? friendlies)
    {
        foreach (var record in friendlies ?? [])
        {
            // Only level, maximum level and experience change on a held model; its id is the key
            // and stays fixed.
            if (_friendlies.TryGetValue(record.FriendlyId, out var held)) held.Update(record.Lv, record.MaxLv, record.Exp);
            else _friendlies[record.FriendlyId] = new UserCharacterFriendlyModel(record.FriendlyId, record.Lv, record.MaxLv, record.Exp);
        }
    }

    public void Update(TUserBackground? background)
    {
        if (background is null) return;
        if (_backgrounds.TryGetValue(background.BackgroundId, out var held)) held.Update(background);
        else _backgrounds[background.BackgroundId] = new UserHomeBackgroundModel(background);
    }

    public void Update(IEnumerable<TUserBackground>? backgrounds)
    {
        foreach (var background in backgrounds ?? []) Update(background);
    }

    public void Update(IEnumerable<TUserArchive>? archives) => UserArchive.Update(archives);

    public void Update(TUserArchive? archive) => UserArchive.Update(archive);

    public void Update(IEnumerable<TUserTips>? tips)
    {
        foreach (var tip in tips ?? [])
        {
            // The check keeps each id once, in the order first seen, so sending the same tips
            // again is harmless.
            if (!_tips.Contains(tip.TipsId)) _tips.Add(tip.TipsId);
        }
    }

    /// <summary>Keeps the row with the latest expiry that parses; the first of equals wins.</summary>
    public void Update(IEnumerable<TUserSubscription>? subscriptions)
    {
        // For expiries of day 3, unreadable, day 5 and day 5 again, the first day 5 row is kept.
        TUserSubscription? kept = null;
        DateTime latest = default;
        foreach (var record in subscriptions ?? [])
        {
            if (TryParseDate(record.ExpirationAt) is not { } expiry) continue;
            // The null test lets the first readable row in whatever its date; without it, an
            // expiry equal to the default DateTime would be skipped.
            if (kept is not null && expiry <= latest) continue;
            kept = record;
            latest = expiry;
        }
        // When no row has a readable expiry, the subscription held so far stays as it is.
        if (kept is not null) UserSubscription.Update(kept);
    }

    public void Update(IEnumerable<TUserTutorialHowToPlay>? types)
    {
        // Runs before the rows are looked at, so even a null list makes the load models if they do
        // not exist yet.
        EnsureLoadModels();
        UserTutorialHowToPlay!.Update(types);
    }

    public void Update(TUserTutorialHowToPlay? type)
    {
        EnsureLoadModels();
        UserTutorialHowToPlay!.Update(type);
    }

    public void Update(IEnumerable<TUserEmblem>? emblems) => UserEmblemList.Update(emblems);

    public void Update(IEnumerable<TUserEvent>? events)
    {
        // Returns before EnsureLoadModels, so an answer without events does not create the load
        // models. The sequence is read again below and must allow that.
        if (events is null || !events.Any()) return;
        EnsureLoadModels();
        UserEventList!.Update(events);
    }

    public void Update(TUserEvent? userEvent)
    {
        EnsureLoadModels();
        UserEventList!.Update(userEvent);
    }

    public void Update(IEnumerable<TUserCount>? counts)
    {
        EnsureLoadModels();
        UserCountList!.Update(counts);
    }

    public void Update(TUserCount? count)
    {
        EnsureLoadModels();
        UserCountList!.Update(count);
    }

    /// <summary>
    /// The plain, daily, weekly and condition-count rows all go to the same UserAchievementList;
    /// the row type alone selects the overload.
    /// </summary>
    public void Update(IEnumerable<TUserAchievement>? records) { EnsureLoadModels(); UserAchievementList!.Update(records); }
    public void Update(IEnumerable<TUserAchievementDaily>? records) { EnsureLoadModels(); UserAchievementList!.Update(records); }
    public void Update(IEnumerable<TUserAchievementWeekly>? records) { EnsureLoadModels(); UserAchievementList!.Update(records); }
    public void Update(IEnumerable<Zoq.Achievement.ResponseGetList.Types.UserConditionCount>? records)
    {
        EnsureLoadModels();
        UserAchievementList!.Update(records);
    }

    /// <summary>The full expedition lists: offers they do not name are dropped.</summary>
    public void Update(IEnumerable<TUserZoq>? offers, IEnumerable<TUserZoqPlaying>? slots) =>
        UserExpedition.Update(offers, slots, dropMissing: true);

    /// <summary>One expedition action's answer: offers it does not name stay.</summary>
    public void UpdateTargetOnly(IEnumerable<TUserZoq>? offers, IEnumerable<TUserZoqPlaying>? slots) =>
        UserExpedition.Update(offers, slots, dropMissing: false);

    public void UpdateZoqToday(int currentCount, int maxCount) => UserExpedition.Update(currentCount, maxCount);

    /// <summary>Applies a whole resource result; the replaced-id lists are for the reward screens.</summary>
    public void UpdateResource(UpdateResourceResult? result)
    {
        if (result is null) return;
        Update(result.TUser);
        Update(result.TUserBackgroundList);
        Update(result.TUserCountList);
        Update(result.TUserCrystal);
        Update(result.TUserEmblemList);
        Update(result.TUserEventList);
        Update(result.TUserItemList);
        Update(result.TUserRecipeList);
        Update(result.TUserUnitList);
        Update(result.TUserWeaponList);
        Update(result.TUserWeaponStatusList);
        Update(result.TUserWeaponSkillList);
        // This overload throws on an unknown worker type. As it comes last, the other rows of the
        // result have been applied by then.
        Update(result.TUserWorker);
    }

    private static DateTime? TryParseDate(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        // Only a format error becomes null, which callers treat as no date. Other exceptions from
        // the parser still reach the caller.
        try { return MasterDataUtil.StringToDateTime(text); }
        catch (FormatException) { return null; }
    }
}
