using System.Numerics;

namespace Zarne.Home.Board;

/// <summary>What the map needs to draw one square and its line.</summary>
public readonly record struct BoardSquareDrawDTO(bool isTransition, bool isCondition, bool isMaterial, bool isOpen,
    int square_id, int square_id_from, int square_type, int square_type_value, Vector3 myPosition, Vector3 fromPosition);
