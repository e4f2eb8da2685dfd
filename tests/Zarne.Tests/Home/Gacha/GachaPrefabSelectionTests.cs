/*
 * Checks two small rules behind the draw effects: whether a GachaPrefabs group applies to a draw's
 * lever type and route, and how PrefabPaths joins a folder and a name into a path. A group applies
 * only when both conditions hold and it has a parent, which the views bed supplies.
 */
using Zarne.Home.Gacha;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Home.Gacha;

public sealed class GachaPrefabSelectionTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Short names keep the rows below readable. As a lever condition, Always is no wildcard: it
    /// refuses lever 4 and accepts lever 5. As a route condition it accepts both 1 and 4.
    /// </summary>
    private const EffectRarity None = EffectRarity.None, N = EffectRarity.NormalRare, S = EffectRarity.SRare, U = EffectRarity.URare,
        Always = EffectRarity.Always;

    // For the lever type only None stands for every value; for the route None and Always both do.
    [Theory]
    [InlineData(None, None, 3, 2, true)]
    [InlineData(S, None, 2, 4, true)]
    [InlineData(S, None, 3, 4, false)]
    [InlineData(None, U, 1, 4, true)]
    [InlineData(None, U, 1, 3, false)]
    [InlineData(N, S, 1, 2, true)]
    [InlineData(N, S, 1, 1, false)]
    [InlineData(Always, None, 4, 1, false)]
    [InlineData(Always, None, 5, 1, true)]
    [InlineData(None, Always, 2, 1, true)]
    [InlineData(None, Always, 2, 4, true)]
    public void A_group_is_selected_by_the_draws_lever_type_and_route(EffectRarity scene2, EffectRarity scene3, int lever, int route, bool selected)
    {
        var group = new GachaPrefabs { parent = _bed.Canvas.PopupParent, Scene2Rarity = scene2, Scene3Rarity = scene3 };
        Assert.Equal(selected, group.IsSelected(lever, route));
        // A group without a parent is never used.
        group.parent = null;
        Assert.False(group.IsSelected(lever, route));
    }

    /// <summary>
    /// None and an undefined folder value such as 9 both give the bare name, without a separator or
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(PrefabPaths.EffectFolder.Animals, "GachaEffect/prefabs/Animals/knob")]
    [InlineData(PrefabPaths.EffectFolder.Lever, "GachaEffect/prefabs/Lever/knob")]
    [InlineData(PrefabPaths.EffectFolder.None, "knob")]
    [InlineData((PrefabPaths.EffectFolder)9, "knob")]
    public void An_effect_objects_path_is_its_folders_path_and_its_name(PrefabPaths.EffectFolder folder, string path) =>
        Assert.Equal(path, new PrefabPaths { folder = folder, prefabName = "knob" }.Path);

}
