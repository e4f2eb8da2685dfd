namespace Zarne.Home.Deck.UI;

/// <summary>A unit's shown name: its nickname and its character's name.</summary>
public static class DeckUnitName
{
    public static string Of(int unitId)
    {
        if (Zarne.Master.Unit.Get(unitId) is not { } unit) return string.Empty;
        var character = Zarne.Master.Character.Get(unit.character_id)?.name ?? string.Empty;
        return string.IsNullOrEmpty(unit.nickname) ? character : $"[{unit.nickname}] {character}";
    }
}
