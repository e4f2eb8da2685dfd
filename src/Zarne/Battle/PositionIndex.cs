namespace Zarne.Battle;

/// <summary>A slot's place in the formation: position id, row (smaller stands further forward) and column.</summary>
public readonly record struct PositionIndex(int X, int Y, int Z);
