using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.UI;

/// <summary>Hits through rotated and scaled parents, and graphics whose own hit test reaches past their rect.</summary>
public sealed class UiRaycastTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private readonly Vector2 _centre;

    public UiRaycastTests()
    {
        _canvas = UiFixture.Canvas(_host);
        _centre = _host.ScreenSize / 2;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Catches points up to 30 units outside its rect.</summary>
    private sealed class WideHitGraphic : Graphic
    {
        protected override void OnPopulateMesh(List<UiVertexQuad> quads, Rect rect) { }

        public override bool Raycast(Vector2 localPoint, Rect rect) =>
            new Rect(rect.X - 30, rect.Y - 30, rect.Width + 60, rect.Height + 60).Contains(localPoint);
    }

    [Theory]
    [InlineData("rotated", 60, 0, true)]     // inside the diamond
    [InlineData("rotated", 45, 45, false)]   // inside its screen bounds, outside the diamond
    [InlineData("scaled", 140, 0, true)]     // a 50-unit image at x 50 under a parent scaled twice: 50..150 on screen
    [InlineData("scaled", 160, 0, false)]
    [InlineData("wide hit", 40, 0, true)]    // 20 past the edge of a 40-unit rect, inside its own hit area
    [InlineData("wide hit", 60, 0, false)]
    public void The_hit_follows_the_placement_and_the_graphics_own_test(string setup, float dx, float dy, bool hit)
    {
        Graphic target;
        switch (setup)
        {
            case "rotated":
                target = UiFixture.Image(_canvas.Transform, "Diamond", Vector2.Zero, new Vector2(100, 100));
                target.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
                break;
            case "scaled":
                var parent = new GameObject("Zoom", _canvas.Transform);
                parent.Transform.LocalScale = new Vector3(2, 2, 1);
                target = UiFixture.Image(parent.Transform, "Icon", new Vector2(50, 0), new Vector2(50, 50));
                break;
            case "wide hit":
                var go = new GameObject("Wide", _canvas.Transform);
                go.RectTransform!.SizeDelta = new Vector2(40, 40);
                target = go.AddComponent<WideHitGraphic>();
                break;
            default: throw new ArgumentOutOfRangeException(nameof(setup), setup, null);
        }
        _host.RunFrame();

        var found = _host.Context.Ui.Raycast(_centre + new Vector2(dx, dy));
        Assert.Equal(hit ? target : null, found?.Graphic);
    }
}
