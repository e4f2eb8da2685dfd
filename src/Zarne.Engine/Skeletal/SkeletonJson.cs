/*
 * Parses a figure's JSON into a SkeletonData, checking names and ranges on the way. Read works in
 * order of dependence: atlas, bones, slots, skins, events, then animations, because each step
 * looks up names in the lists built before it. An element's index is its position in its list, and
 * skins and timelines refer to slots and bones by that index. Failures go through the JsonRead
 * made at the start, which carries the source name and the exception to create.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zarne.Engine.Animation;

namespace Zarne.Engine.Skeletal;

/// <summary>Reads figures in the JSON of FORMAT.md beside this file. Every reference is checked; a bad one
/// fails with <see cref="SkeletonDataException"/> naming the file, the element and the missing name.</summary>
public static partial class SkeletonJson
{
    public static SkeletonData Read(string json, string source)
    {
        var r = new JsonRead(source, m => new SkeletonDataException(m));
        var root = r.Object(JsonRead.Parse(json, source, m => new SkeletonDataException(m)), "root");
        string name = r.OptString(root, "name", "root", "") ?? "";
        // Multiplies lengths only: bone positions and lengths, attachment offsets and sizes, and
        // translate keys. Rotations and scale factors stay as written.
        float scale = r.Float(root, "scale", "root", 1f);
        var atlas = ReadAtlas(r, root["atlas"] as JsonObject ?? throw r.Fail("root", "missing 'atlas'"));

        var bones = new List<BoneData>();
        foreach (var node in r.Array(root, "bones", "root"))
        {
            var b = r.Object(node, "bone");
            string boneName = r.String(b, "name", "bone");
            string where = $"bone '{boneName}'";
            if (bones.Exists(x => x.Name == boneName)) throw r.Fail(where, "declared twice");
            string? parentName = r.OptString(b, "parent", where, null);
            BoneData? parent = null;
            if (parentName != null)
            {
                // Only bones already read are searched, so a parent always has a lower index than
                // its child, and one pass in list order meets parents first.
                parent = bones.Find(x => x.Name == parentName)
                    ?? throw r.Fail(where, $"unknown parent bone '{parentName}' (parents come before their children)");
            }
            else if (bones.Count > 0)
            {
                // With the check above, which fails a first bone that names a parent, this leaves
                // exactly one root, at index 0.
                throw r.Fail(where, "only the first bone may have no parent");
            }
            // Count before the add is the position the bone is about to take, so Index and list
            // position agree.
            bones.Add(new BoneData(bones.Count, boneName, parent)
            {
                X = r.Float(b, "x", where, 0f) * scale,
                Y = r.Float(b, "y", where, 0f) * scale,
                Rotation = r.Float(b, "rotation", where, 0f),
                ScaleX = r.Float(b, "scaleX", where, 1f),
                ScaleY = r.Float(b, "scaleY", where, 1f),
                Length = r.Float(b, "length", where, 0f) * scale,
            });
        }
        if (bones.Count == 0) throw r.Fail("root", "a figure needs at least one bone");

        var slots = new List<SlotData>();
        foreach (var node in r.Array(root, "slots", "root"))
        {
            var s = r.Object(node, "slot");
            string slotName = r.String(s, "name", "slot");
            string where = $"slot '{slotName}'";
            if (slots.Exists(x => x.Name == slotName)) throw r.Fail(where, "declared twice");
            string boneName = r.String(s, "bone", where);
            var bone = bones.Find(b => b.Name == boneName) ?? throw r.Fail(where, $"unknown bone '{boneName}'");
            slots.Add(new SlotData(slots.Count, slotName, bone)
            {
                Color = ReadColor(r, s, "color", where, Color.White),
                AttachmentName = r.OptString(s, "attachment", where, null),
                BlendMode = ParseEnum<BlendMode>(r, r.OptString(s, "blend", where, "normal")!, where),
            });
        }

        var skins = new List<Skin>();
        foreach (var node in r.Array(root, "skins", "root"))
            skins.Add(ReadSkin(r, r.Object(node, "skin"), slots, atlas, scale));
        foreach (var slot in slots)
        {
            // Runs after all skins are read, because the setup attachment may be in any of them.
            // It must be listed under this very slot; the same name under another slot does not
            // count.
            if (slot.AttachmentName != null && !skins.Exists(k => k.Get(slot.Index, slot.AttachmentName) != null))
                throw r.Fail($"slot '{slot.Name}'", $"unknown attachment '{slot.AttachmentName}'");
        }

        var events = new List<EventData>();
        foreach (var node in r.Array(root, "events", "root"))
        {
            var e = r.Object(node, "event");
            string eventName = r.String(e, "name", "event");
            // These values are the defaults for animation keys that fire the event without their
            // own.
            events.Add(new EventData(eventName, r.Int(e, "int", $"event '{eventName}'", 0), r.Float(e, "float", $"event '{eventName}'", 0f),
                r.OptString(e, "string", $"event '{eventName}'", "") ?? ""));
        }

        var animations = new List<SkeletalAnimation>();
        foreach (var node in r.Array(root, "animations", "root"))
        {
            var a = ReadAnimation(r, r.Object(node, "animation"), bones, slots, events, scale);
            // SkeletonData indexes animations by name and would throw on a repeat, without naming
            // the file.
            if (animations.Exists(x => x.Name == a.Name)) throw r.Fail($"animation '{a.Name}'", "declared twice");
            animations.Add(a);
        }
        return new SkeletonData(name, bones, slots, skins, events, animations, atlas);
    }

    private static SkeletonAtlas ReadAtlas(JsonRead r, JsonObject o)
    {
        var pages = new List<AtlasPage>();
        var regions = new List<AtlasRegion>();
        foreach (var node in r.Array(o, "pages", "atlas"))
        {
            var p = r.Object(node, "atlas page");
            string image = r.String(p, "image", "atlas page");
            string where = $"atlas page '{image}'";
            var page = new AtlasPage(pages.Count, image, r.Int(p, "width", where), r.Int(p, "height", where));
            if (page.Width <= 0 || page.Height <= 0) throw r.Fail(where, "width and height must be above 0");
            pages.Add(page);
            foreach (var rn in r.Array(p, "regions", where))
            {
                var g = r.Object(rn, where);
                string regionName = r.String(g, "name", $"{where}, region");
                string rw = $"{where}, region '{regionName}'";
                // The list spans all pages, so a region name must be unique in the whole atlas, as
                // attachments look regions up by name alone.
                if (regions.Exists(x => x.Name == regionName)) throw r.Fail(rw, "declared twice");
                var region = new AtlasRegion(regionName, page, r.Int(g, "x", rw), r.Int(g, "y", rw), r.Int(g, "width", rw), r.Int(g, "height", rw));
                // Touching the edge is allowed: on a page 256 wide, x 200 with width 56 ends at
                // 256 and passes, while width 57 fails.
                if (region.X < 0 || region.Y < 0 || region.Width <= 0 || region.Height <= 0 || region.X + region.Width > page.Width
                    || region.Y + region.Height > page.Height)
                {
                    throw r.Fail(rw, "lies outside its page");
                }

                regions.Add(region);
            }
        }
        return new SkeletonAtlas(pages, regions);
    }

    private static Skin ReadSkin(JsonRead r, JsonObject o, List<SlotData> slots, SkeletonAtlas atlas, float scale)
    {
        string name = r.String(o, "name", "skin");
        var skin = new Skin(name);
        // A skin without attachments is valid and stays empty.
        if (o["attachments"] is not JsonObject bySlot) return skin;
        foreach (var (slotName, attachments) in bySlot)
        {
            string where = $"skin '{name}'";
            var slot = slots.Find(s => s.Name == slotName) ?? throw r.Fail(where, $"unknown slot '{slotName}'");
            foreach (var (attachmentName, node) in r.Object(attachments, $"{where}, slot '{slotName}'"))
            {
                string aw = $"{where}, slot '{slotName}', attachment '{attachmentName}'";
                var a = r.Object(node, aw);
                // The region defaults to the attachment's own name; naming it lets several
                // attachments share one picture.
                string regionName = r.OptString(a, "region", aw, attachmentName) ?? attachmentName;
                var region = atlas.FindRegion(regionName) ?? throw r.Fail(aw, $"unknown atlas region '{regionName}'");
                // Size defaults to the region's pixels and is scaled either way: a region 200 wide
                // at scale 0.01 gives 2 units. Unlike the offsets and size, scaleX and scaleY do
                // not take the file's scale.
                skin.Add(slot.Index, new RegionAttachment(attachmentName, region,
                    r.Float(a, "x", aw, 0f) * scale, r.Float(a, "y", aw, 0f) * scale, r.Float(a, "rotation", aw, 0f),
                    r.Float(a, "width", aw, region.Width) * scale, r.Float(a, "height", aw, region.Height) * scale,
                    r.Float(a, "scaleX", aw, 1f), r.Float(a, "scaleY", aw, 1f), ReadColor(r, a, "color", aw, Color.White)));
            }
        }
        return skin;
    }

    /// <summary>
    /// Returns the fallback when the key is absent; a colour that is present but malformed fails.
    /// </summary>
    internal static Color ReadColor(JsonRead r, JsonObject o, string key, string where, Color fallback)
    {
        string? hex = r.OptString(o, key, where, null);
        if (hex == null) return fallback;
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            throw r.Fail(where, $"colour '{hex}' is not rrggbb or rrggbbaa");
        // Six digits carry no alpha, so they move up one byte and get full alpha: ff8000 becomes
        // ff8000ff, read below as red ff, green 80, blue 00, alpha ff.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>
    /// Matches names without regard to case. Enum.TryParse also accepts numbers, so the int test
    /// refuses text such as "1" even where that value is defined, and IsDefined refuses values that
    /// match no member.
    /// </summary>
    internal static T ParseEnum<T>(JsonRead r, string text, string where) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var v) && Enum.IsDefined(v) && !int.TryParse(text, out _)
            ? v
            : throw r.Fail(where, $"unknown {typeof(T).Name} '{text}'");
}
