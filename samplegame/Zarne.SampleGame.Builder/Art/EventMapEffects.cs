/*
 * Produces the asset bundles for the event map effects. Bundles walks the effect ids found in the
 * master data and gives each a bundle with the same contents: a JSON template from TemplateJson
 * and the pictures from Fog, Beam and Beacon. The template's nodes name their pictures without the
 * ".png" under which Bundles stores them, so a renamed texture has to change in both places. Only
 * the path differs from one effect to the next.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.SampleGame.Builder.Drawing;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>
/// The effect over each event map ("EventQuestMapEffect/{id}"): sea fog drifting across the harbour, a searchlight
/// sweeping from the lower left and beacons blinking red, drawn from soft shapes into the template's own bundle.
/// </summary>
public static class EventMapEffects
{
    public const string Folder = "EventQuestMapEffect/";

    /// <summary>
    /// An iterator: each bundle is drawn and encoded when the caller asks for it, and again on a
    /// second enumeration.
    /// </summary>
    public static IEnumerable<AssetBundleWriter> Bundles(SampleGameSource source)
    {
        // Zero counts as no effect. Distinct prevents two bundles of the same name when maps share
        // an effect, and sorting keeps the order independent of the table's rows.
        var ids = source.Master.Of(EventMap.Table).Cast<EventMap>().Select(m => m.map_effect_id).Where(id => id != 0).Distinct().Order();
        foreach (var id in ids)
        {
            var path = Folder + id.ToString(CultureInfo.InvariantCulture);
            yield return new AssetBundleWriter(ContentPaths.BundleNameOf(path))
                .AddText(ContentPaths.AssetNameOf(path) + ".json", TemplateJson())
                .AddTexture("fog.png", Fog().ToPng())
                .AddTexture("beam.png", Beam().ToPng())
                .AddTexture("beacon.png", Beacon().ToPng());
        }
    }

    /// <summary>
    /// The searchlight's pivot of (0, 0.5) matches the tip of the cone in Beam, at the left edge
    /// and half height, so it turns about its source. BeaconEast's delay of 0.4 is half its period,
    /// which sets it half a cycle off BeaconWest.
    /// </summary>
    public static string TemplateJson() => new JsonObject
    {
        ["format"] = "zarne-map-effect",
        ["version"] = 1,
        ["nodes"] = new JsonArray(
            Node("FogLow", "fog", [760, 240], [-330, -230], [0.88f, 0.93f, 1f, 0.42f], ("move", Pair(240, 16)), ("period", 9f)),
            Node("FogHigh", "fog", [620, 200], [360, 170], [0.88f, 0.93f, 1f, 0.34f], ("move", Pair(-220, -12)), ("period", 11f), ("delay", 1.5f)),
            Node("Searchlight", "beam", [980, 200], [-640, -330], [1f, 0.96f, 0.7f, 0.4f], ("pivot", Pair(0f, 0.5f)),
                ("rotation", 16f), ("turn", 34f), ("period", 5f)),
            Node("BeaconWest", "beacon", [44, 44], [-520, 250], [1f, 0.25f, 0.2f, 1f], ("fade", 0.15f), ("period", 0.8f)),
            Node("BeaconEast", "beacon", [44, 44], [560, -60], [1f, 0.25f, 0.2f, 1f], ("fade", 0.15f), ("period", 0.8f), ("delay", 0.4f))),
    }.ToJsonString();

    /// <summary>
    /// Makes a new array per call, as a JsonNode can have only one parent.
    /// </summary>
    private static JsonArray Pair(float a, float b) => new(a, b);

    private static JsonObject Node(string name, string texture, float[] size, float[] position, float[] color, params (string Key, JsonNode Value)[] extra)
    {
        var node = new JsonObject
        {
            ["name"] = name,
            ["texture"] = texture,
            ["size"] = new JsonArray(size.Select(v => (JsonNode)v).ToArray()),
            ["position"] = new JsonArray(position.Select(v => (JsonNode)v).ToArray()),
            ["color"] = new JsonArray(color.Select(v => (JsonNode)v).ToArray()),
        };
        // Set through the indexer, so an extra with a key already present would replace that
        // value.
        foreach (var (key, value) in extra) node[key] = value;
        return node;
    }

    // A soft white cloud: overlapping ellipses, thin at the rim and thicker in the middle.
    private static Canvas Fog()
    {
        var c = new Canvas(256, 96);
        (float X, float Y, float R)[] puffs = [(70, 56, 40), (120, 44, 48), (176, 52, 42), (212, 60, 30), (40, 62, 26)];
        // Six layers shrink from 1.22 to 0.62 of a puff's radius across. The middle lies under all
        // of them and the rim under one, which makes the soft edge.
        for (int ring = 6; ring >= 1; ring--)
        {
            foreach (var (x, y, r) in puffs)
                c.Ellipse(x, y, r * (0.5f + ring * 0.12f), r * (0.4f + ring * 0.09f), Paint.Alpha(Color.White, 0.12f));
        }
        return c;
    }

    // A cone of light from its left end, brighter along its middle.
    private static Canvas Beam()
    {
        var c = new Canvas(256, 64);
        for (int k = 0; k < 5; k++)
        {
            // The spread narrows 32, 26, 20, 14, 8 while the alpha grows from 0.14 to 0.34, so the
            // light gathers along the axis. The widest cone just fills the 64 pixel height at the
            // right end.
            float spread = 32 - k * 6;
            c.Polygon(Paint.Alpha(Color.White, 0.14f + k * 0.05f), (0f, 32f), (256f, 32f - spread), (256f, 32f + spread));
        }
        c.Circle(4, 32, 5, Color.White);
        return c;
    }

    /// <summary>
    /// Discs go from largest to smallest so the solid core stays on top of its halo. They are
    /// white; the red is in the template's node colour.
    /// </summary>
    private static Canvas Beacon()
    {
        var c = new Canvas(32, 32);
        c.Circle(16, 16, 15, Paint.Alpha(Color.White, 0.3f));
        c.Circle(16, 16, 10, Paint.Alpha(Color.White, 0.6f));
        c.Circle(16, 16, 6, Color.White);
        return c;
    }
}
