/*
 * Writes minimal skeletal figures into test bundles, so that view tests can load and animate a
 * figure without real artwork. Add stores the JSON and its one texture under a lower-case path
 * made from folder and name, such as "menuspineunit/7/7_skeletondata".
 */
using Zarne.Engine.Content;
using Zarne.Tests.Content;

namespace Zarne.Tests.UI.Views;

/// <summary>Small skeletal figures in bundles of their own: one part on one bone, with the named animations.</summary>
internal static class FigureFixtures
{
    /// <summary>
    /// Names go into the JSON unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    public static string Json(string name, params (string Name, float Duration)[] animations)
    {
        // Durations are written with the invariant culture, as a decimal comma would break the
        // JSON: 0.5 must stay "0.5". Each animation turns the body bone from angle 0 to 10 over
        // its length.
        var list = string.Join(",", animations.Select(a =>
            $$"""{ "name": "{{a.Name}}", "duration": {{a.Duration.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "bones": { "body": { "rotate": [ { "time": 0, "angle": 0 }, { "time": {{a.Duration.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "angle": 10 } ] } } }"""));
        // The atlas page "page.png" and its 8 by 8 size must match the texture that Add stores
        // beside the JSON.
        return $$"""
            {
              "name": "{{name}}",
              "atlas": { "pages": [ { "image": "page.png", "width": 8, "height": 8, "regions": [ { "name": "part", "x": 0, "y": 0, "width": 8, "height": 8 } ] } ] },
              "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 10 } ],
              "slots": [ { "name": "body", "bone": "body", "attachment": "part" } ],
              "skins": [ { "name": "default", "attachments": { "body": { "part": { "y": 4 } } } } ],
              "animations": [ {{list}} ]
            }
            """;
    }

    /// <summary>A figure at "Folder/name/name_SkeletonData" in its own bundle; bundles keep asset names in lower case.</summary>
    public static void Add(AssetBundleSetWriter set, string folder, string name, params (string Name, float Duration)[] animations) =>
        set.Add(new AssetBundleWriter((folder + "/" + name + "/" + name + "_SkeletonData").ToLowerInvariant())
            .AddSkeleton((name + "_SkeletonData.json").ToLowerInvariant(), Json(name, animations))
            .AddTexture("page.png", ContentFixture.Png(200, 8, 8)));

    public static readonly (string, float)[] MenuAnimations = [("idle", 1f), ("run", 0.5f), ("win", 1.5f)];
}
