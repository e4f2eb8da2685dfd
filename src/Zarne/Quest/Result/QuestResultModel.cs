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
    /// <summary>The run model's placeholder until the clear.</summary>
    public QuestResultModel() { }

    public QuestResultModel(QuestModel model, ResponseClear response)
    {
        var user = LocalUser.Instance;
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
        var members = model.Deck.members.Select(m => CreateSimulateMember(m, units, friendlies)).ToArray();
        resultSimulateModel = new ResultSimulateModel(CreateUserExp(answeredExp - currentTotalExp), members);

        clearTime = ScoreEvent.Instance.GetClearTime;
        totalScore = ScoreCalculator.GetTotalScore(ScoreEvent.Instance, model.Quest.quest_score_id);
        questMissionList = QuestMissionCalculator.GetMissionQuestDTO(ScoreEvent.Instance, model.QuestId);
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
        questName = QuestNames.Of(model.Quest);

        UpdateUser(response);
    }

    public const int UnlockZoqQuestId = 10100012;
    public const int UnlockLvupQuestId = 10100002;
    public const int UnlockBoardQuestId = 10100006;
    public const int UnlockEventQuestId = 10100018;

    public ResponseClear? ClearResponse { get; set; }
    public DeckDTO? deck { get; }
    public int currentUserLv { get; }
    public int afterUserLv { get; }
    public int currentGold { get; }
    public int addGold { get; }
    public int currentFriendPoint { get; }
    public int addFriendPoint { get; }
    public int currentStamina { get; }
    public int afterStamina { get; }
    public int currentStaminaMax { get; }
    public int afterStaminaMax { get; }
    public int icon_unit_id { get; }
    public ResultSimulateModel? resultSimulateModel { get; }
    public float clearTime { get; }
    public TotalScoreDTO? totalScore { get; }
    public QuestMissionListDTO? questMissionList { get; }
    public ClearResourceDTO[] clearResources { get; } = [];
    public List<int> existUnitIdList { get; } = [];
    public List<int> existRecipeIdList { get; } = [];
    public bool isUnlockZoqFrame { get; }
    public bool isUnlockZoq { get; }
    public bool isUnlockLvup { get; }
    public bool isUnlockBoard { get; }
    public bool isUnlockEvent { get; }
    public string questName { get; } = string.Empty;

    /// <summary>Applies the answer to the player cache; done once per clear answer.</summary>
    public static void UpdateUser(ResponseClear response)
    {
        var user = LocalUser.Instance;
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
