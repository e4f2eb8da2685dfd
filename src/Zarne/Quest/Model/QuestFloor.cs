using Zarne.Battle;
using Zarne.Engine;

namespace Zarne.Quest.Model;

/// <summary>
/// The floor of a wave's stage: while the party moves on and works on a gimmick it fires every interval, its floor
/// objects perform, and one status effect is applied to every living party member. The remainder of a wait carries
/// over, so firings keep their rhythm; one call fires at most once.
/// </summary>
public sealed class QuestFloor
{
    private readonly List<Action> floorObjects = new();
    private float interval;

    public Zarne.Master.QuestFloor? Floor { get; private set; }
    public Zarne.Master.QuestFloorDetail? FloorDetail { get; private set; }
    public EffectModel? EffectModel { get; private set; }
    public float Interval => interval;
    public int FireCount { get; private set; }

    /// <summary>The floor objects' reactions, in the order of their positions.</summary>
    public IList<Action> FloorObjects => floorObjects;

    public void Initialize(int floorId, int floorDetailId)
    {
        Floor = Zarne.Master.QuestFloor.Get(floorId);
        if (Floor is null) Log.Error($"m_quest_floorに{floorId}が存在しない");
        FloorDetail = Zarne.Master.QuestFloorDetail.Get(floorId, floorDetailId);
        if (FloorDetail is null)
        {
            Log.Error($"m_quest_floor_detailに{floorDetailId}が存在しない");
            return;
        }
        interval = FloorDetail.interval;
        // A detail without an effect type, or without a positive interval, is plain ground: it would otherwise fire on
        // every frame with an effect that does not exist.
        if (FloorDetail.effect_value_2 == 0 || FloorDetail.interval <= 0)
        {
            if (FloorDetail.effect_value_2 != 0) Log.Error($"m_quest_floor_detail {floorId}/{floorDetailId}: 間隔が0以下のため発動しない");
            return;
        }
        EffectModel = new EffectModel(FloorDetail.effect_value_3, FloorDetail.effect_value_2);
    }

    public void UpdateFloor(float deltaTime, IEnumerable<Actor> party)
    {
        if (EffectModel is null || FloorDetail is null) return;
        interval -= deltaTime;
        if (interval > 0f) return;
        foreach (var performance in floorObjects) performance();
        interval += FloorDetail.interval;
        FireCount++;
        var effects = StatusEffectCreator.CreateEffect(EffectModel, null, party.ToList(), SkillCategory.GimmickSkill, true);
        StatusEffectCreator.ApplyStatusEffect(effects, SkillCategory.GimmickSkill);
    }

    /// <summary>The main actors of the living party, the floor's targets.</summary>
    public static IEnumerable<Actor> Targets(ActorManager actors) => actors.MyActors.Alives.Select(b => b.MainActor);
}
