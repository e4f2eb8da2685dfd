/*
 * Supplies a skeleton asset without files on disk: the JSON constant describes atlas regions,
 * bones, slots, skin and a looping walk, and Atlas paints the matching pixels. Load joins the two
 * by handing the painted image to the asset loader as PNG bytes. The region rectangles in the JSON
 * and the Fill calls in Atlas state the same numbers twice, so change them together.
 */
using Zarne.Engine;
using Zarne.Engine.Rendering;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Client.Gallery;

/// <summary>A small walking figure built in code: a figure file and its atlas of flat-coloured parts, kept apart
/// so that filtering does not bleed one part into the next.</summary>
internal static class AnimationGalleryFigure
{
    /// <summary>
    /// Parts hang from their bones' joints: with y as a part's centre, the 44-high limb at -22
    /// reaches from 0 down to -44, so it swings from its top end. The torso at 28 spans 4 to 52,
    /// and the head, 60 + 8 up and 32 high, starts at 52. The walk's first and last keys are equal,
    /// so the 0.8 second loop closes without a jump, and each arm swings against the leg on its
    /// side.
    /// </summary>
    private const string Json = """
        {
          "name": "walker",
          "atlas": { "pages": [ { "image": "walker.png", "width": 128, "height": 64, "regions": [
              { "name": "head", "x": 0, "y": 0, "width": 32, "height": 32 },
              { "name": "torso", "x": 36, "y": 0, "width": 24, "height": 48 },
              { "name": "limb", "x": 66, "y": 0, "width": 12, "height": 44 },
              { "name": "arm", "x": 84, "y": 0, "width": 10, "height": 40 } ] } ] },
          "bones": [
            { "name": "root" },
            { "name": "hip", "parent": "root", "y": 88 },
            { "name": "torso", "parent": "hip" },
            { "name": "head", "parent": "torso", "y": 60 },
            { "name": "legL", "parent": "hip", "x": 5 },
            { "name": "legR", "parent": "hip", "x": -5 },
            { "name": "armL", "parent": "torso", "x": 6, "y": 50 },
            { "name": "armR", "parent": "torso", "x": -6, "y": 50 } ],
          "slots": [
            { "name": "armR", "bone": "armR", "attachment": "arm", "color": "b0b0b0ff" },
            { "name": "legR", "bone": "legR", "attachment": "limb", "color": "b0b0b0ff" },
            { "name": "torso", "bone": "torso", "attachment": "torso" },
            { "name": "legL", "bone": "legL", "attachment": "limb" },
            { "name": "head", "bone": "head", "attachment": "head" },
            { "name": "armL", "bone": "armL", "attachment": "arm" } ],
          "skins": [ { "name": "default", "attachments": {
              "armR": { "arm": { "y": -18 } }, "armL": { "arm": { "y": -18 } },
              "legR": { "limb": { "y": -22 } }, "legL": { "limb": { "y": -22 } },
              "torso": { "torso": { "y": 28 } }, "head": { "head": { "y": 8 } } } } ],
          "animations": [ { "name": "walk", "duration": 0.8, "bones": {
              "legL": { "rotate": [ { "time": 0, "angle": 28 }, { "time": 0.4, "angle": -28 }, { "time": 0.8, "angle": 28 } ] },
              "legR": { "rotate": [ { "time": 0, "angle": -28 }, { "time": 0.4, "angle": 28 }, { "time": 0.8, "angle": -28 } ] },
              "armL": { "rotate": [ { "time": 0, "angle": -24 }, { "time": 0.4, "angle": 24 }, { "time": 0.8, "angle": -24 } ] },
              "armR": { "rotate": [ { "time": 0, "angle": 24 }, { "time": 0.4, "angle": -24 }, { "time": 0.8, "angle": 24 } ] },
              "head": { "rotate": [ { "time": 0, "angle": -4 }, { "time": 0.4, "angle": 4 }, { "time": 0.8, "angle": -4 } ] },
              "hip": { "translate": [ { "time": 0, "y": 0 }, { "time": 0.2, "y": -5, "curve": "smooth" }, { "time": 0.4, "y": 0 },
                                      { "time": 0.6, "y": -5, "curve": "smooth" }, { "time": 0.8, "y": 0 } ] } } } ]
        }
        """;

    /// <summary>
    /// The callback ignores the requested image name, which works because the atlas has a single
    /// page.
    /// </summary>
    public static SkeletonDataAsset Load(TextureFactory textures) =>
        SkeletonDataAsset.Load(textures, Json, "walker.json", _ => PngEncoder.Encode(Atlas()));

    /// <summary>
    /// The size must equal the page's 128 by 64 in the JSON. Left and right limbs share one region
    /// each, so four fills cover six slots.
    /// </summary>
    private static ImageData Atlas()
    {
        var image = new ImageData(128, 64);
        Fill(image, 0, 0, 32, 32, new Color(0.98f, 0.83f, 0.66f), round: true);
        Fill(image, 36, 0, 24, 48, new Color(0.25f, 0.55f, 0.9f));
        Fill(image, 66, 0, 12, 44, new Color(0.2f, 0.22f, 0.35f));
        Fill(image, 84, 0, 10, 40, new Color(0.98f, 0.83f, 0.66f));
        return image;
    }

    /// <summary>
    /// The rectangle must lie inside the image, as nothing is clipped here.
    /// </summary>
    private static void Fill(ImageData image, int x0, int y0, int w, int h, Color color, bool round = false)
    {
        var (r, g, b, a) = color.ToBytes();
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                if (round)
                {
                    // The half-pixel shift measures from pixel centres: for the 32-wide head, dx
                    // runs from -15.5 to 15.5, symmetric about the middle.
                    float dx = x - x0 - w / 2f + 0.5f, dy = y - y0 - h / 2f + 0.5f;
                    // The radius comes from the width alone, so a round part needs a square
                    // rectangle. With a limit of 256, the corner at 480.5 is left unpainted and
                    // the middle of an edge at 240.5 is filled.
                    if (dx * dx + dy * dy > w * w / 4f) continue;
                }
                // Four bytes per pixel, row after row: the torso's first pixel at (36, 0) starts
                // at byte 144.
                int i = (y * image.Width + x) * 4;
                image.Rgba[i] = r; image.Rgba[i + 1] = g; image.Rgba[i + 2] = b; image.Rgba[i + 3] = a;
            }
        }
    }
}
