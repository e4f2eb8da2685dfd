namespace Zarne.Home.Board;

/// <summary>One material box: what it asks (<paramref name="need"/>) against what the player holds.</summary>
public readonly record struct ConsumeDTO(int box_id, int resource_type, int resource_id, int resource_value_id, int need, int possession);
