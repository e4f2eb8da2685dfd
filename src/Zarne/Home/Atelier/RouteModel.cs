using Zarne.Engine;
using Zarne.Engine.Rx;
using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.Atelier;

/// <summary>
/// Where a recipe's materials drop: for each material the battle quests whose rank drops it, listed by
/// quest category; only quests the player may see and has cleared are shown.
/// </summary>
public sealed class RouteModel : IDisposable
{
    private const int BattleQuest = 1;
    private readonly Dictionary<int, IReadOnlyList<RouteQuestDTO>> cache = new();
    private readonly LocalUser user;
    private readonly UserQuestProgressHelper progress;

    public RouteModel(LocalUser user, int recipeId, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(progress);
        this.user = user;
        this.progress = progress;
        Update(recipeId);
    }

    public int RecipeId { get; private set; }
    public IReadOnlyList<int> ResourceIdList { get; private set; } = [];
    public ReactiveProperty<int> SelectedResourceId { get; } = new();
    public ReactiveProperty<QuestCategory> SelectedQuestCategory { get; } = new(QuestCategory.Main);

    public string SelectedResourceName => Zarne.Master.Item.Get(SelectedResourceId.Value)?.item_name ?? string.Empty;
    public int SelectedResourcePossession => user.PossessionItemAmount(SelectedResourceId.Value);
    public int SelectedResourceNeed =>
        RecipeMaterial.Get(RecipeId)?.Values.FirstOrDefault(m => m.material_item_id == SelectedResourceId.Value)?.material_item_amount ?? 0;

    /// <summary>Each opening starts on the first material and the main story.</summary>
    public void Update(int recipeId)
    {
        RecipeId = recipeId;
        ResourceIdList = (RecipeMaterial.Get(recipeId)?.Values ?? Enumerable.Empty<RecipeMaterial>()).Select(m => m.material_item_id).ToList();
        SelectedResourceId.SetValueAndForceNotify(ResourceIdList.Count > 0 ? ResourceIdList[0] : 0);
        SelectedQuestCategory.SetValueAndForceNotify(QuestCategory.Main);
        foreach (var id in ResourceIdList) RouteOf(id);
    }

    /// <summary>The quests of the selected material in <paramref name="category"/> the player may see and has cleared.</summary>
    public IReadOnlyList<RouteQuestDTO> displayRoute(QuestCategory category) =>
        RouteOf(SelectedResourceId.Value)
            .Where(q => q.questCategory == (int)category && progress.CheckIsView(q.questId) && progress.IsClearQuest(q.questId))
            .ToList();

    /// <summary>The battle quests that drop the material, each once, in the order of the rank table; kept per material.</summary>
    public IReadOnlyList<RouteQuestDTO> RouteOf(int materialId)
    {
        if (cache.TryGetValue(materialId, out var route)) return route;
        var groups = Drop.Get(materialId).Select(d => d.drop_group_id).ToHashSet();
        var questIds = QuestRank.Get(r => groups.Contains(r.drop_group_id)).Select(r => r.quest_id).Distinct();
        route = Zarne.Master.Quest.Gets(questIds).Where(q => q.quest_type == BattleQuest)
            .Select(q =>
            {
                var (title, subtitle) = Title(q);
                return new RouteQuestDTO(materialId, q.quest_id, q.quest_category, title, subtitle);
            }).ToList();
        cache[materialId] = route;
        return route;
    }

    private static (string Title, string Subtitle) Title(Zarne.Master.Quest quest)
    {
        try
        {
            return UserQuestProgressHelper.GetQuestTitle(quest);
        }
        catch (Exception e) when (e is UnknownContentValueException or InvalidOperationException)
        {
            // A quest whose name rows the content lacks still leads to its page.
            Log.Warning($"No name for quest {quest.quest_id}: {e.Message}");
            return (quest.quest_id.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Empty);
        }
    }

    public void Dispose()
    {
        SelectedResourceId.Dispose();
        SelectedQuestCategory.Dispose();
    }
}
