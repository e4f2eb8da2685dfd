/*
 * Supplies the figure shared by the skeleton tests, as JSON text and as loaded data. Tests that
 * need a variant replace a fragment of the text and read the result themselves; the others call
 * Data.
 */
using Zarne.Engine.Skeletal;

namespace Zarne.Engine.Tests.Skeletal;

/// <summary>A small figure: root, body at (0, 10), arm at (10, 0) on the body; a few animations.</summary>
internal static class TestFigures
{
    /// <summary>
    /// Tests search this text for exact fragments, spaces included, and work out expected
    /// positions, UVs and times from its numbers, so reformatting or changing a value can break
    /// them. Some omissions are test cases as well: 'short' has no duration, 'arm_up' names no
    /// region and so uses the one of its own name, and the second drawOrder key of 'swap' has no
    /// order.
    /// </summary>
    public const string Json = """
    {
      "name": "tester",
      "atlas": { "pages": [ { "image": "tester.png", "width": 64, "height": 64, "regions": [
          { "name": "body", "x": 0, "y": 0, "width": 32, "height": 32 },
          { "name": "arm", "x": 32, "y": 0, "width": 16, "height": 8 },
          { "name": "arm_up", "x": 32, "y": 8, "width": 16, "height": 8 } ] } ] },
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 10 },
        { "name": "arm", "parent": "body", "x": 10 } ],
      "slots": [
        { "name": "body", "bone": "body", "attachment": "body" },
        { "name": "arm", "bone": "arm", "attachment": "arm", "color": "ff000080" } ],
      "skins": [ { "name": "default", "attachments": {
          "body": { "body": { "width": 20, "height": 20 } },
          "arm": { "arm": { "x": 4 }, "arm_up": { } } } } ],
      "events": [ { "name": "Step", "int": 3, "string": "left" }, { "name": "LoopTime" } ],
      "animations": [
        { "name": "rest", "bones": { "body": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 0 } ] } } },
        { "name": "up", "bones": { "body": { "rotate": [ { "time": 0, "angle": 90 }, { "time": 1, "angle": 90 } ] } },
          "slots": { "arm": { "attachment": [ { "time": 0, "name": "arm_up" } ] } } },
        { "name": "short", "bones": { "arm": { "translate": [ { "time": 0, "x": 0 }, { "time": 0.5, "x": 5 } ] } } },
        { "name": "walk", "duration": 1,
          "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 40 } ] } },
          "events": [ { "time": 0.5, "name": "Step", "float": 1.5 }, { "time": 0.9, "name": "LoopTime", "float": 0.25 } ] },
        { "name": "swap", "duration": 1, "drawOrder": [ { "time": 0, "order": [ "arm", "body" ] }, { "time": 0.5 } ],
          "slots": { "body": { "color": [ { "time": 0, "color": "ffffff" }, { "time": 1, "color": "00000000" } ] } } }
      ]
    }
    """;

    /// <summary>
    /// Reads the text anew on each call, so a test gets data from its own parse; 'tester.json' is
    /// just the name passed for error messages.
    /// </summary>
    public static SkeletonData Data() => SkeletonJson.Read(Json, "tester.json");
}
