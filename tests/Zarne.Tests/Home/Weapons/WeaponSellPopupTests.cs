/*
 * Checks the sale confirmation popup on its own, filled directly through SetView with weapon ids,
 * the weapon count before and after, and the gold before and after. One test covers the colour and
 * note of the gold at the cap; the other fills the same popup twice to see its icons reused.
 * Pictures are checked last, since they load only once the popup is open.
 */
using Zarne.Home.Units;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Home.Weapons;

/// <summary>The sale question: the count in its colour, one plain icon per weapon and the gold after coloured by the cap.</summary>
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class WeaponSellPopupTests : IDisposable
{
    private readonly ViewsBed _bed = new(set =>
    {
        // The id is also passed as the texture's size, so a loaded picture can be recognised by
        // its width.
        foreach (var id in new[] { 5, 6, 7 }) ViewsBed.Texture(set, "TextureWeapon/" + id, id);
    });

    public void Dispose() => _bed.Dispose();

    public static TheoryData<int, bool> Golds => new()
    {
        { 2_700, false },
        { Constants.MAX_GOLD_POSSESSION - 1, false },
        { Constants.MAX_GOLD_POSSESSION, true },
    };

    [Theory]
    [MemberData(nameof(Golds))]
    public void The_gold_after_is_red_with_its_note_only_at_the_cap(int after, bool capped)
    {
        var popup = WeaponSellPopup.Create(_bed.Popups);
        popup.SetView([5], 3, 2, 1_000, after);
        Assert.Equal(capped, popup.txtGoldOverlimit.ActiveSelf);
        Assert.Equal(capped ? Constants.MAX_GOLD_TEXT_COLOR : popup.colorGoldAmountNormal, popup.txtAfterGold.Color);
        // Keeps the colour check meaningful: if both colours were equal, it would pass in either
        // case.
        Assert.NotEqual(Constants.MAX_GOLD_TEXT_COLOR, popup.colorGoldAmountNormal);
        Assert.DoesNotContain(WordManager.GetWord("msg_gold_over_limit"), popup.txtAfterGold.Value);
    }

    [Fact]
    public void A_second_question_reuses_the_icons_and_hides_those_it_does_not_need()
    {
        var popup = WeaponSellPopup.Create(_bed.Popups);
        popup.SetView([5, 6, 7], 9, 6, 1_000, 4_000);
        // The message gives the difference of the counts, 9 - 6 = 3, inside a colour tag.
        Assert.Equal(WordManager.GetWordFormat("msg_weapon_sell_1", "<color=#FF3C64>3</color>"), popup.txtMessage1.Value);
        Assert.Equal([5, 6, 7], popup.WeaponIcons.Select(i => i.Image.weaponID.Value));
        // A copy of the list, so the later comparison is with the icons of the first question and
        // not with the same list.
        var first = popup.WeaponIcons.ToList();

        popup.SetView([6], 6, 5, 4_000, 5_000);
        Assert.Equal(first, popup.WeaponIcons);
        // One weapon needs one icon; the two spare ones are hidden but stay in the list for a
        // later question.
        Assert.Equal([true, false, false], popup.WeaponIcons.Select(i => i.GameObject.ActiveSelf));
        Assert.Equal(6, popup.WeaponIcons[0].Image.weaponID.Value);
        Assert.All(popup.WeaponIcons, i => Assert.False(i.Button.Enabled));
        // the pictures load once the question is on screen
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        _bed.Until(() => popup.WeaponIcons[0].Image.RawImage.Texture is not null, "the weapon's picture");
        Assert.Equal(6, popup.WeaponIcons[0].Image.RawImage.Texture!.Width);
    }
}
