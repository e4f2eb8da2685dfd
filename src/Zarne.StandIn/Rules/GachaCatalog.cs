using Zarne.Master;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.StandIn.Rules;

/// <summary>
/// The lotteries of the sample game as the server knows them: the master rows joined with the
/// server's own prices and prizes, the rarity of each unit and what replaces an owned unit.
/// </summary>
public sealed class GachaCatalog
{
    private readonly Dictionary<int, GachaLottery> _lotteries;
    private readonly Dictionary<int, int> _unitRarity;
    private readonly Dictionary<int, List<(int ItemId, int Amount)>> _replacements;

    private GachaCatalog(IEnumerable<GachaLottery> lotteries, Dictionary<int, int> unitRarity, Dictionary<int, List<(int, int)>> replacements)
    {
        Lotteries = lotteries.OrderBy(l => l.Row.order).ThenBy(l => l.GachaId).ToList();
        _lotteries = Lotteries.ToDictionary(l => l.GachaId);
        _unitRarity = unitRarity;
        _replacements = replacements;
    }

    public IReadOnlyList<GachaLottery> Lotteries { get; }

    public static GachaCatalog From(SampleGameSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var rows = source.Master.Of(Zarne.Master.Gacha.Table).Cast<Zarne.Master.Gacha>().ToDictionary(g => g.gacha_id);
        var tickets = source.Master.Of(ItemGachaTicket.Table).Cast<ItemGachaTicket>().ToDictionary(t => t.gacha_id, t => t.item_id);
        var lotteries = source.Server.Gachas.Where(g => rows.ContainsKey(g.GachaId))
            .Select(g => new GachaLottery(rows[g.GachaId], g, tickets.TryGetValue(g.GachaId, out var item) ? item : null));
        var rarity = source.Master.Of(Unit.Table).Cast<Unit>().ToDictionary(u => u.unit_id, u => u.rarity);
        var replacements = source.Master.Of(ResourceReplace.Table).Cast<ResourceReplace>()
            .Where(r => r.resource_type == 3)
            .GroupBy(r => r.resource_id)
            .ToDictionary(g => g.Key, g => g.Select(r => (r.replace_item_id, r.replace_amount)).ToList());
        return new GachaCatalog(lotteries, rarity, replacements);
    }

    public GachaLottery? Find(int gachaId) => _lotteries.GetValueOrDefault(gachaId);

    /// <summary>The unit's rarity (1 to 4); 1 for a unit without a master row.</summary>
    public int RarityOf(int unitId) => _unitRarity.GetValueOrDefault(unitId, 1);

    /// <summary>The items given instead of a unit the player owns already, in master order.</summary>
    public IReadOnlyList<(int ItemId, int Amount)> ReplacementsOf(int unitId) =>
        _replacements.TryGetValue(unitId, out var list) ? list : [];
}
