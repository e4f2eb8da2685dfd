/*
 * Turns a skill id into what an actor uses during a run: the master row, its ordered effect steps
 * and a countdown. Recast starts the countdown, UpdateRecastTimer lowers it with each time step,
 * and Usable checks it together with the SP cost. An unknown id is logged and leaves a skill
 * without effects, whose numbers read as zero and whose name is empty.
 */
using Zarne.Battle;
using Zarne.Engine;
using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>A skill as one actor holds it during a run: its row, category, recast and effect steps.</summary>
public class QuestSkillModel : IDisposable
{
    private readonly List<SkillEffectModel> _skillEffectModels = new();

    public QuestSkillModel(int skillId, SkillCategory category, Actor? user)
    {
        User = user;
        Category = category;
        Skill = Load(skillId);
        foreach (var row in EffectRows()) _skillEffectModels.Add(new SkillEffectModel(row, new EffectModel(row.effect_id, row.effect_type)));
    }

    /// <summary>The weapon-skill form: the recoveries take the weapon's own numbers.</summary>
    public QuestSkillModel(int skillId, SkillCategory category, int value1, int value2, int value3, Actor? user)
    {
        User = user;
        Category = category;
        Skill = Load(skillId);
        foreach (var row in EffectRows())
        {
            var effect = new EffectModel(row.effect_id, row.effect_type);
            // The weapon's numbers go into the effect before the step is built around it, so the
            // step already carries them.
            effect.OverrideValue(effect.EffectType, value1, value2, value3);
            _skillEffectModels.Add(new SkillEffectModel(row, effect));
        }
    }

    public Actor? User { get; }
    /// <summary>None when the row is missing from the master data; the skill then has no effects.</summary>
    public Skill? Skill { get; }
    public SkillCategory Category { get; }
    public ReactiveProperty<bool> Interactable { get; } = new(false);
    public ReactiveProperty<bool> IsWait { get; } = new(false);
    public float RecastTime { get; private set; }
    public ReactiveProperty<float> RecastTimer { get; } = new(0f);
    public IReadOnlyList<SkillEffectModel> SkillEffectModels => _skillEffectModels;

    public int SkillId => Skill?.skill_id ?? 0;
    public int PerformanceId => Skill?.performance_id ?? 0;
    public int UseSp => Skill?.sp ?? 0;
    public bool IsLongRange => Skill?.is_long_range == 1;
    public bool IsZarneBurst => Skill?.is_zarne_burst == 1;
    public string Name => Skill?.name ?? string.Empty;

    /// <summary>
    /// Share of the wait already served, for example 0.6 with 6 of 15 seconds left. Zero when
    /// RecastTime is zero, as before the first Recast, which also avoids dividing by zero.
    /// </summary>
    public float NormalizeRecastTimer =>
        RecastTime == 0f ? 0f : Math.Clamp((RecastTime - RecastTimer.Value) / RecastTime, 0f, 1f);

    public bool Usable(float currentSp) => RecastTimer.Value <= 0f && UseSp <= currentSp;

    public void Recast()
    {
        // Only burst and active skills with a user get a reduction; other categories wait the full
        // time.
        float p = 0f;
        if (Category == SkillCategory.ZarneBurst && User is not null)
            p = User.GetParameter(ParameterType.ZarneBurstRecastTimeDown);
        else if (Category == SkillCategory.ActiveSkill && User is not null)
            p = User.GetParameter(ParameterType.ActiveSkillRecastTimeDown);
        float recast = Skill?.recast_time ?? 0;
        // The parameter is a percentage cut: 20 seconds with a parameter of 25 gives 20 - 5 = 15.
        RecastTime = recast + p * recast * -0.01f;
        RecastTimer.Value = RecastTime;
    }

    /// <summary>
    /// RecastTime is kept, so after a recast the normalized value jumps to 1.
    /// </summary>
    public void Regenerate() => RecastTimer.Value = 0f;

    public void UpdateRecastTimer(float deltaTime)
    {
        // The last step may leave the timer slightly below zero, which is why Usable tests for
        // zero or less and the normalized value is clamped.
        if (RecastTimer.Value > 0f) RecastTimer.Value -= deltaTime;
    }

    public virtual void Dispose()
    {
        Interactable.Dispose();
        IsWait.Dispose();
        RecastTimer.Dispose();
        GC.SuppressFinalize(this);
    }

    private static Skill? Load(int skillId)
    {
        var row = Skill.Get(skillId);
        if (row is null) Log.Error($"m_skill{skillId}が存在しない");
        return row;
    }

    /// <summary>
    /// Sorted by skill_no, which fixes the order of the steps in SkillEffectModels.
    /// </summary>
    private IEnumerable<Zarne.Master.SkillEffect> EffectRows() =>
        Skill is null ? [] : Zarne.Master.SkillEffect.Gets(Skill.skill_effect_id).OrderBy(r => r.skill_no);
}
