using System.Numerics;
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The real branch buttons: a jump down tilts them, stairs straighten them, a jump up keeps what was.</summary>
public sealed class BranchButtonsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(new[] { 1 }, 35f)]
    [InlineData(new[] { 1, 2 }, 35f)]
    [InlineData(new[] { 1, 0 }, 0f)]
    [InlineData(new[] { 0, 2 }, 0f)]
    public void The_way_buttons_tilt_for_a_jump_down(int[] branchTypes, float degrees)
    {
        var view = BranchButtons.Create(ViewFactory.RootCanvas(host.Context, "Canvas", 0).Transform);
        foreach (var type in branchTypes) view.SetArrowRotation(type);

        foreach (var button in new[] { view.UpButton, view.DownButton })
            Assert.Equal(degrees, button.GameObject.Transform.LocalEulerAngles.Z, 2);
    }
}
