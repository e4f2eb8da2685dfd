using Zarne.Master;
using Zoq.Common;

namespace Zarne.StandIn.Rules;

/// <summary>What makes a deck the server keeps: its number, the player's own units, each at most once and each character once.</summary>
public static class DeckRules
{
    public const int DeckCount = 10;
    public const int NameLimit = 12;

    public static int[] Slots(TUserDeck deck) =>
        [deck.UnitId1, deck.UnitId2, deck.UnitId3, deck.SubUnitId1, deck.SubUnitId2, deck.SubUnitId3];

    /// <summary>Why the deck cannot be kept, or null when it can.</summary>
    public static string? Refusal(TUserDeck deck, IReadOnlySet<int> owned, IReadOnlyDictionary<int, int> characterOfUnit)
    {
        if (deck.DeckNo is < 1 or > DeckCount) return $"there is no deck {deck.DeckNo}";
        if (NameRefusal(deck.Name) is { } name) return name;
        var units = Slots(deck).Where(id => id != 0).ToList();
        if (units.FirstOrDefault(id => !owned.Contains(id)) is var stranger and not 0) return $"unit {stranger} is not the player's";
        if (units.Count != units.Distinct().Count()) return "a unit stands in two slots";
        var characters = units.Select(id => characterOfUnit.TryGetValue(id, out var c) ? c : 0).ToList();
        if (characters.Count != characters.Distinct().Count()) return "a character stands in two slots";
        return null;
    }

    public static string? NameRefusal(string name) =>
        name.EnumerateRunes().Count() > NameLimit ? $"a deck name has at most {NameLimit} characters" : null;

    public static IReadOnlyDictionary<int, int> Characters(MasterRows master) =>
        master.Rows(Unit.Table).ToDictionary(u => u.unit_id, u => u.character_id);
}
