/*
 * Builds the small skeleton used by the component tests, as JSON text or as a ready asset with
 * plain white page textures. Asset parses what Json returns and makes one texture for each atlas
 * page.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Skeletal;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Engine.Tests.Skeletal.Components;

/// <summary>A figure of one 32 × 32 picture centred on its root, on one or two atlas pages.</summary>
internal static class FigureFixture
{
    /// <summary>
    /// With twoPages, the extra page, the "hat" slot and its skin attachment are added together,
    /// since each refers to the next by name. The doubled dollar sign lets single braces stand as
    /// JSON while double braces interpolate. "walk" moves the root 10 units in one second, so half
    /// a second shifts the figure by 5.
    /// </summary>
    public static string Json(bool twoPages = false) => $$"""
        {
          "name": "box",
          "atlas": { "pages": [
            { "image": "a.png", "width": 64, "height": 64, "regions": [ { "name": "body", "x": 0, "y": 0, "width": 32, "height": 32 } ] }
            {{(twoPages ? """, { "image": "b.png", "width": 64, "height": 64, "regions": [ { "name": "hat", "x": 0, "y": 0, "width": 16, "height": 16 } ] }""" : "")}}
          ] },
          "bones": [ { "name": "root" }, { "name": "top", "parent": "root", "y": 16 } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" }
                     {{(twoPages ? """, { "name": "hat", "bone": "top", "attachment": "hat" }""" : "")}} ],
          "skins": [ { "name": "default", "attachments": {
              "body": { "body": { "width": 32, "height": 32 } }
              {{(twoPages ? """, "hat": { "hat": { "width": 16, "height": 16 } }""" : "")}} } } ],
          "animations": [ { "name": "walk", "duration": 1,
              "bones": { "root": { "translate": [ { "time": 0, "x": 0 }, { "time": 1, "x": 10 } ] } } } ]
        }
        """;

    public static SkeletonDataAsset Asset(EngineContext context, bool twoPages = false)
    {
        var data = SkeletonJson.Read(Json(twoPages), "box.json");
        // Textures follow the order of the atlas pages and take the sizes stated there. ToList
        // creates them at once, not when the list is first read.
        var pages = data.Atlas.Pages.Select(p => context.Textures.Create(TextureFactory.SolidImage(p.Width, p.Height, Color.White), p.ImageName)).ToList();
        return new SkeletonDataAsset(data, pages);
    }
}
