using System.Reactive;
using System.Reactive.Linq;
using Zarne.Player.Models;
using Zoq.Load;

namespace Zarne.Player;

public sealed partial class LocalUser
{
    /// <summary>
    /// Fetches the player's state through the split load and applies it. Already loaded: signals at
    /// once without a call. A failure of the load or of applying a row reaches the subscriber; rows
    /// applied before a failing one stay applied and the cache stays not loaded.
    /// </summary>
    public IObservable<Unit> Load()
    {
        if (Loaded) return Observable.Return(Unit.Default);
        CreateLoadModels();
        return Observable.Defer(() =>
        {
            var loader = SplitLoader ?? throw new InvalidOperationException(
                "LocalUser has no split load: set LocalUser.SplitLoader at start-up");
            return loader().Take(1).Select(response =>
            {
                Apply(response);
                TrackLogin?.Invoke();
                Loaded = true;
                return Unit.Default;
            });
        });
    }

    private void CreateLoadModels()
    {
        UserLv?.Dispose();
        UserStamina?.Dispose();
        UserTutorial?.Dispose();
        UserEventList?.Dispose();
        UserLv = new UserLv();
        var level = UserLv;
        UserStamina = new UserStamina(() => level.MaxStamina.Value);
        UserTutorial = new UserTutorial();
        UserTutorialHowToPlay = new UserTutorialHowToPlay();
        UserCountList = new UserCountList();
        UserAchievementList = new UserAchievementList();
        UserEventList = new UserEventList();
    }

    // Units come before boards, so a unit's sheet map exists when its board rows arrive; decks after units.
    internal void Apply(ResponseSplit response)
    {
        Update(response.TUser);
        Update(response.TUserSubscriptionList);
        Update(response.TUserBackgroundList);
        Update(response.TUserWorkerList);
        Update(response.TUserCrystal);
        Update(response.TUserItemList);
        Update(response.TUserUnitWeaponList);
        Update(response.TUserUnitList);
        Update(response.TUserDeckList);
        Update(response.TUserQuestList);
        Update(response.TUserQuestStatus);
        Update(response.TUserWeaponList);
        Update(response.TUserWeaponSkillList);
        Update(response.TUserWeaponStatusList);
        Update(response.TUserRecipeList);
        Update(response.TUserCountList);
        Update(response.TUserBoardList);
        Update(response.TUserCharacterFriendlyList);
        Update(response.TUserZoqList, response.TUserZoqPlayingList);
        Update(response.TUserArchiveList);
        Update(response.TUserTipsList);
        Update(response.TUserTutorialHowToPlayList);
        Update(response.TUserEmblemList);
    }
}
