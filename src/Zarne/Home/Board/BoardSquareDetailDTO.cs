/*
 * Gathers in its constructor what the detail of one square shows: the condition row, the material
 * boxes with the player's holdings, and the reward text. The holdings are read once, so the object
 * is a snapshot; BoardPage builds a new one for each selected square and picks the paying box from
 * consumeData.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Board;

/// <summary>The detail of one square: its reward, its condition and its boxes against what the player holds.</summary>
public sealed class BoardSquareDetailDTO
{
    public const int ResourceItem = 1, ResourceGold = 4;

    public BoardSquareDetailDTO(LocalUser user, int square_type, int square_type_value, int condition_id, int material_group_id, int unit_id)
    {
        this.square_type = square_type;
        this.square_type_value = square_type_value;
        // Without a condition row the type and both values stay 0.
        if (BoardSquareCondition.Get(condition_id) is { } condition)
        {
            conditionType = condition.type;
            conditionValue1 = condition.value_1;
            conditionValue2 = condition.value_2;
        }
        // A missing or empty group leaves consumeData null, never an empty array; BoardPage relies
        // on this to recognise a free square.
        if (BoardSquareMaterial.Get(material_group_id) is { Count: > 0 } boxes)
        {
            consumeData = boxes.Values.Select(b => new ConsumeDTO(b.box_id, b.resource_type, b.resource_id, b.resource_value_id, b.amount,
                Possession(user, b.resource_type, b.resource_id))).ToArray();
        }
        description = BoardExtensions.GetDescription((BoardSquareType)square_type, square_type_value);
        // The burst text has two places, for the skill's name before and after: a value of 3 fills
        // in the names at power-ups 2 and 3.
        if (square_type == (int)BoardSquareType.ZarneBurst)
            description = string.Format(description, BurstName(unit_id, square_type_value - 1), BurstName(unit_id, square_type_value));
    }

    public int square_type { get; }
    public int square_type_value { get; }
    public int conditionType { get; }
    public int conditionValue1 { get; }
    public int conditionValue2 { get; }
    /// <summary>Absent when the square needs no material.</summary>
    public ConsumeDTO[]? consumeData { get; }
    public string description { get; }

    /// <summary>
    /// Other resource types count as 0 held, so a box asking for any amount of them is never
    /// affordable.
    /// </summary>
    public static int Possession(LocalUser user, int resource_type, int resource_id) => resource_type switch
    {
        ResourceGold => user.Gold.Value,
        ResourceItem => user.PossessionItemAmount(resource_id),
        _ => 0,
    };

    /// <summary>The name of the unit's burst skill at a power-up count; empty when a row is missing.</summary>
    public static string BurstName(int unit_id, int powerupCount)
    {
        var skills = UnitSkill.Get(unit_id);
        if (skills is null) return string.Empty;
        return Skill.Get(skills.GetZBSkillId(powerupCount))?.name ?? string.Empty;
    }
}
