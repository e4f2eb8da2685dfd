/*
 * Ties a skill button to a skill through the skill's Interactable value. Changes of HP, SP, lock,
 * battle or recast call Recompute, which stores the result of GetSkillButtonInteractable; the
 * button follows that stored value, and a click checks it again before ExecuteUserSkill. The
 * subscriptions go into the slot's OnChangeDisposable.
 */
using System.Reactive.Linq;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

public sealed partial class QuestStartPresenter
{
    /// <summary>
    /// Binds one skill button to the slot's current main actor; the bindings live until the slot's next swap, which
    /// binds the new main actor's skills again.
    /// </summary>
    public void SetSkillButton(IUnitSkillButtonView button, QuestSkillModel? skill, MyBuddy buddy, ISkillInfoPopupView skillInfoPopup)
    {
        if (skill?.Skill is not { } row) return;
        var bag = buddy.OnChangeDisposable;
        button.SetSkillIcon(row.icon_id);
        button.SetSp(skill.UseSp);
        // Subscribed ahead of the sources below, so a change they set off reaches the button. Only
        // a real change acts: [false, true] enables, while [true, true] is dropped.
        bag.Add(skill.Interactable.Buffer(2, 1).Where(p => p.Count == 2 && p[0] != p[1]).Subscribe(p =>
        {
            if (p[1]) button.Enable();
            else button.Disable();
        }));
        bag.Add(skill.IsWait.Subscribe(button.SetWait));
        void Recompute() => skill.Interactable.Value = GetSkillButtonInteractable(skill, buddy);
        bag.Add(buddy.CurrentHpProperty.Subscribe(_ => Recompute()));
        bag.Add(buddy.CurrentSpProperty.Subscribe(_ => Recompute()));
        if (buddy.StatusAilment.TryGetValue(StatusAilmentType.Lock, out var locked)) bag.Add(locked.Subscribe(_ => Recompute()));
        bag.Add(model.InBattle.Subscribe(_ => Recompute()));
        bag.Add(skill.RecastTimer.Subscribe(timer =>
        {
            button.SetActiveRecast(timer > 0f);
            button.SetRecastGauge(timer, skill.RecastTime);
            Recompute();
        }));
        bag.Add(button.OnClickAsObservable.Subscribe(_ =>
        {
            // Standby is not part of Interactable, so a button that looks enabled can still answer
            // with the disabled sound.
            if (!skill.Interactable.Value || buddy.IsSkillStandby.Value)
            {
                Scene.Sound.PlaySE(SE.Disabled);
                return;
            }
            Scene.Sound.PlaySE(SE.Click);
            ExecuteUserSkill(buddy, skill);
        }));
        bag.Add(button.OnLongPressEnter.Subscribe(_ =>
        {
            Scene.Sound.PlaySE(SE.PopupOpen);
            skillInfoPopup.SetInfo(row);
            skillInfoPopup.SetActive(true);
            skillInfoPopup.SetSkillIcon(row.icon_id);
        }));
        bag.Add(button.OnLongPressExit.Subscribe(_ =>
        {
            Scene.Sound.PlaySE(SE.Cancel);
            skillInfoPopup.SetActive(false);
        }));
    }

    public bool GetSkillButtonInteractable(QuestSkillModel skill, MyBuddy buddy)
    {
        // The cost itself is enough: with UseSp 50, an SP of 49 fails and 50 passes.
        if (buddy.IsDead || buddy.CurrentSp < skill.UseSp) return false;
        return skill.RecastTimer.Value <= 0f && model.InBattle.Value && !buddy.HasAilment(StatusAilmentType.Lock);
    }
}
