using Zarne.Player;
using Zarne.Quest.Model;
using Zoq.Quest;

namespace Zarne.Quest.Result;

/// <summary>
/// What the result pages show after a clear. Every "before" value is read from the player cache first; the answer is
/// applied to the cache only as the last step, so the differences are the answer's values minus the cache's.
/// </summary>
public sealed partial class QuestResultModel
{
    /// <summary>The run model's placeholder until the clear; a sample result (the result preview, tests) sets its members.</summary>
    public QuestResultModel() { }

    /// <param name="user">the player's cache the "before" values are read from and the answer is applied to</param>
    /// <param name="score">the run's record the score and missions are judged on</param>
    public QuestResultModel(QuestModel model, ResponseClear response, LocalUser user, ScoreEvent score)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(score);
        var result = response.UpdateResourceResult;
        deck = CreateDeckDTO(model.Deck);
        ClearResponse = response;
        currentGold = user.Gold.Value;
        currentFriendPoint = user.FriendPoint.Value;
        currentStamina = user.CurrentStamina.Value;
        currentStaminaMax = user.MaxStamina.Value;
        currentUserLv = user.UserLv?.CurrentLv.Value ?? 0;
        icon_unit_id = user.HomeUnitIdOne.Value;

        var answeredUser = result?.TUser;
        addGold = (answeredUser?.Gold ?? currentGold) - currentGold;
        addFriendPoint = (answeredUser?.FriendPoint ?? currentFriendPoint) - currentFriendPoint;
        if (result?.TUserWorker is { } worker)
        {
            afterStamina = worker.AddWorker + worker.MaxWorker;
            afterStaminaMax = worker.MaxWorker;
        }
        else
        {
            afterStamina = currentStamina;
            afterStaminaMax = currentStaminaMax;
        }
        int currentTotalExp = user.UserLv?.CurrentTotalExp.Value ?? 0;
        int answeredExp = answeredUser?.Exp ?? currentTotalExp;
        afterUserLv = Zarne.Master.UserLv.GetByExp(answeredExp, TimeEx.NowDateTime)?.lv ?? currentUserLv;

        var units = result?.TUserUnitList.ToList() ?? [];
        var friendlies = response.TUserCharacterFriendlyList.ToList();
        var members = model.Deck.members.Select(m => CreateSimulateMember(user, m, units, friendlies)).ToArray();
        resultSimulateModel = new ResultSimulateModel(CreateUserExp(user, answeredExp - currentTotalExp), members);

        clearTime = score.GetClearTime;
        totalScore = ScoreCalculator.GetTotalScore(score, model.Quest.quest_score_id);
        questMissionList = QuestMissionCalculator.GetMissionQuestDTO(score, model.QuestId, user);
        clearResources = CreateClearResources(response).ToArray();
        AssignWeaponUniqueIds(result);

        existRecipeIdList = user.UserRecipeList?.AllRecipeList.Select(r => r.RecipeID).ToList() ?? [];
        existUnitIdList = user.UserUnitList.Keys.ToList();

        isUnlockZoqFrame = response.IsUnlockZoqFrame;
        bool firstClear = response.TUserQuest?.ClearCount == 1;
        isUnlockZoq = firstClear && model.QuestId == UnlockZoqQuestId;
        isUnlockLvup = firstClear && model.QuestId == UnlockLvupQuestId;
        isUnlockBoard = firstClear && model.QuestId == UnlockBoardQuestId;
        isUnlockEvent = firstClear && model.QuestId == UnlockEventQuestId;
        questName = QuestNames.Named(model.Quest);

        UpdateUser(user, response);
    }

    public const int UnlockZoqQuestId = 10100012;
    public const int UnlockLvupQuestId = 10100002;
    public const int UnlockBoardQuestId = 10100006;
    public const int UnlockEventQuestId = 10100018;

    public ResponseClear? ClearResponse { get; set; }
    public DeckDTO? deck { get; init; }
    public int currentUserLv { get; init; }
    public int afterUserLv { get; init; }
    public int currentGold { get; init; }
    public int addGold { get; init; }
    public int currentFriendPoint { get; init; }
    public int addFriendPoint { get; init; }
    public int currentStamina { get; init; }
    public int afterStamina { get; init; }
    public int currentStaminaMax { get; init; }
    public int afterStaminaMax { get; init; }
    public int icon_unit_id { get; init; }
    public ResultSimulateModel? resultSimulateModel { get; init; }
    public float clearTime { get; init; }
    public TotalScoreDTO? totalScore { get; init; }
    public QuestMissionListDTO? questMissionList { get; init; }
    public ClearResourceDTO[] clearResources { get; init; } = [];
    public List<int> existUnitIdList { get; init; } = [];
    public List<int> existRecipeIdList { get; init; } = [];
    public bool isUnlockZoqFrame { get; init; }
    public bool isUnlockZoq { get; init; }
    public bool isUnlockLvup { get; init; }
    public bool isUnlockBoard { get; init; }
    public bool isUnlockEvent { get; init; }
    public string questName { get; init; } = string.Empty;

    /// <summary>Applies the answer to the player cache; done once per clear answer.</summary>
    public static void UpdateUser(LocalUser user, ResponseClear response)
    {
        user.Update(response.TUserQuestStatus);
        user.UpdateResource(response.UpdateResourceResult);
        user.Update(response.TUserCharacterFriendlyList);
        user.Update(response.TUserArchiveList);
        user.Update(response.TUserQuest);
    }

    // Several weapons of one id take the answer's weapon rows of that id in order; a weapon without a row keeps 0.
    private void AssignWeaponUniqueIds(Zoq.Common.UpdateResourceResult? result)
    {
        var pairs = result?.TUserWeaponList.Select(w => (w.WeaponId, w.UserWeaponId)).ToList() ?? [];
        foreach (var entry in clearResources.Where(r => r.resourceType == (int)Zarne.Player.Models.ResourceType.Weapon))
        {
            int index = pairs.FindIndex(p => p.WeaponId == entry.resourceId);
            if (index < 0) continue;
            entry.DropUniqueId = pairs[index].UserWeaponId;
            pairs.RemoveAt(index);
        }
    }
}
