using Zarne.Quest.Model;

namespace Zarne.Battle.Presentation;

/// <summary>
/// A performer without figures: after a fixed length of battle time it raises one hit per skill number, in
/// number order, then the view's return and the finish. Used headless and where no timeline exists.
/// </summary>
public sealed class TimedSkillPerformer : ISkillPerformer
{
    public TimedSkillPerformer(float length = 0f) => Length = length;

    public float Length { get; }

    public SkillPerformance Create(QuestSkillModel skill, Actor user, IReadOnlyDictionary<int, List<Actor>> targets) =>
        new Performance(Length, targets.Keys.Order().ToArray());

    private sealed class Performance : SkillPerformance
    {
        private readonly float _length;
        private readonly int[] _skillNos;
        private float _time;

        public Performance(float length, int[] skillNos)
        {
            _length = length;
            _skillNos = skillNos;
        }

        public override void Step(float deltaTime)
        {
            if (IsFinished) return;
            _time += deltaTime;
            if (_time >= _length) Complete();
        }

        // Jumping to the end passes every hit on the way.
        public override void ForceFinish() => Complete();

        private void Complete()
        {
            if (IsFinished) return;
            foreach (var no in _skillNos) RaiseHit(new SkillHitEvent(no));
            RaiseReturnView();
            RaiseFinish();
        }
    }
}
