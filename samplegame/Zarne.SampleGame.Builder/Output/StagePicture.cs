/*
 * Paints a stage background pixel by pixel from the MD5 of its path, so equal paths and sizes give
 * equal pixels. Png first fixes the sky tone and a roof height for each column, then colours each
 * pixel as ground, building or sky, in that order of precedence, and encodes the result.
 */
using System.Security.Cryptography;
using System.Text;
using Zarne.Engine.Rendering;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// A quest area's stage picture: a sky that darkens upwards, a skyline of buildings with lit windows and a paved
/// ground, in colours of the area's own (from its path), so each area reads as a place of its own.
/// </summary>
public static class StagePicture
{
    public const string Folder = "TextureQuestStage";

    public static byte[] Png(string path, int width, int height)
    {
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(path));
        var sky = (R: 40 + hash[0] % 90, G: 50 + hash[1] % 90, B: 90 + hash[2] % 120);
        var rgba = new byte[width * height * 4];
        int ground = height * 3 / 4;
        // Holds the first building row of each column; 0 marks a gap between buildings, where the
        // sky shows.
        var roofs = new int[width];
        int x0 = 0, b = 0;
        while (x0 < width)
        {
            // Needs a width of at least 10, or the remainder divides by zero. At 1280 by 720 a
            // building is 91 to 218 wide, its roof lies at row 120 to 359 and the next one follows
            // after a gap of 16.
            int w = width / 14 + hash[(b * 3) % 16] % (width / 10);
            int top = height / 6 + hash[(b * 5 + 1) % 16] % (height / 3);
            for (int x = x0; x < Math.Min(width, x0 + w); x++) roofs[x] = top;
            x0 += w + width / 80;
            b++;
        }
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Is 1 in the top row and falls towards 0 below, so red and green start at 60
                // percent of the sky tone and blue at 70.
                float up = 1f - (float)y / height;
                int r = (int)(sky.R * (0.6f + 0.4f * (1 - up))), g = (int)(sky.G * (0.6f + 0.4f * (1 - up))), bl = (int)(sky.B * (0.7f + 0.3f * (1 - up)));
                if (y >= ground)
                {
                    bool seam = (y - ground) % Math.Max(4, height / 20) == 0 || (x + (y - ground) * 2) % Math.Max(8, width / 12) == 0;
                    (r, g, bl) = seam ? (70, 66, 62) : (104, 98, 90);
                }
                else if (roofs[x] > 0 && y >= roofs[x])
                {
                    (r, g, bl) = (sky.R / 3, sky.G / 3, sky.B / 3 + 10);
                    int wx = x % Math.Max(6, width / 60), wy = y % Math.Max(8, height / 28);
                    bool window = wx >= 2 && wx < 4 && wy >= 2 && wy < 5 && (x / 7 + y / 9 + hash[x % 16]) % 3 == 0;
                    if (window) (r, g, bl) = (240, 220, 140);
                }
                int i = (y * width + x) * 4;
                rgba[i] = (byte)Math.Clamp(r, 0, 255);
                rgba[i + 1] = (byte)Math.Clamp(g, 0, 255);
                rgba[i + 2] = (byte)Math.Clamp(bl, 0, 255);
                rgba[i + 3] = 255;
            }
        }
        return PngEncoder.Encode(new Zarne.Engine.ImageData(width, height, rgba));
    }
}
