using System.Numerics;
using System.Runtime.CompilerServices;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;

namespace Zarne.Engine.Tests.Core;

/// <summary>
/// A destroyed tree is garbage once its frame has passed: nothing the engine keeps from frame to frame
/// (laid-out trees, the list of drawn graphics) may hold it, or every scene left behind stays in memory.
/// </summary>
public sealed class DestroyedTreeReleaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;

    public DestroyedTreeReleaseTests() => _canvas = UiFixture.Canvas(_host);

    public void Dispose() => _host.Dispose();

    public enum Held { LaidOutTree, ManyGraphicsThenFew }

    [Theory]
    [InlineData(Held.LaidOutTree)]
    [InlineData(Held.ManyGraphicsThenFew)]
    public void A_destroyed_tree_is_collected_after_its_last_frame(Held what)
    {
        var tree = BuildAndDestroy(what);
        // the headless host's recorder keeps two frames of draws
        _host.RunFrames(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(tree.IsAlive, $"the destroyed tree ({what}) is still held");
    }

    // Not inlined, so no local of the test keeps the tree.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference BuildAndDestroy(Held what)
    {
        var root = new GameObject("Tree", _canvas.Transform);
        root.RectTransform!.SizeDelta = new Vector2(400, 400);
        if (what == Held.LaidOutTree) root.AddComponent<VerticalLayoutGroup>();
        int count = what == Held.LaidOutTree ? 3 : 60;
        for (int i = 0; i < count; i++) UiFixture.Image(root.Transform, "Row" + i, Vector2.Zero, new Vector2(40, 10));
        // a few graphics that stay, so the next frames list fewer than this one
        UiFixture.Image(_canvas.Transform, "Stays", Vector2.Zero, new Vector2(10, 10));
        _host.RunFrames(2);
        GameObject.Destroy(root);
        return new WeakReference(root);
    }
}
