/*
 * Opens a window and an audio device, uploads one texture of the art's size and one per prompt
 * glyph and size, draws them all in a single frame and prints how long after the process start
 * that frame was presented. Run drives every step; Art and Glyph each build an image in CPU
 * memory, upload it, free the image and hand Run a texture to unload. Uploading needs the graphics
 * context, so both run after InitWindow, and the textures go before CloseWindow destroys it.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Zarne.BareStartup;

/// <summary>The first frame of a window as the client opens it, with nothing but Raylib.</summary>
public static unsafe class BareFirstFrame
{
    // The title's prompt and the sizes of its first texts: the glyphs its first frame rasterizes.
    private const string Prompt = "タップしてスタート";
    /// <summary>
    /// The prompt has nine runes, so two sizes make 18 textures; the repeated タ is rasterized again
    /// each time.
    /// </summary>
    private static readonly int[] Sizes = [28, 22];
    private const int ArtWidth = 667, ArtHeight = 375;

    public static int Run(string fontPath, int width, int height)
    {
        // Counted from the process start, so the runtime's own start-up is included; in UTC, to be
        // subtracted from DateTime.UtcNow below.
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Zarne");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(60);
        Raylib.InitAudioDevice();
        var font = File.ReadAllBytes(fontPath);
        var art = Art();
        var glyphs = new List<Texture2D>();
        foreach (var size in Sizes)
        {
            foreach (var rune in Prompt.EnumerateRunes()) glyphs.Add(Glyph(font, rune.Value, size));
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(art, new Rectangle(0, 0, ArtWidth, ArtHeight), new Rectangle(0, 0, width, height), default, 0, Color.White);
        var x = width / 3f;
        foreach (var glyph in glyphs)
        {
            Raylib.DrawTexture(glyph, (int)x, height * 3 / 4, Color.White);
            // Both sizes follow each other in one row, 2 pixels apart.
            x += glyph.Width + 2;
        }
        Raylib.EndDrawing();
        // Read after EndDrawing, which swaps the buffers; before it the frame would be drawn but
        // not presented.
        var shown = (DateTime.UtcNow - started).TotalMilliseconds;
        Console.WriteLine($"Bare: first frame shown at {shown:0} ms");
        foreach (var glyph in glyphs) Raylib.UnloadTexture(glyph);
        Raylib.UnloadTexture(art);
        // A machine without sound never gets a ready device, and then there is nothing to close.
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return 0;
    }

    // A gradient of the key art's size: what matters is the upload of as many pixels.
    private static Texture2D Art()
    {
        var image = Raylib.GenImageGradientLinear(ArtWidth, ArtHeight, 0, new Color(6, 10, 24, 255), new Color(18, 46, 68, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private static Texture2D Glyph(byte[] font, int codepoint, int size)
    {
        GlyphInfo* info;
        // The font bytes are pinned only for this call. The codepoint is a by-value parameter on
        // the stack, so its address needs no pinning. One codepoint gives an array of one
        // GlyphInfo, the count UnloadFontData must be given too.
        fixed (byte* data = font) info = Raylib.LoadFontData(data, font.Length, size, &codepoint, 1, FontType.Default);
        try
        {
            return Raylib.LoadTextureFromImage(info->Image);
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }
}
