using System.Reactive.Subjects;
using Zarne.Player;

namespace Zarne.Home.Achievement;

public sealed partial class AchievementPageModel
{
    /// <summary>Every mission of the player's records, and what each tab shows of them.</summary>
    public sealed class AchievementList : IDisposable
    {
        private static readonly CategoryType[] Categories = Enum.GetValues<CategoryType>().Order().ToArray();

        private readonly Subject<System.Reactive.Unit> _onUpdate = new();

        public AchievementModel[] list { get; private set; } = [];

        public IObservable<System.Reactive.Unit> OnUpdate => _onUpdate;

        public void Update(IEnumerable<AchievementModel> models)
        {
            list = models.ToArray();
            _onUpdate.OnNext(System.Reactive.Unit.Default);
        }

        /// <summary>
        /// Per group the next mission not yet received; cleared ones first. The All tab forms each
        /// category's groups apart and puts every category's cleared missions before all others.
        /// </summary>
        public AchievementModel[] GetValidAchievements(CategoryType category)
        {
            var now = TimeEx.NowDateTime;
            if (category != CategoryType.All)
                return NextOfEachGroup(category, now).OrderByDescending(m => m.IsClear).ThenBy(m => m.mAchievement.order).ToArray();
            return Categories
                .SelectMany(c => NextOfEachGroup(c, now).OrderBy(m => m.mAchievement.order))
                .OrderByDescending(m => m.IsClear)
                .ToArray();
        }

        public void Dispose()
        {
            _onUpdate.OnCompleted();
            _onUpdate.Dispose();
        }

        private IEnumerable<AchievementModel> NextOfEachGroup(CategoryType category, DateTime now) =>
            list.Where(m => m.Category == category && m.IsWithinPeriod(now))
                .GroupBy(m => m.mAchievement.group_id)
                .Select(g => g.OrderBy(m => m.mAchievement.group_order).FirstOrDefault(m => !m.IsReceive))
                .OfType<AchievementModel>();
    }
}
