using System.Security.Cryptography;
using System.Text;
using Zarne.Engine;
using Zarne.Engine.Rendering;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// A placeholder picture made from its path alone: a colour of its own, a frame, a diagonal band and
/// a strip of bars from the path's hash, so two pictures of one folder look apart. Same path, same PNG.
/// </summary>
public static class PlaceholderPicture
{
    public static byte[] Png(string path, int width, int height) => PngEncoder.Encode(Image(path, width, height));

    public static ImageData Image(string path, int width, int height)
    {
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(path));
        var fill = (R: (byte)(64 + hash[0] % 160), G: (byte)(64 + hash[1] % 160), B: (byte)(64 + hash[2] % 160));
        var rgba = new byte[width * height * 4];
        var border = Math.Max(1, Math.Min(width, height) / 16);
        var barTop = height - Math.Max(2, height / 6) - border;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = fill;
                var edge = x < border || y < border || x >= width - border || y >= height - border;
                var band = Math.Abs(x * height / Math.Max(1, width) - y) < border * 2;
                if (edge)
                {
                    (r, g, b) = ((byte)(r / 3), (byte)(g / 3), (byte)(b / 3));
                }
                else if (band)
                {
                    (r, g, b) = ((byte)(255 - (255 - r) / 2), (byte)(255 - (255 - g) / 2), (byte)(255 - (255 - b) / 2));
                }
                else if (y >= barTop && y < height - border)
                {
                    var bit = (x - border) * 128 / Math.Max(1, width - 2 * border);
                    if ((hash[bit / 8 % 16] >> (bit % 8) & 1) == 1) (r, g, b) = (24, 24, 24);
                }
                var i = (y * width + x) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                rgba[i + 3] = 255;
            }
        }
        return new ImageData(width, height, rgba);
    }
}
