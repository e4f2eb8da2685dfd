/*
 * Checks StepupUnitImage in two ways: the size and scale it takes for a given screen, and the
 * loading of its picture by lottery id. Make builds the object on the test bed's canvas,
 * optionally with a Screen of chosen measures, and the tests then run frames until the fit or the
 * load is done.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.UI;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Home.Gacha;

/// <summary>The step-up lottery's unit picture: loaded by the lottery's id and as high as the screen allows.</summary>
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class StepupUnitImageTests : IDisposable
{
    /// <summary>
    /// The texture's name ends in the lottery id 3, and its width of 31 is the mark by which the
    /// loading test recognises it.
    /// </summary>
    private readonly ViewsBed _bed = new(set => ViewsBed.Texture(set, "TextureGachaStepupUnitImage/3", 31));

    public void Dispose() => _bed.Dispose();

    private sealed record Screen(Vector2 CanvasSize, AspectType Aspect, float BandHeight) : IFitterScreen;

    private StepupUnitImage Make(IFitterScreen? screen = null)
    {
        var go = new GameObject("UnitImage", _bed.Parent(), rectTransform: true);
        // The start size matches none of the expected sizes, so a fit that did not run cannot
        // pass.
        go.RectTransform!.SizeDelta = new Vector2(10, 10);
        go.AddComponent<RawImage>();
        var image = go.AddComponent<StepupUnitImage>();
        // The screen has to be in place before the first frame, because the size is read after
        // just one.
        if (screen is not null) image.Screen = screen;
        return image;
    }

    /// <summary>
    /// The band is taken off at top and bottom, and the width is the height times 1334/1000. For
    /// the narrow case 900 - 2 * 50 = 800 high gives 1067.2 wide. The iPad case keeps the full size
    /// and shrinks through the scale instead.
    /// </summary>
    public static TheoryData<AspectType, float, float, float, float, float> Shapes => new()
    {
        // class, canvas height, band, expected width, expected height, expected scale
        { AspectType.Default, 750, 0, 1000.5f, 750, 1 },
        { AspectType.AndroidWide, 750, 0, 1000.5f, 750, 1 },
        { AspectType.AndroidNarrow, 900, 50, 800 * 1334f / 1000, 800, 1 },
        { AspectType.IPad, 1000, 0, 1334, 1000, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_picture_is_as_high_as_the_screen_at_its_source_aspect(AspectType aspect, float canvasHeight, float band,
        float width, float height, float scale)
    {
        var image = Make(new Screen(new Vector2(1334, canvasHeight), aspect, band));
        _bed.Frame();
        var rect = image.GameObject.RectTransform!;
        Assert.Equal(width, rect.SizeDelta.X, 2);
        Assert.Equal(height, rect.SizeDelta.Y, 2);
        Assert.Equal(scale, rect.LocalScale.X, 3);
        Assert.Equal(scale, rect.LocalScale.Y, 3);
    }

    [Fact]
    public void Setting_the_lottery_loads_its_own_picture_and_emits_once_when_shown()
    {
        var image = Make();
        var emitted = 0;
        var completed = false;
        image.SetImage(3).Subscribe(_ => emitted++, () => completed = true);
        // Waiting for completion rather than for the first value means a second value would be
        // counted too.
        _bed.Until(() => completed, "the step-up unit picture");
        Assert.Equal(1, emitted);
        Assert.Equal(31, image.RawImage.Texture!.Width);
        Assert.Equal(Zarne.Engine.Color.White, image.RawImage.Color);
    }
}
