namespace Zarne.Battle.Presentation;

/// <summary>The tool a party slot holds up at a gimmick; hidden until activated.</summary>
public interface IGimmickTool
{
    /// <summary>Shows the tool and starts its animation.</summary>
    void Activate();
    void Destroy();
}
