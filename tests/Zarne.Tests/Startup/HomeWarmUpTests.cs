using Zarne.Home;
using Zarne.Home.Top;
using Zarne.Title;
using Zarne.Wiring;

namespace Zarne.Tests.Startup;

public sealed class HomeWarmUpTests
{
    // Set by the fixture's class initializer; read here, where reading it runs no initializer.
    private static volatile bool _initializerRan;

    [Fact]
    public async Task It_readies_the_home_scenes_classes_once_however_often_it_is_begun()
    {
        var asked = 0;
        var warmUp = new HomeWarmUp(() =>
        {
            Interlocked.Increment(ref asked);
            return HomeWarmUp.HomeTypes(typeof(HomeScene).Assembly);
        });
        Assert.Null(warmUp.Running);

        warmUp.Begin();
        var first = warmUp.Running;
        warmUp.Begin();

        Assert.Same(first, warmUp.Running);
        Assert.True(await first! > 1000);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void The_home_scenes_classes_are_those_of_its_namespace_and_below()
    {
        var types = HomeWarmUp.HomeTypes(typeof(HomeScene).Assembly).ToHashSet();

        Assert.Contains(typeof(HomePresenter), types);
        Assert.Contains(typeof(TopPage), types);
        Assert.DoesNotContain(typeof(TitlePresenter), types);
        Assert.DoesNotContain(typeof(HomeWarmUp), types);
        // the shell and the top page, whose generic code the frame that opens the top page runs, come first
        Assert.All([typeof(CommonHeaderPresenter), typeof(HomePresenter), typeof(TopPage), typeof(Zarne.Home.Header.HeaderStamina)],
            t => Assert.True(HomeWarmUp.OpensFirst(t), t.Name));
        Assert.False(HomeWarmUp.OpensFirst(typeof(Zarne.Home.Deck.TeamSelectUnitPage)));
    }

    [Fact]
    public async Task Methods_without_one_body_are_passed_over_and_no_class_initializer_runs()
    {
        var warmUp = new HomeWarmUp(() => [typeof(Shapes), typeof(Abstract), typeof(Open<>), typeof(Open<int>), typeof(Initialized)]);

        warmUp.Begin();
        var readied = await warmUp.Running!;

        // Shapes: its constructor, Plain and Twice (not Generic<T>); Abstract: its constructor and Made (not Left);
        // Open<T>: nothing; Open<int>: its constructor and Get; Initialized: Read and Mark, not its class initializer.
        Assert.Equal(3 + 2 + 2 + 2, readied);
        Assert.False(_initializerRan);
        Assert.Equal(3, Initialized.Read());
        Assert.True(_initializerRan);
    }

    private sealed class Shapes
    {
        public int Plain() => 1;

        public static int Twice(int value) => value * 2;

        public T? Generic<T>() => default;
    }

    private abstract class Abstract
    {
        public abstract int Left();

        public int Made() => 2;
    }

    private sealed class Open<T>
    {
        public T? Get() => default;
    }

    private static class Initialized
    {
        // a class initializer with an effect: readying Read must not run it
        static Initialized() => _initializerRan = Mark();

        public static int Read() => 3;

        private static bool Mark() => true;
    }
}
