using Zarne.Home;

namespace Zarne.Tests.Home.Units;

/// <summary>The home scene with the given unit pages over the five-unit fixture.</summary>
internal sealed class UnitPagesBed : HomePagesBed<UnitListFixture>
{
    public UnitPagesBed(params PageBase[] pages)
        : base(pages)
    {
    }

    public UnitPagesBed(System.Numerics.Vector2 screen, params PageBase[] pages)
        : base(screen, pages)
    {
    }
}
