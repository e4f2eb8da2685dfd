using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    private static void CheckServer(LintContext c)
    {
        var gachas = c.Ids<Gacha>(Gacha.Table, g => g.gacha_id);
        var tickets = c.Rows<ItemGachaTicket>(ItemGachaTicket.Table).ToDictionary(t => t.gacha_id, t => t.item_id);
        foreach (var g in c.Source.Server.Gachas)
        {
            var at = $"server gacha {g.GachaId}";
            c.Ref(at, g.GachaId, gachas, "Gacha");
            Resource(c, at + " single cost", g.SingleCost.ResourceType, g.SingleCost.ResourceId, 0, g.SingleCost.Amount);
            if (g.TenCost is { } ten) Resource(c, at + " ten cost", ten.ResourceType, ten.ResourceId, 0, ten.Amount);
            if (g.SingleCost.ResourceType == 1 && (!tickets.TryGetValue(g.GachaId, out var ticket) || ticket != g.SingleCost.ResourceId))
                c.Fail($"{at}: paid with item {g.SingleCost.ResourceId}, which ItemGachaTicket does not name for this lottery");
            if (g.Rates.Count == 0) c.Fail($"{at}: a lottery needs prizes");
            foreach (var r in g.Rates)
            {
                Resource(c, $"{at} prize", r.ResourceType, r.ResourceId, 0, 1);
                if (r.Weight <= 0) c.Fail($"{at} prize {r.ResourceType}/{r.ResourceId}: the weight must be positive");
                if (r.ResourceType == 3 && !c.Rows<ResourceReplace>(ResourceReplace.Table).Any(x => x.resource_type == 3 && x.resource_id == r.ResourceId))
                    c.Fail($"{at} prize unit {r.ResourceId}: a unit prize needs a ResourceReplace row for when it is owned");
            }
        }
        foreach (var g in gachas.Where(id => c.Source.Server.Gachas.All(s => s.GachaId != id)))
            c.Fail($"Gacha {g}: the lottery has no prices and prizes in server/gacha.json");
        foreach (var s in c.Source.Server.Shops)
        {
            var ids = new HashSet<int>();
            foreach (var i in s.Items)
            {
                var at = $"server shop {s.ShopId} item {i.ShopItemId}";
                if (!ids.Add(i.ShopItemId)) c.Fail($"{at}: the id is used twice in the shop");
                Resource(c, at + " price", i.Price.ResourceType, i.Price.ResourceId, 0, i.Price.Amount);
                if (i.Goods.Count == 0) c.Fail($"{at}: a shop line must give something");
                foreach (var g in i.Goods) Resource(c, at + " goods", g.ResourceType, g.ResourceId, 0, g.Amount);
                if (i.IconId != 0) c.Asset(at, "TextureShopPackIcon", i.IconId);
                if (i.Limit < 0) c.Fail($"{at}: the limit must not be negative");
            }
        }
    }

    private static void CheckWords(LintContext c, IEnumerable<string> required)
    {
        Dictionary<string, string> words;
        try
        {
            words = global::Reader.CreateDictionary(File.ReadAllBytes(c.Source.WordDataPath));
            var forbidden = global::Reader.CreateList(File.ReadAllBytes(c.Source.NgWordDataPath));
            if (forbidden.Any(string.IsNullOrWhiteSpace)) c.Fail($"{c.Source.NgWordDataPath}: a forbidden word is empty");
        }
        catch (Exception e) when (e is IOException or IndexOutOfRangeException or ArgumentException)
        {
            c.Fail($"The word files cannot be read: {e.Message}");
            return;
        }
        foreach (var key in required.Distinct(StringComparer.Ordinal))
        {
            if (!words.TryGetValue(key, out var text) || string.IsNullOrEmpty(text)) c.Fail($"The word table has no text for the key {key}");
        }
    }
}
