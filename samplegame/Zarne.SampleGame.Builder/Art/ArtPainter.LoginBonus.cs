/*
 * Paints the stamp, frame and count pictures of a login bonus sheet straight onto the caller's
 * canvas, with measures mostly taken from its width and height. The result tells PaintPicture
 * whether the name was one of these; on false nothing has been drawn and the caller tries its
 * other choices.
 */
using System.Security.Cryptography;
using System.Text;
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

public sealed partial class ArtPainter
{
    // The day cells of an event sheet: the stamp over a collected day, the frame round the reward, the day band.
    private bool LoginBonusCellPart(Canvas c, string folder, string name)
    {
        // Hashing the folder name gives the frame and band of one sheet the same tone in any run,
        // which string.GetHashCode would not, as .NET seeds it per process.
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(folder));
        var tone = Paint.Hex(BannerTones[hash[0] % BannerTones.Length][2]);
        float w = c.Width, h = c.Height;
        switch (name)
        {
            case "stamp":
                var red = new Color(0.86f, 0.12f, 0.16f, 0.9f);
                c.Ring(w / 2, h / 2, w * 0.42f, w * 0.07f, red);
                c.Ring(w / 2, h / 2, w * 0.32f, w * 0.03f, red);
                text.DrawCentered(c, "済", w / 2, h / 2, (int)(h * 0.4f), red, w * 0.8f);
                return true;
            case "frame":
                c.RoundFrame(2, 2, w - 4, h - 4, w * 0.12f, w * 0.06f, tone);
                c.RoundFrame(w * 0.08f, h * 0.08f, w * 0.84f, h * 0.84f, w * 0.09f, w * 0.02f, Paint.Alpha(Color.White, 0.7f));
                return true;
            case "count":
                c.HorizontalGradient(0, 0, w, h, Paint.Darker(tone, 0.5f), tone, Paint.Darker(tone, 0.5f));
                c.Line(0, 1, w, 1, 2, Paint.Alpha(Color.White, 0.6f));
                c.Line(0, h - 1, w, h - 1, 2, Paint.Alpha(Color.White, 0.6f));
                return true;
            default:
                return false;
        }
    }
}
