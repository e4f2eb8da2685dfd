using System.Runtime.CompilerServices;

namespace Zarne.Tests.Startup;

// Counts the process's full collections: no other test may collect meanwhile.
[Collection(Zarne.Tests.Core.StaticStateCollection.Name)]
public sealed class SceneSwitchCollectionTests : IDisposable
{
    private readonly StartupTestBed _bed = new(collectsOnSceneChange: true);

    public SceneSwitchCollectionTests() => _bed.StartAtTitle();

    public void Dispose() => _bed.Dispose();

    // The switch's own collections (twice before the load, once after) are what frees the scene it left.
    [Fact]
    public void A_switch_collects_twice_before_and_once_after_the_load_and_the_scene_it_left_is_gone()
    {
        var left = LeftScene();
        int before = GC.CollectionCount(2);

        Assert.True(LevelManager.Instance.ChangeTo(new Zarne.Home.HomeSceneRequest()));
        _bed.RunUntilComplete("the home scene");

        Assert.True(GC.CollectionCount(2) >= before + 3);
        Assert.False(left.IsAlive, "the title scene's manager outlived the switch");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LeftScene() => new(_bed.Manager);
}
