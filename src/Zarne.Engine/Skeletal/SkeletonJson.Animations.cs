/*
 * Builds one animation from its JSON object: bone channels, slot channels, draw order and events
 * each become timelines. Names of bones, slots and events are resolved against the lists Read has
 * already filled, so those must be complete first. The helpers below turn a key array into
 * parallel arrays of times, values and curves, where index i always belongs to key i.
 */
using System.Text.Json.Nodes;
using Zarne.Engine.Animation;

namespace Zarne.Engine.Skeletal;

public static partial class SkeletonJson
{
    private static SkeletalAnimation ReadAnimation(JsonRead r, JsonObject o, List<BoneData> bones, List<SlotData> slots, List<EventData> events, float scale)
    {
        string name = r.String(o, "name", "animation");
        string where = $"animation '{name}'";
        var timelines = new List<Timeline>();
        if (o["bones"] is JsonObject byBone)
        {
            foreach (var (boneName, node) in byBone)
            {
                // The timelines store the bone's index and not its name, so the name has to
                // resolve here.
                var bone = bones.Find(b => b.Name == boneName) ?? throw r.Fail(where, $"unknown bone '{boneName}'");
                string bw = $"{where}, bone '{boneName}'";
                var t = r.Object(node, bw);
                if (t["rotate"] != null)
                {
                    var keys = Keys(r, t, "rotate", bw);
                    timelines.Add(new RotateTimeline(bone.Index, Times(r, keys, bw), keys.Select(k => r.Float(k, "angle", bw, 0f)).ToArray(), Curves(r, keys,
                        bw)));
                }
                if (t["translate"] != null)
                {
                    var keys = Keys(r, t, "translate", bw);
                    // Translations are lengths and take the file's scale, as bone positions do: x
                    // 50 at scale 0.01 becomes 0.5. Angles and scale factors are left alone.
                    timelines.Add(new TranslateTimeline(bone.Index, Times(r, keys, bw), keys.Select(k => r.Float(k, "x", bw, 0f) * scale).ToArray(),
                        keys.Select(k => r.Float(k, "y", bw, 0f) * scale).ToArray(), Curves(r, keys, bw)));
                }
                if (t["scale"] != null)
                {
                    var keys = Keys(r, t, "scale", bw);
                    // A missing scale axis means 1, the neutral factor, where a missing angle or
                    // offset means 0.
                    timelines.Add(new ScaleTimeline(bone.Index, Times(r, keys, bw), keys.Select(k => r.Float(k, "x", bw, 1f)).ToArray(),
                        keys.Select(k => r.Float(k, "y", bw, 1f)).ToArray(), Curves(r, keys, bw)));
                }
            }
        }
        if (o["slots"] is JsonObject bySlot)
        {
            foreach (var (slotName, node) in bySlot)
            {
                var slot = slots.Find(s => s.Name == slotName) ?? throw r.Fail(where, $"unknown slot '{slotName}'");
                string sw = $"{where}, slot '{slotName}'";
                var t = r.Object(node, sw);
                if (t["color"] != null)
                {
                    var keys = Keys(r, t, "color", sw);
                    timelines.Add(new ColorTimeline(slot.Index, Times(r, keys, sw), keys.Select(k => ReadColor(r, k, "color", sw, Color.White)).ToArray(),
                        Curves(r, keys, sw)));
                }
                if (t["attachment"] != null)
                {
                    var keys = Keys(r, t, "attachment", sw);
                    // A key without a name passes null as its attachment name. Attachments switch
                    // and do not blend, so no curves are read.
                    timelines.Add(new AttachmentTimeline(slot.Index, Times(r, keys, sw), keys.Select(k => r.OptString(k, "name", sw, null)).ToArray()));
                }
            }
        }
        if (o["drawOrder"] != null)
        {
            var keys = Keys(r, o, "drawOrder", where);
            // A key without an "order" array gives null in place of a list of slot indexes.
            var orders = keys.Select(k => k["order"] is JsonArray order ? ReadOrder(r, order, slots, $"{where}, draw order") : null).ToArray();
            timelines.Add(new DrawOrderTimeline(Times(r, keys, where), orders));
        }
        if (o["events"] != null)
        {
            var keys = Keys(r, o, "events", where);
            var fired = keys.Select(k =>
            {
                string eventName = r.String(k, "name", $"{where}, event");
                var data = events.Find(e => e.Name == eventName) ?? throw r.Fail(where, $"unknown event '{eventName}'");
                // Values the key leaves out come from the event's own declaration: an event
                // declared with int 3 fires 3 unless the key says otherwise.
                return new SkeletonEvent(data, r.Float(k, "time", where, 0f), r.Int(k, "int", where, data.Int), r.Float(k, "float", where, data.Float),
                    r.OptString(k, "string", where, data.String) ?? data.String);
            }).ToArray();
            timelines.Add(new EventTimeline(fired));
        }
        // Null tells the animation that the file states no duration.
        float? duration = o["duration"] == null ? null : r.Float(o, "duration", where);
        return new SkeletalAnimation(name, timelines, duration);
    }

    private static List<JsonObject> Keys(JsonRead r, JsonObject o, string key, string where)
    {
        var keys = r.Array(o, key, where).Select(k => r.Object(k, $"{where}, {key}")).ToList();
        // Timeline refuses an empty key array too, but failing here names the figure and the
        // element.
        if (keys.Count == 0) throw r.Fail(where, $"'{key}' has no keys");
        return keys;
    }

    private static float[] Times(JsonRead r, List<JsonObject> keys, string where)
    {
        var times = keys.Select(k => r.Float(k, "time", where, 0f)).ToArray();
        // Timeline.FrameAt searches by halving and needs ascending times. Equal times pass: with
        // 0, 0.5, 0.5 the value jumps at 0.5, since FrameAt picks the last of the equal keys.
        for (int i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw r.Fail(where, "keys are not in time order");
        return times;
    }

    /// <summary>
    /// Gives one curve per key, linear when none is named. Curve i shapes the stretch from key i to
    /// key i + 1, so the last key's curve has no stretch to shape.
    /// </summary>
    private static CurveType[] Curves(JsonRead r, List<JsonObject> keys, string where) =>
        keys.Select(k => ParseEnum<CurveType>(r, r.OptString(k, "curve", where, "linear")!, where)).ToArray();

    /// <summary>
    /// Returns slot indexes in the order the names are listed.
    /// </summary>
    private static int[] ReadOrder(JsonRead r, JsonArray order, List<SlotData> slots, string where)
    {
        var indexes = order.Select(n =>
        {
            string slotName = n?.GetValue<string>() ?? "";
            return slots.Find(s => s.Name == slotName)?.Index ?? throw r.Fail(where, $"unknown slot '{slotName}'");
        }).ToArray();
        // Both tests are needed. With three slots, 0, 1, 1 has the right length but only two
        // distinct indexes, and 0, 1, 2, 2 has three distinct indexes but is too long.
        if (indexes.Length != slots.Count || indexes.Distinct().Count() != slots.Count)
            throw r.Fail(where, "must name every slot exactly once");
        return indexes;
    }
}
