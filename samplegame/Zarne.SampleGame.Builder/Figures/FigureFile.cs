/*
 * Turns a FigureModel into its two outputs, an atlas picture and the JSON that refers to it. Write
 * gathers the parts, has Pack choose a place for each, and then paints and records them in one
 * pass so that picture and regions agree. Skin entries point to regions by a "slot/attachment"
 * name, and animations are filtered to the bones and slots the model has.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// Writes a figure in the engine's figure format: every drawn attachment packed into one atlas page
/// (rows of parts, two pixels apart), and the JSON naming that page as <c>{name}_atlas.png</c>.
/// </summary>
public static class FigureFile
{
    /// <summary>
    /// Empty pixels between neighbouring parts, both along a row and between rows.
    /// </summary>
    private const int Gap = 2;

    public sealed record Written(string Json, byte[] AtlasPng, string AtlasName);

    public static Written Write(FigureModel m)
    {
        // Attachments are reached through the slot list, so one stored under a name without a slot
        // is not written. The list order ties parts to places by index.
        var parts = m.Slots.Where(s => m.Attachments.ContainsKey(s.Name))
            .SelectMany(s => m.Attachments[s.Name].Select(a => (Slot: s.Name, a.Name, a.Part))).ToList();
        var (width, height, places) = Pack(parts.Select(p => (p.Part.Canvas.Width, p.Part.Canvas.Height)).ToList());
        var page = new Canvas(width, height);
        var regions = new JsonArray();
        var skin = new JsonObject();
        for (var i = 0; i < parts.Count; i++)
        {
            var (slot, attachment, part) = parts[i];
            var (x, y) = places[i];
            page.Draw(part.Canvas, x, y);
            var region = slot + "/" + attachment;
            regions.Add(new JsonObject { ["name"] = region, ["x"] = x, ["y"] = y, ["width"] = part.Canvas.Width, ["height"] = part.Canvas.Height });
            if (skin[slot] is not JsonObject slotSkin) skin[slot] = slotSkin = new JsonObject();
            slotSkin[attachment] = new JsonObject { ["region"] = region, ["x"] = FigureAnimation.R(part.CentreX), ["y"] = FigureAnimation.R(part.CentreY) };
        }
        var atlasName = m.Name + "_atlas";
        var bones = m.Bones.Select(b => b.Name).ToHashSet(StringComparer.Ordinal);
        var slots = m.Slots.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        // Kept as a list because it is read twice, for the event names and for the output; a lazy
        // query would build the JSON anew each time.
        var animations = m.Animations.Select(a => a.ToJson(bones, slots)).ToList();
        // Animations without events have no such key, hence the empty fallback. Sorting the
        // distinct names keeps the output independent of animation order.
        var events = animations.SelectMany(a => a["events"] as JsonArray ?? []).Select(e => (string)e!["name"]!).Distinct().Order(StringComparer.Ordinal);
        var root = new JsonObject
        {
            ["name"] = m.Name,
            ["atlas"] = new JsonObject
            {
                ["pages"] = new JsonArray(new JsonObject { ["image"] = atlasName + ".png", ["width"] = width, ["height"] = height, ["regions"] = regions }),
            },
            ["bones"] = new JsonArray(m.Bones.Select(b =>
            {
                var o = new JsonObject { ["name"] = b.Name };
                if (b.Parent is not null) o["parent"] = b.Parent;
                o["x"] = FigureAnimation.R(b.X);
                o["y"] = FigureAnimation.R(b.Y);
                return (JsonNode)o;
            }).ToArray()),
            ["slots"] = new JsonArray(m.Slots.Select(s =>
            {
                var o = new JsonObject { ["name"] = s.Name, ["bone"] = s.Bone, ["color"] = s.Color };
                if (s.Attachment is not null) o["attachment"] = s.Attachment;
                return (JsonNode)o;
            }).ToArray()),
            ["skins"] = new JsonArray(new JsonObject { ["name"] = "default", ["attachments"] = skin }),
            ["events"] = new JsonArray(events.Select(e => (JsonNode)new JsonObject { ["name"] = e }).ToArray()),
            ["animations"] = new JsonArray(animations.Cast<JsonNode>().ToArray()),
        };
        return new Written(root.ToJsonString(new JsonSerializerOptions { WriteIndented = false }), page.ToPng(), atlasName);
    }

    /// <summary>Shelf packing, tallest first, into a page as wide as the widest of 512 or the largest part.</summary>
    private static (int Width, int Height, (int X, int Y)[] Places) Pack(List<(int W, int H)> sizes)
    {
        // Needs at least one part, since Max throws on an empty list.
        var width = Math.Max(512, sizes.Max(s => s.W) + Gap);
        // Equal heights fall back to list order, so the same parts give the same page.
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].H).ThenBy(i => i).ToList();
        var places = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            // Starts a new row below the tallest part of the current one. Parts of 300x200,
            // 250x150 and 100x40 on a 512 page land at (0, 0), (0, 202) and (252, 202), for a
            // height of 352.
            if (x + w > width) { x = 0; y += shelf + Gap; shelf = 0; }
            // Stored under the part's original index, not its sorted position, because Write looks
            // places up in its own order.
            places[i] = (x, y);
            x += w + Gap;
            shelf = Math.Max(shelf, h);
        }
        return (width, y + shelf, places);
    }
}
