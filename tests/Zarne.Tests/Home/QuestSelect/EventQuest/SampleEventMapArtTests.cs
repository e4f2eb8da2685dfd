using System.Numerics;
using Zarne.Engine;
using Zarne.SampleGame.Builder.Art;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.Tests.Home.QuestSelect.EventQuest;

/// <summary>The sample's event map art, cut in the four pieces the map page lays two by two: one map, with no line where they meet.</summary>
public sealed class SampleEventMapArtTests
{
    private const int Width = 400, Height = 225;

    // one place on the middle, where all four pieces meet, and a route through it
    private static readonly EventMapArt.Place[] Places =
    [
        new(new Vector2(-300, 0), null),
        new(new Vector2(0, 10), new Vector2(-300, 0)),
        new(new Vector2(250, -120), new Vector2(0, 10)),
    ];

    private static readonly Lazy<Canvas[]> Pieces = new(() => Enumerable.Range(1, 4).Select(piece =>
    {
        var c = new Canvas(Width, Height);
        EventMapArt.Paint(c, 1, piece, Places);
        return c;
    }).ToArray());

    /// <summary>Each seam: the pieces on either side, and whether they sit side by side (else one above the other).</summary>
    public static TheoryData<int, int, bool> Seams() => new()
    {
        { 1, 2, true },
        { 3, 4, true },
        { 1, 3, false },
        { 2, 4, false },
    };

    [Theory]
    [MemberData(nameof(Seams))]
    public void Two_pieces_meet_as_one_picture_with_no_frame_or_step_along_their_seam(int first, int second, bool sideBySide)
    {
        var a = Pieces.Value[first - 1];
        var b = Pieces.Value[second - 1];
        int length = sideBySide ? Height : Width, last = sideBySide ? Width - 1 : Height - 1;
        Color A(int across, int along) => sideBySide ? a.Get(across, along) : a.Get(along, across);
        Color B(int across, int along) => sideBySide ? b.Get(across, along) : b.Get(along, across);

        // across the seam the picture changes no more than from one row of pixels to the next inside a piece
        float seam = Mean(length, i => Distance(A(last, i), B(0, i)));
        float inside = Mean(length, i => Distance(A(last - 1, i), A(last, i)) + Distance(B(0, i), B(1, i))) / 2;
        Assert.True(seam <= inside + 0.02f, $"a step of {seam:0.000} along the seam, {inside:0.000} inside");
        // and no frame or band runs along it: near the edge the picture changes from one line of pixels to the next as it does further in
        float Change(Func<int, int, Color> piece, int at, int step) => Mean(length, i => Distance(piece(at, i), piece(at + step, i)));
        float edge = Enumerable.Range(0, 12).Max(k => MathF.Max(Change(A, last - k, -1), Change(B, k, 1)));
        float within = Enumerable.Range(40, 12).Max(k => MathF.Max(Change(A, last - k, -1), Change(B, k, 1)));
        Assert.True(edge <= within + 0.02f, $"lines near the edge change by up to {edge:0.000}, further in by {within:0.000}");
    }

    [Fact]
    public void Every_place_stands_on_land_not_in_the_sea()
    {
        foreach (var place in Places)
        {
            // the whole map's pixel of the place, in the piece that holds it
            int x = Width + (int)place.Position.X, y = Height - (int)place.Position.Y;
            var here = Pieces.Value[(y >= Height ? 2 : 0) + (x >= Width ? 1 : 0)].Get(x % Width, y % Height);
            // sand and grass are more green than blue, the sea the other way
            Assert.True(here.G > here.B, $"the place at {place.Position} is drawn in the sea's colour {here}");
        }
    }

    private static float Mean(int count, Func<int, float> value) => Enumerable.Range(0, count).Sum(value) / count;

    private static float Distance(Color p, Color q) => MathF.Abs(p.R - q.R) + MathF.Abs(p.G - q.G) + MathF.Abs(p.B - q.B);
}
