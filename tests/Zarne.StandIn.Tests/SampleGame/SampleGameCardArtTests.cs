using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.SampleGame;

/// <summary>
/// The unit cards' rounded frame is the picture's edge: the corners outside its rounding are clear, so no square
/// corner of the backdrop shows past the frame on a page; a wide card keeps its sides beside the framed window.
/// </summary>
public sealed class SampleGameCardArtTests
{
    private static readonly Lazy<SampleGameSource> Source = new(() => SampleGameSource.Read(Repository.SampleGame));
    private static readonly Lazy<BuiltContent> Built = new(() => SampleGameBuilder.Build(Source.Value, BuildKeys.Options()));

    private static Zarne.Engine.ImageData Picture(string assetPath)
    {
        var bundle = AssetBundle.Open(Built.Value.Get(ContentPaths.Bundle("Android", ContentPaths.BundleNameOf(assetPath))), assetPath);
        var data = bundle.LoadAsset<TextureData>(ContentPaths.AssetNameOf(assetPath)) ?? throw new Xunit.Sdk.XunitException($"{assetPath}: no picture");
        return data.Image;
    }

    public static TheoryData<string, int> Cards()
    {
        var cards = new TheoryData<string, int>();
        foreach (var unit in Source.Value.Master.Of(Unit.Table).Cast<Unit>().Take(3))
        {
            cards.Add("TextureUnitCard", unit.unit_id);
            cards.Add("TextureUnitCardMini", unit.unit_id);
        }
        return cards;
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_cards_corners_outside_its_rounded_frame_are_clear_and_its_frame_is_opaque(string folder, int unitId)
    {
        var image = Picture(folder + "/" + unitId);
        var unit = Source.Value.Master.Of(Unit.Table).Cast<Unit>().Single(u => u.unit_id == unitId);
        // the framed window: the whole of a mini card; on the wide card as wide as 400 of its 560 pixels of height, round the card centre
        int window = folder == "TextureUnitCard" ? Math.Min(image.Width, image.Height * 400 / 560) : image.Width;
        int left = folder == "TextureUnitCard" ? image.Width * unit.card_center_pos / 100 - window / 2 : 0, right = left + window - 1;
        int bottom = image.Height - 1, middle = image.Height / 2;

        foreach (var (x, y) in new[] { (left, 0), (right, 0), (left, bottom), (right, bottom) })
            Assert.True(image.GetPixel(x, y).A < 0.05f, $"{folder}/{unitId}: the corner ({x}, {y}) shows {image.GetPixel(x, y)}");
        foreach (var (x, y) in new[] { (left, middle), (right, middle), ((left + right) / 2, 0), ((left + right) / 2, bottom) })
            Assert.True(image.GetPixel(x, y).A > 0.95f, $"{folder}/{unitId}: the frame at ({x}, {y}) is not opaque: {image.GetPixel(x, y)}");
        if (left > 0) Assert.True(image.GetPixel(left - 1, 0).A > 0.95f, $"{folder}/{unitId}: the side beside the window was cut");
    }
}
