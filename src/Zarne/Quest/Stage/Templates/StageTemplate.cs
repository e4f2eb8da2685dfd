using System.Numerics;
using Zarne.Battle;

namespace Zarne.Quest.Stage.Templates;

/// <summary>
/// A wave's stage ("Quest/Stage/{background}/{action}/StagePrefab"): its picture layers, the end piece of the
/// stage for a plain wave and for a branch, the floor slots and the gimmick's anchor (canvas x at the wave's start,
/// fixed in the world), the action it is made for and its branch type.
/// </summary>
public sealed record StageTemplate
{
    public const string Format = "zarne-stage";

    public string Kind { get; init; } = Format;
    public ActorActionType ActionType { get; init; }
    public int BranchType { get; init; }
    public List<StageLayerTemplate> Layers { get; init; } = [];
    public StageLayerTemplate? EndNormal { get; init; }
    public StageLayerTemplate? EndBranch { get; init; }
    public List<Vector2> FloorSlots { get; init; } = [];
    public Vector2 GimmickPosition { get; init; }

    /// <summary>How far the gimmick comes in with the ground while the party runs up to it; then it stays in its way.</summary>
    public float GimmickApproach { get; init; } = float.MaxValue;
}
