/*
 * Shows one ResourceDetailPopup inside a home test bed and reads back what SetData put on it. The
 * player fixture fills the master tables before the constructor starts the bed, so a lookup by
 * kind and id meets a known row. One theory walks the kinds that have a picture and checks texts,
 * end date and active picture holder. The other passes kinds without a picture and checks the
 * exception.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect.UI;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>The reward and drop detail: each kind's picture, name and description, and the end date of what ends.</summary>
public sealed class ResourceDetailPopupTests : IDisposable
{
    /// <summary>
    /// Item 6 and recipe 7 set end_at and the other rows leave it out, giving the date label a
    /// shown and a hidden case. Recipe 7 points at item 5, so a popup that showed the item's texts
    /// for the recipe would fail.
    /// </summary>
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Item.Table,
            new Item { item_id = 5, item_name = "訓練データ", item_description = "経験値を得る" },
            new Item { item_id = 6, item_name = "期間限定メダル", item_description = "イベントで使う", end_at = "2030-12-31 23:59:00" });
        PlayerFixture.Install(t, Recipe.Table,
            new Recipe
            {
                recipe_id = 7, name = "救急キットの製法", description = "救急キットを作る", resource_type = 1, resource_id = 5, end_at = "2031-01-15 12:30:00",
            });
        PlayerFixture.Install(t, Emblem.Table, new Emblem { emblem_id = 8, name = "新人エージェント", description = "任務についたばかりの証。" });
        PlayerFixture.Install(t, Weapon.Table, new Weapon { weapon_id = 9, name = "訓練用拳銃", description = "軽い" });
    });
    private readonly HomeTestBed _bed;
    private readonly TestContent _content;

    public ResourceDetailPopupTests()
    {
        _bed = new HomeTestBed([new FakePage(PageType.Top)]);
        _content = new TestContent(_bed.Host.Context, "zarne-resourcedetail-");
        _bed.Start();
    }

    public void Dispose()
    {
        _bed.Dispose();
        _content.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// A null end date means the label must be hidden, and the last column is a key of the test's
    /// holders dictionary. The expected date drops the seconds: "2030-12-31 23:59:00" becomes
    /// "～2030/12/31 23:59".
    /// </summary>
    public static TheoryData<ResourceType, int, string, string, string?, string> Kinds => new()
    {
        { ResourceType.Item, 5, "訓練データ", "経験値を得る", null, "ItemImage" },
        { ResourceType.Item, 6, "期間限定メダル", "イベントで使う", "～2030/12/31 23:59", "ItemImage" },
        { ResourceType.Recipe, 7, "救急キットの製法", "救急キットを作る", "～2031/01/15 12:30", "RecipeParent" },
        { ResourceType.Emblem, 8, "新人エージェント", "任務についたばかりの証。", null, "EmblemParent" },
        { ResourceType.Weapon, 9, "訓練用拳銃", "軽い", null, "WeaponImage" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_shows_its_own_picture_its_texts_and_the_end_date_of_what_ends(ResourceType type, int id, string name, string description,
        string? ends, string picture)
    {
        var popup = ResourceDetailPopup.Create(new Zarne.Wiring.LivePopups());
        // a popup used before for another kind shows only this one's picture
        popup.SetData(ResourceType.Item, 6);
        // Item 6 has just switched the date label on, so item 5 passes only if this second call
        // switches it off again.
        popup.SetData(type, id);
        _bed.Host.RunFrames(2);

        Assert.Equal((name, description), (popup.TxtName.Value, popup.TxtDescription.Value));
        Assert.Equal(ends is not null, popup.GoLimitedDate.ActiveSelf);
        if (ends is not null) Assert.Equal(ends, popup.TxtLimitedDate.Value);
        var holders = new Dictionary<string, Zarne.Engine.Core.GameObject>
        {
            ["ItemImage"] = popup.itemImage.GameObject, ["WeaponImage"] = popup.weaponImage.GameObject,
            ["RecipeParent"] = popup.RecipeParent.GameObject, ["EmblemParent"] = popup.EmblemParent.GameObject,
        };
        // Keys and values enumerate in the same order, so four flags are compared at once: a
        // weapon must give false, true, false, false, and a leftover picture fails like a missing
        // one.
        Assert.Equal(holders.Keys.Select(h => h == picture), holders.Values.Select(h => h.ActiveSelf));
        if (type == ResourceType.Recipe)
            Assert.Equal(id, Assert.Single(popup.RecipeParent.GetComponentsInChildren<Zarne.UI.Icons.RecipeIcon>(includeInactive: true)).RecipeID);
        if (type == ResourceType.Emblem) Assert.Single(popup.EmblemParent.GetComponentsInChildren<Zarne.UI.Icons.EmblemIcon>(includeInactive: true));
    }

    /// <summary>
    /// The value 99 has no enum name, so its expected location ends at the number, without a name
    /// in brackets.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Gold, "対応していないリソースタイプ Gold", "*.ResourceType = 4 (Gold)")]
    [InlineData(ResourceType.Unit, "対応していないリソースタイプ Unit", "*.ResourceType = 3 (Unit)")]
    [InlineData(ResourceType.HomeBackground, "対応していないリソースタイプ HomeBackground", "*.ResourceType = 11 (HomeBackground)")]
    [InlineData((ResourceType)99, "対応していないリソースタイプ 99", "*.ResourceType = 99")]
    public void A_kind_it_has_no_picture_for_is_an_unknown_content_value_told_in_the_systems_words(ResourceType type, string message, string where)
    {
        var popup = ResourceDetailPopup.Create(new Zarne.Wiring.LivePopups());
        var thrown = Assert.Throws<UnknownContentValueException>(() => popup.SetData(type, 1));
        Assert.Equal((message, where), (thrown.Message, thrown.Where));
    }
}
