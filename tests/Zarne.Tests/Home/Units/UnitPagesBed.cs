using Zarne.Home;

namespace Zarne.Tests.Home.Units;

/// <summary>The home scene with the given unit pages over the five-unit fixture.</summary>
internal sealed class UnitPagesBed(params PageBase[] pages) : HomePagesBed<UnitListFixture>(pages);
