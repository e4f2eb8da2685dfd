namespace Zarne.Battle.Presentation;

/// <summary>The wire hanging from a party slot's main actor; it turns toward the point the unit swings to.</summary>
public interface IQuestWireObject
{
    /// <summary>Sets the look-at point for a stage's action type; other action types keep the last point.</summary>
    void SetTarget(ActorActionType actionType);

    void SetActive(bool value);
}
