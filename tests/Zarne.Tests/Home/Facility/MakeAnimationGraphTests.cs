using Zarne.Home.Atelier;
using Zarne.Player.Models;

namespace Zarne.Tests.Home.Facility;

/// <summary>The workshop's make animation played by the graph the sample content ships, and without one.</summary>
// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class MakeAnimationGraphTests
{
    private static AtelierMakeAnimationPopup Popup(ScreenGraphBed bed)
    {
        var popup = AtelierMakeAnimationPopup.BuildTemplate(bed.F.Host.Context).GetComponent<AtelierMakeAnimationPopup>()!;
        bed.F.Until(() => popup.HasGraph is not null, 120, "the graph's load");
        popup.Open();
        return popup;
    }

    private static (bool Weapon, bool Item) Shown(AtelierMakeAnimationPopup p) => (p.WeaponAnimation.ActiveSelf, p.ItemAnimation.ActiveSelf);

    [Fact]
    public void The_sample_graph_shows_the_scene_of_each_kind_its_trigger_reaches()
    {
        using var bed = new ScreenGraphBed(ScreenGraphBed.SampleGraphs);
        var popup = Popup(bed);
        Assert.True(popup.HasGraph);
        bed.F.Frames(3);
        Assert.Equal(("Idle", (false, false)), (popup.EnteredState, Shown(popup)));

        popup.Play(ResourceType.Weapon);
        bed.F.Frames(3);
        Assert.Equal(("Weapon", (true, false)), (popup.EnteredState, Shown(popup)));
        // Reused for the next craft, of the other kind, and again of the same kind after it.
        popup.Play(ResourceType.Item);
        bed.F.Frames(3);
        Assert.Equal(("Item", (false, true)), (popup.EnteredState, Shown(popup)));
        bed.F.Frames(150);
        popup.Play(ResourceType.Item);
        bed.F.Frames(3);
        Assert.Equal(("Item", (false, true)), (popup.EnteredState, Shown(popup)));
        Assert.InRange(popup.animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 0f, 0.1f);
    }

    [Theory]
    [MemberData(nameof(ScreenGraphBed.Faults), MemberType = typeof(ScreenGraphBed))]
    public void Without_a_readable_graph_the_kinds_scene_shows_at_once_and_the_fault_is_logged_once(string fault)
    {
        using var bed = ScreenGraphBed.WithFault(fault, AtelierMakeAnimationPopup.GraphPath);
        var first = Popup(bed);
        Assert.False(first.HasGraph);
        first.Play(ResourceType.Weapon);
        Assert.Equal((true, false), Shown(first));
        var second = Popup(bed);
        second.Play(ResourceType.Item);
        Assert.Equal((false, true), Shown(second));
        Assert.Equal("", second.EnteredState);
        // No error dialog: the screen goes on.
        Assert.Empty(bed.F.Dialogs.Stack);
        Assert.Equal(1, bed.LinesNaming(AtelierMakeAnimationPopup.GraphPath));
    }
}
