using Zarne.Net;

namespace Zarne.TestSupport;

/// <summary>The scene facts the status routing asks about, set by the test; counts the hidden loadings.</summary>
public sealed class FakeRouting : IRoutingHooks
{
    public bool IsTitleSceneActive { get; set; }
    public int HideCount { get; private set; }
    public void HideLoading() => HideCount++;
}
