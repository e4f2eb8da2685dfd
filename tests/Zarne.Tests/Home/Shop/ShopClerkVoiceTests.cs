using Zarne.Home.Shop;
using Zarne.Tests.Player;
using Zarne.Tests.Title;

namespace Zarne.Tests.Home.Shop;

public sealed class ShopClerkVoiceTests : IDisposable
{
    private const int ClerkWithCharacter12 = 501;

    private readonly PlayerFixture _player = new(t =>
        PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(ClerkWithCharacter12, character: 12),
            PlayerFixture.UnitRow(ShopTopPage.DEFAULT_UNIT_ID, character: 9)));

    public void Dispose() => _player.Dispose();

    public static readonly TheoryData<int, int, string, string> Voices = new()
    {
        // The house clerk draws one of its four lines from its own sheet, whatever its character.
        { ShopTopPage.DEFAULT_UNIT_ID, 1, "Shop/Shop", "Shop_1" },
        { ShopTopPage.DEFAULT_UNIT_ID, 4, "Shop/Shop", "Shop_4" },
        { ClerkWithCharacter12, 3, "Shop/Shop_12", "Shop_12" },
        // A unit without a master row names the sheet by its own id.
        { 777, 2, "Shop/Shop_777", "Shop_777" },
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void The_clerk_speaks_from_the_sheet_of_its_character(int unitId, int draw, string sheet, string cue)
    {
        var random = new FixedRandom(draw);
        Assert.Equal((sheet, cue), ShopClerkVoice.For(unitId, random));
        if (unitId == ShopTopPage.DEFAULT_UNIT_ID) Assert.Equal((1, 5), random.LastRange);
    }
}
