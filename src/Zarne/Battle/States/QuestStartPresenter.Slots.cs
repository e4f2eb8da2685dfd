using System.Reactive.Linq;
using Zarne.Player.Models;

namespace Zarne.Battle.States;

public sealed partial class QuestStartPresenter
{
    private IEnumerable<MyBuddy> MyBuddies => Battle.ActorManager.MyActors.OfType<MyBuddy>();

    /// <summary>One slot per deck column with a main unit; a column without one leaves its index empty.</summary>
    public void CreateMyActors()
    {
        for (int index = 0; index < 3; index++)
        {
            var member = model.Deck.members[index];
            var main = UnitOf(member.MainUnitID, main: true, member);
            if (main is null) continue;
            var sub = UnitOf(member.SubUnitID, main: false, member);
            var (x, y) = Quest.Constants.MATRIX[index];
            var buddy = MyBuddy.Create(Battle, index, new PositionIndex(index, x, y), Scene.ActorSource(main, model.Deck.id),
                sub is null ? null : Scene.ActorSource(sub, model.Deck.id), model.FriendModel?.FriendSkillId ?? 0);
            buddy.SetActive(true, false);

            buddy.AddLifetime(buddy.CurrentHpProperty.Skip(1).Where(_ => buddy.IsDead).Subscribe(_ => OnSlotDead(buddy)));
            // The record is made anew by the enter routine, after this wiring: read it at each hit.
            buddy.AddLifetime(buddy.OnDamage.Subscribe(damage => Scene.Score.AddDamage(damage)));
            if (buddy.StatusAilment.TryGetValue(StatusAilmentType.Lock, out var locked))
                buddy.AddLifetime(locked.Where(on => on).Subscribe(_ => OnLocked(buddy)));
            Battle.ActorManager.MyActors.Join(buddy);
        }
    }

    /// <summary>The unit record of a deck column: the owned unit, or in the tutorial one made at the tutorial's level.</summary>
    private UserUnitModel? UnitOf(int unitId, bool main, DeckMemberModel member)
    {
        if (unitId == 0) return null;
        if (model.IsTutorial) return new UserUnitModel(unitId, model.TutorialData!.UnitLv, model.Services.User);
        return main ? member.MainUserUnit : member.SubUserUnit;
    }

    private void OnSlotDead(MyBuddy buddy)
    {
        // The record is replaced at each start; the current one is read at the moment of the fall.
        var record = Scene.Score;
        record.SetDeadUnitIdList(buddy.MainActor.UnitId);
        buddy.MainActor.ZarneBurstOrNone?.Regenerate();
        buddy.MainActor.ActiveSkillOrNone?.Regenerate();
        buddy.ChangeRecastTimer.Value = 0f;
        if (buddy.SubMyActor is { } sub)
        {
            record.SetDeadUnitIdList(sub.UnitId);
            sub.ActiveSkillOrNone?.Regenerate();
            sub.ZarneBurstOrNone?.Regenerate();
            sub.FollowSkillOrNone?.Recast();
        }
    }

    private void OnLocked(MyBuddy buddy)
    {
        buddy.IsSkillStandby.Value = false;
        if (buddy.MainActor.ActiveSkillOrNone is { } active) active.IsWait.Value = false;
        if (buddy.MainActor.ZarneBurstOrNone is { } burst) burst.IsWait.Value = false;
        Battle.SkillQueue.RemoveAllSkill(buddy.MainActor);
        if (buddy.SubActor is { } sub) Battle.SkillQueue.RemoveAllSkill(sub);
    }

    public static bool CanChange(MyBuddy buddy, bool inBattle) =>
        buddy.ExistSubActor && inBattle && !buddy.IsDead && buddy.ChangeRecastTimer.Value <= 0f;
}
