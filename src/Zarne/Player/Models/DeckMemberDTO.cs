namespace Zarne.Player.Models;

/// <summary>A unit id with the slot it sits in.</summary>
public readonly record struct DeckMemberDTO(int unitId, DeckUnitArea area);
