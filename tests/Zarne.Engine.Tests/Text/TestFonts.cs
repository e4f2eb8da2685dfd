using Zarne.Engine.Text;

namespace Zarne.Engine.Tests.Text;

/// <summary>The shipped font, loaded once per test class that asks for it.</summary>
public sealed class ShippedFontFixture : IDisposable
{
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "ipaexg.ttf");

    public ShippedFontFixture()
    {
        Font = Font.Load(FontPath);
        Layouter = new TextLayouter(Font);
    }

    public Font Font { get; }
    public TextLayouter Layouter { get; }

    public void Dispose() => Font.Dispose();
}
