/*
 * Checks the lotteries and shops of the server data against the master tables, and the word files
 * against the keys that are required. CheckServer compares lotteries in both directions, so that
 * neither the Gacha table nor the server data has one the other lacks, and then goes through the
 * shop lines. Prices pass through Cost or straight to Resource, which tests type, id and amount.
 * CheckWords works apart from this: it loads the word files first and hands the loaded words to
 * further checks.
 */
using Zarne.Master;
using Zarne.SampleGame.Builder.Sources.Server;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    private static void CheckServer(LintContext c)
    {
        // The ids of the Gacha table must be unique by now, because ToDictionary throws on a
        // repeated key.
        var gachaRows = c.Rows<Gacha>(Gacha.Table).ToDictionary(g => g.gacha_id);
        foreach (var g in c.Source.Server.Gachas)
        {
            var at = $"server gacha {g.GachaId}";
            c.Ref(at, g.GachaId, gachaRows.Keys.ToHashSet(), "Gacha");
            // Without a Gacha row the type becomes 0, so neither shape rule below applies and the
            // missing row is the only complaint about it.
            var type = gachaRows.TryGetValue(g.GachaId, out var row) ? row.gacha_type : 0;
            if (type == 1 && (g.Options.Count == 0 || g.Steps.Count > 0)) c.Fail($"{at}: a normal lottery has draw options and no steps");
            if (type == 2 && (g.Steps.Count == 0 || g.Options.Count > 0)) c.Fail($"{at}: a step-up lottery has steps and no draw options");
            if (g.MaxLoop < 0) c.Fail($"{at}: the loop limit must not be negative");
            foreach (var o in g.Options)
            {
                var option = $"{at} option {o.DetailId}";
                // The count includes the option itself, so more than 1 means a repeat. Two options
                // sharing an id are each reported.
                if (g.Options.Count(x => x.DetailId == o.DetailId) > 1) c.Fail($"{option}: the id is used twice");
                if (o.DrawCount <= 0) c.Fail($"{option}: a draw gives at least one unit");
                if (o.ExecutionLimit < 0) c.Fail($"{option}: the limit must not be negative");
                Cost(c, option + " cost", o.Cost);
                // The 0 says that there is no ResourceValue id, which Resource accepts.
                foreach (var x in o.Omakes) Resource(c, option + " extra", x.ResourceType, x.ResourceId, 0, x.Amount);
            }
            for (var i = 0; i < g.Steps.Count; i++)
            {
                var step = g.Steps[i];
                var where = $"{at} step {step.Step}";
                // The expected number comes from the position: for steps 1, 2, 4 the third has i =
                // 2 and must be 3, so the 4 is reported.
                if (step.Step != i + 1) c.Fail($"{where}: steps are numbered from 1 in order");
                if (step.DrawCount <= 0 || step.NextStepCount <= 0) c.Fail($"{where}: units per draw and draws per step must be positive");
                Cost(c, where + " cost", step.Cost);
                foreach (var x in step.Omakes) Resource(c, where + " extra", x.ResourceType, x.ResourceId, 0, x.Amount);
            }
            // Features hold plain ids, so they are compared with the ids of the prizes alone; the
            // type of a prize is checked below.
            var prizes = g.Rates.Select(r => r.ResourceId).ToHashSet();
            foreach (var unit in g.Features.Where(u => !prizes.Contains(u)))
                c.Fail($"{at}: featured unit {unit} is not among its prizes");
            if (g.Rates.Count == 0) c.Fail($"{at}: a lottery needs prizes");
            foreach (var r in g.Rates)
            {
                // The fixed amount 1 meets the rule for amounts, which leaves type and id as the
                // things tested.
                Resource(c, $"{at} prize", r.ResourceType, r.ResourceId, 0, 1);
                if (r.Weight <= 0) c.Fail($"{at} prize {r.ResourceType}/{r.ResourceId}: the weight must be positive");
                if (r.ResourceType != 3) c.Fail($"{at} prize {r.ResourceType}/{r.ResourceId}: a lottery gives units only");
                // The test for type 3 keeps a prize that is no unit from being reported a second
                // time for a missing replacement.
                if (r.ResourceType == 3 && !c.Rows<ResourceReplace>(ResourceReplace.Table).Any(x => x.resource_type == 3 && x.resource_id == r.ResourceId))
                    c.Fail($"{at} prize unit {r.ResourceId}: a unit prize needs a ResourceReplace row for when it is owned");
            }
        }
        // This is the other direction: a Gacha row that no server lottery serves.
        foreach (var g in gachaRows.Keys.Where(id => c.Source.Server.Gachas.All(s => s.GachaId != id)))
            c.Fail($"Gacha {g}: the lottery has no prices and prizes in server/gacha.json");
        foreach (var s in c.Source.Server.Shops)
        {
            // The set is new for each shop, so two shops may use the same item id.
            var ids = new HashSet<int>();
            foreach (var i in s.Items)
            {
                var at = $"server shop {s.ShopId} item {i.ShopItemId}";
                if (!ids.Add(i.ShopItemId)) c.Fail($"{at}: the id is used twice in the shop");
                Resource(c, at + " price", i.Price.ResourceType, i.Price.ResourceId, 0, i.Price.Amount);
                if (i.Goods.Count == 0) c.Fail($"{at}: a shop line must give something");
                foreach (var g in i.Goods) Resource(c, at + " goods", g.ResourceType, g.ResourceId, 0, g.Amount);
                // An icon or label of 0 means none, so no picture is asked for.
                if (i.IconId != 0) c.Asset(at, "TextureShopPackIcon", i.IconId);
                if (i.LabelType != 0) c.Asset(at, "TextureShopLabel", i.LabelType);
                if (i.Limit < 0) c.Fail($"{at}: the limit must not be negative");
            }
        }
    }

    // A lottery is paid in gold, crystals or an item; a crystal option of a lottery with a ticket is paid by the ticket.
    private static void Cost(LintContext c, string at, ResourceAmount cost)
    {
        if (cost.ResourceType is not (1 or 4 or 6)) c.Fail($"{at}: a lottery costs an item, gold or crystals, not resource type {cost.ResourceType}");
        // Resource adds the rules for id and amount: 300 crystals with id 2 pass, while a cost of
        // 0 is reported, so a draw cannot be free.
        Resource(c, at, cost.ResourceType, cost.ResourceId, 0, cost.Amount);
    }

    private static void CheckWords(LintContext c, IEnumerable<string> required)
    {
        // Declared outside the try block because the checks after it need the table.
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
            // Without both files loaded nothing below can be judged, so the method ends after one
            // message. Exceptions of other kinds go on to the caller.
            return;
        }
        foreach (var (key, text) in words)
        {
            if (string.IsNullOrWhiteSpace(text)) c.Fail($"The word {key} has an empty text");
        }
        // A key required in several places is reported once. Keys are compared exactly, including
        // case.
        foreach (var key in required.Distinct(StringComparer.Ordinal))
        {
            if (!words.TryGetValue(key, out var text) || string.IsNullOrEmpty(text)) c.Fail($"The word table has no text for the key {key}");
        }
        CheckStatWords(c, words);
        CheckLatinWords(c, words);
        CheckLatinDifficulties(c);
    }
}
