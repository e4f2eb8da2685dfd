/*
 * Guards the atlases and currency icons kept in the repository in two steps. First the builder
 * draws them again from the sample game and each result must match the shipped file byte for byte.
 * Then the shipped resources are loaded the way BuiltinResources offers them, and the sprite names
 * that client code asks for are looked up in each atlas. Many names come from the client's own
 * enums and functions, so a new value there fails here until its sprite is drawn.
 */
using Zarne.Engine.Content;
using Zarne.Player.Models;
using Zarne.SampleGame.Builder.Output;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.SampleGame;

public sealed class BuiltinAtlasesTests
{
    [Fact]
    public void The_shipped_atlases_are_what_the_builder_draws_and_hold_every_sprite_the_lookups_ask_for()
    {
        var folder = Path.Combine(Repository.Root, BuiltinAtlases.ShippedFolder);
        // The comparison is exact, so a change to the drawing or its sources that alters a single
        // byte needs the shipped files rebuilt as well. A shipped file that is missing throws on
        // reading instead of giving the stale message.
        foreach (var (file, bytes) in BuiltinAtlases.Files(Repository.SampleGame))
        {
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, file))),
                $"{BuiltinAtlases.ShippedFolder}/{file} is stale: rebuild it with the builder's --builtin-atlases");
        }

        foreach (var (name, png) in BuiltinAtlases.CurrencyIcons())
        {
            Assert.True(png.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Repository.Root, BuiltinAtlases.CurrencyFolder, name + ".png"))),
                $"{BuiltinAtlases.CurrencyFolder}/{name}.png is stale: rebuild it with the builder's --builtin-atlases");
        }

        var resources = new BuiltinResources(Path.Combine(Repository.Root, "assets"));
        // Loads an atlas and keeps only its sprite names, for exact lookups. An atlas that cannot
        // be loaded as SpriteAtlasData ends the test with an exception here.
        HashSet<string> Names(string path) => resources.Load<SpriteAtlasData>(path)!.Sprites.Select(s => s.Name).ToHashSet();
        var icons = Names(Zarne.AssetPath.CommonIconsAtlasPath);
        foreach (var i in Enumerable.Range(1, 6)) Assert.Contains($"style_{i}", icons);
        foreach (var i in Enumerable.Range(1, 5))
        {
            Assert.Contains($"rarity_frame_{i}", icons);
            Assert.Contains($"rarity_frame_bg_{i}", icons);
            Assert.Contains($"rarity_icon_{i}", icons);
        }
        foreach (var i in Enumerable.Range(1, 7)) Assert.Contains($"weapontype_{i}", icons);
        var board = Names(Zarne.AssetPath.BoardAtlasPath);
        // The sprite name holds the number of the enum value, not its name, so renumbering
        // BoardSquareType changes which sprites are needed.
        Assert.All(Enum.GetValues<BoardSquareType>(), t => Assert.Contains($"board_square_{(int)t}", board));
        // The courses and the releasable badges the squares name.
        Assert.Contains(Zarne.Home.Board.BoardUtility.GetTransitionImage(true), board);
        // Both states are asked for, since the image name depends on the flag.
        Assert.Contains(Zarne.Home.Board.BoardUtility.GetTransitionImage(false), board);
        Assert.All(Enum.GetValues<BoardSquareType>(), t => Assert.Contains(Zarne.Home.Board.BoardUtility.GetPossibleImage(t), board));
        var missions = Names(Zarne.AssetPath.AchievementAtlasPath);
        Assert.All(Enum.GetValues<Zarne.Home.Achievement.CategoryType>(), c => Assert.Contains(Zarne.Home.Achievement.CategoryTypeExtension.GetIcon(c),
            missions));
        var numbers = Names(Zarne.AssetPath.QuestSelectAtlasPath);
        // Numbers are put together from single digits, so 0 to 9 are all needed; the second
        // argument of Range is a count, not the last value.
        Assert.All(Enumerable.Range(0, 10), d => Assert.Contains($"number_mission{d}", numbers));
        Assert.Contains("style_3", Names(Zarne.AssetPath.GachaResultEffectPartsAtlasPath));
        var campaigns = Names(Zarne.AssetPath.CampaignAtlasPath);
        Assert.All(Enum.GetValues<Zarne.Home.Campaign.CampaignType>(), t => Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            SpriteReference.CampaignFormat, (int)t), campaigns));
        // The pictures the built-in templates show from the common atlas.
        var common = Names(Zarne.AssetPath.CommonAtlasPath);
        // The lists are read from the views themselves, so a sprite added to one of them is
        // checked without a change here.
        IEnumerable<string> pictures = [.. Zarne.Home.Facility.FacilityTopView.Sprites, .. Zarne.Home.Top.GachaAdvertising.ParticleSprites,
            Zarne.Home.LoginBonus.BirthdayLoginBonusView.TitleSprite, Zarne.Home.LoginBonus.BirthdayLoginBonusView.CakeSprite];
        Assert.All(pictures, p => Assert.Contains(p, common));
        // The currency pictures the resource icons load from the shipped resources.
        foreach (var name in new[] { "icon_gold", "icon_gold_l", "item_gold", "icon_stamina", "icon_crystal", "icon_crystal_l", "item_crystal", "item_userExp",
            "item_friendpoint", "icon_friend_point" })
        {
            // Resource paths are given without a file extension, unlike the .png files compared
            // above.
            Assert.NotNull(resources.Load<TextureData>("CommonIcons/" + name));
        }
    }
}
