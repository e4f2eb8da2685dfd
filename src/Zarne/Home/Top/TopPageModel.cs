using Zarne.Engine;
using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.Top;

/// <summary>What the top page knows between its preparation and its opening.</summary>
public sealed class TopPageModel
{
    private readonly List<UnitTalkGroupModel> unitTalkGroupModels = new();

    public int UnitIdOne { get; set; }

    /// <summary>0 when the player has no second home unit.</summary>
    public int UnitIdTwo { get; set; }

    public IReadOnlyList<UnitTalkGroupModel> UnitTalkGroupModels => unitTalkGroupModels;

    public Zoq.Mypage.ResponseIndex.Types.TUserBan? t_user_ban { get; set; }

    public int[] UnlockedGamecenterAchievementIds { get; set; } = [];

    /// <summary>Rebuilds the talk groups of the home units from the lines within their period now.</summary>
    public void CreateTalkModel(Func<int, int> characterIdOf)
    {
        ArgumentNullException.ThrowIfNull(characterIdOf);
        unitTalkGroupModels.Clear();
        var singlesOne = Singles(UnitIdOne);
        if (UnitIdTwo == 0)
        {
            unitTalkGroupModels.Add(new UnitTalkGroupModel(UnitIdOne, singlesOne, []));
            return;
        }
        var singlesTwo = Singles(UnitIdTwo);
        var duets = HomeVoiceCharacter.Gets(characterIdOf(UnitIdOne), characterIdOf(UnitIdTwo))
            .GroupBy(r => r.scene_no)
            .Where(scene => scene.All(r => TimeEx.IsWithInPeriod(r.start_at, r.end_at)))
            .OrderBy(scene => scene.Key)
            .Select(TalkModel.FromScene)
            .ToArray();
        unitTalkGroupModels.Add(new UnitTalkGroupModel(UnitIdOne, singlesOne, duets));
        unitTalkGroupModels.Add(new UnitTalkGroupModel(UnitIdTwo, singlesTwo, duets));
    }

    public const string SameCharacterErrorMessage = "同じキャラクターIDのユニットがホームに設定されている";

    /// <summary>The talk cue sheets of the home units, their duet sheet (smaller character id first) and the title sheet.</summary>
    public string[] CueSheetNames(Func<int, int> characterIdOf)
    {
        ArgumentNullException.ThrowIfNull(characterIdOf);
        var names = new List<string>();
        foreach (var group in unitTalkGroupModels)
            if (group.SingleTalkModels.Count > 0) names.Add(CueSheetName.GetHomeTalkUnit(group.UnitId));
        if (unitTalkGroupModels.Count > 0 && unitTalkGroupModels[0].DuetTalkModels.Count > 0)
        {
            var one = characterIdOf(UnitIdOne);
            var two = characterIdOf(UnitIdTwo);
            if (one == two) Log.Error(SameCharacterErrorMessage);
            else names.Add(CueSheetName.GetHomeTalkCharacter(Math.Min(one, two), Math.Max(one, two)));
        }
        names.Add(CueSheetName.GetTitle());
        return names.ToArray();
    }

    // OrderBy is stable: rows of equal order stay in master order.
    private static TalkModel[] Singles(int unitId) => HomeVoiceUnit.Gets(unitId)
        .Where(r => TimeEx.IsWithInPeriod(r.start_at, r.end_at))
        .OrderBy(r => r.order)
        .Select(TalkModel.FromUnit)
        .ToArray();
}
