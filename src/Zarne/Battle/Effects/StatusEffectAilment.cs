using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// Sets an ailment flag for its duration. An ailment already present makes the newcomer finish at once without
/// applying or showing anything; the creator first removes releasable ones so a new one restarts the duration.
/// </summary>
public class StatusEffectAilment : StatusEffect
{
    protected bool exist;

    public StatusEffectAilment(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public StatusAilmentType AilmentType => (StatusAilmentType)Effect.Type;
    public bool Exist => exist;

    private Zarne.Engine.Rx.ReactiveProperty<bool> Flag => TargetBuddy.StatusAilment[AilmentType];

    public override void Enter()
    {
        exist = Flag.Value;
        if (exist)
        {
            Finish();
            return;
        }
        Apply();
        if (IsApplyEnable) ApplyPerformance(null);
    }

    public override void Apply()
    {
        if (TargetBuddy.IsDead) Finish();
        if (!exist) Flag.Value = true;
    }

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (TargetBuddy.IsDead || exist) return;
        if (IsSuccess)
        {
            var name = Zarne.EnumsExtension.GetAddEffectName(AilmentType);
            HandOver(e, BattlePopup.Text(StatusEffectColors.Ailment, IsCounter, EnumsExtension.GetWordKey(AilmentType)), name);
        }
        else
        {
            HandOver(e, BattlePopup.Miss(IsCounter), null);
        }
        isEnable = true;
    }

    public override void Exit()
    {
        if (!exist) Flag.Value = false;
        Dispose();
    }
}
