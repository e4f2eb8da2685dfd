using System.Reactive;

namespace Zarne.Quest.Views;

/// <summary>The footer's three status panels.</summary>
public interface IQuestStatusPanels
{
    void CreateEmpty(int index);
    IUnitStatusView Create(int index);
    /// <summary>All the panels shown or hidden together.</summary>
    void SetActive(bool active);
}

/// <summary>One party slot's panel: HP and SP bars, face, style, change button and its recast.</summary>
public interface IUnitStatusView : IDisposable
{
    void SetHp(int current, int max);
    void SetSp(float current, int max);
    void SetRulers(int activeSkillCost, int zarneBurstCost, int max);
    void PlayActiveSkillFull();
    void PlayZarneBurstFull();
    void SetDown(bool down);
    void SetFace(int mainCharacterId, int? subCharacterId, int faceType);
    void SetStyle(int mainStyle, int? subStyle);
    void SetChangeButtonVisible(bool visible);
    void SetCharacterNone(bool none);
    void SetChangeInteractable(bool interactable);
    void SetWait(bool wait);
    void SetRecast(float current, float max);
    void SetStatusEffects(IReadOnlyList<int> ailments, IReadOnlyList<int> buffs, IReadOnlyList<int> debuffs, IReadOnlyList<int> others);
    void PlayChangeUnit(Action onChanged);
    IObservable<Unit> OnClickUnitButtonObservable { get; }
    IObservable<Unit> OnClickChangeButtonObservable { get; }
    IUnitSkillButtonView ActiveSkillButton { get; }
    IUnitSkillButtonView ZarneBurstButton { get; }
    ISkillInfoPopupView SkillPopup { get; }
}

/// <summary>A skill button of a status panel.</summary>
public interface IUnitSkillButtonView
{
    void SetSkillIcon(int iconId);
    void SetSp(int cost);
    void Enable();
    void Disable();
    void SetWait(bool wait);
    void SetActiveRecast(bool active);
    void SetRecastGauge(float current, float max);
    void SetAnimParam(string name);
    IObservable<Unit> OnClickAsObservable { get; }
    IObservable<Unit> OnLongPressEnter { get; }
    IObservable<Unit> OnLongPressExit { get; }
}

/// <summary>The skill details shown while a skill button is held.</summary>
public interface ISkillInfoPopupView
{
    void SetSkillIcon(int iconId);
    void SetInfo(Zarne.Master.Skill skill);
    void SetActive(bool active);
}
