namespace Zarne.Home.Board;

/// <summary>One requested release.</summary>
public readonly record struct BoardReleaseDTO(int unitId, int board_type, int sheet_no, int square_id, int square_type, int square_type_value,
    int material_group_id, int box_id);
