using Zarne.Engine.Rx;
using Zarne.Home.Option.Items;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Player.Settings;

namespace Zarne.Quest.Pause;

/// <summary>What the pause menu shows: the open tab, the chosen member and enemy, the records and the five settings.</summary>
public sealed class QuestPauseModel : IDisposable
{
    private readonly UserSettings settings;
    private readonly Func<LocalUser> user;

    /// <param name="user">the player's cache, whose quest row lights the missions cleared before</param>
    public QuestPauseModel(int questId, IReadOnlyList<PauseUnitDTO> units, IReadOnlyList<PauseEnemyDTO>? enemies, UserSettings settings,
        Func<LocalUser> user)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(user);
        this.settings = settings;
        this.user = user;
        Update(questId, units, enemies);
        SettingItems = [new BGMVolume(settings), new SEVolume(settings), new VoiceVolume(settings), new AutoActiveSkill(settings),
            new AutoZarneBurst(settings)];
    }

    public ReactiveProperty<PauseCategoryType> CurrentCategory { get; } = new(PauseCategoryType.Members);
    public ReactiveProperty<int> SelectedUnitID { get; } = new();
    public ReactiveProperty<int> SelectedEnemyOrder { get; } = new(-1);
    public IReadOnlyList<PauseUnitDTO> Units { get; private set; } = [];
    public IReadOnlyList<PauseEnemyDTO>? Enemies { get; private set; }
    public PauseQuestMissionDTO QuestMissionDTO { get; private set; } = new("", "", "", false, false, false);
    public SettingItemBase[] SettingItems { get; }
    public string MissionName { get; private set; } = string.Empty;

    public void Update(int questId, IReadOnlyList<PauseUnitDTO> units, IReadOnlyList<PauseEnemyDTO>? enemies)
    {
        Units = units;
        Enemies = enemies;
        SetQuestMission(questId);
        MissionName = Zarne.Master.Quest.Get(questId) is { } quest ? Zarne.Quest.Result.QuestNames.Named(quest) : string.Empty;
        CurrentCategory.Value = PauseCategoryType.Members;
        SelectedUnitID.Value = 0;
        SelectedEnemyOrder.Value = -1;
    }

    /// <summary>The mission texts of the quest with the player's stars; a quest never played has none lit.</summary>
    public void SetQuestMission(int questId)
    {
        var missions = new QuestMissionModel(questId);
        var record = user().UserQuestList.TryGetValue(questId, out var q) ? q : null;
        QuestMissionDTO = new PauseQuestMissionDTO(missions.Description1, missions.Description2, missions.Description3,
            record?.IsClearMission1 ?? false, record?.IsClearMission2 ?? false, record?.IsClearMission3 ?? false);
    }

    public void SetSelectedUnit(int unitId) => SelectedUnitID.Value = unitId;

    public void SetSelectedEnemyOrder(int order) => SelectedEnemyOrder.Value = order;

    public void CategoryReset() => CurrentCategory.SetValueAndForceNotify(CurrentCategory.Value);

    /// <summary>Volumes back to 0.7 and both automatic settings on, reread by every item and stored at once.</summary>
    public void ResetSettings()
    {
        settings.ResetSound();
        settings.ResetAutoSkills();
        foreach (var item in SettingItems) item.Update();
        settings.SaveToPlayerPrefs();
    }

    public void Dispose()
    {
        CurrentCategory.Dispose();
        SelectedUnitID.Dispose();
        SelectedEnemyOrder.Dispose();
    }
}
