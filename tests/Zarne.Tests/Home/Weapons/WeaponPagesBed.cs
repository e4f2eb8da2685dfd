using Zarne.Home;

namespace Zarne.Tests.Home.Weapons;

/// <summary>The home scene with the given pages over the weapon fixture.</summary>
internal sealed class WeaponPagesBed(params PageBase[] pages) : HomePagesBed<WeaponListFixture>(pages);
