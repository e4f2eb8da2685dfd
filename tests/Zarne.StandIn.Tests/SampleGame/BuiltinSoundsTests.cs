using Zarne.Engine.Audio;
using Zarne.SampleGame.Builder.Output;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.SampleGame;

public sealed class BuiltinSoundsTests
{
    [Fact]
    public void The_shipped_cue_sheet_is_what_its_source_builds_and_holds_what_the_client_plays_before_any_download()
    {
        var built = BuiltinSounds.Build(Repository.SampleGame);
        var shipped = File.ReadAllBytes(Path.Combine(Repository.Root, BuiltinSounds.ShippedPath));
        Assert.True(built.AsSpan().SequenceEqual(shipped),
            "assets/StreamingAssets/Builtin.acb is stale: rebuild it with the builder's --builtin-sounds");

        var sheet = CueSheet.FromBytes(BuiltinSounds.SheetName, shipped);
        // The interface effects, the first title voice and the music kinds without a downloadable sheet.
        var effects = Enum.GetValues<Zarne.SE>().Where(se => se >= 0).Select(se => se.ToString());
        var music = Enum.GetValues<Zarne.BGMType>()
            .Where(t => t != Zarne.BGMType.DontChange && Zarne.CueSheetName.GetBGM(t) == "").Select(Zarne.CueName.GetBGM);
        // The effects screens play by name: the login bonus's box and birthday, the level-up result's gauge.
        string[] named = [Zarne.Home.LoginBonus.LoginBonusView.ItemOpenSE, Zarne.Home.LoginBonus.BirthdayLoginBonusPresenter.BirthdaySE, "Complete", "GaugeUp"];
        var needed = effects.Concat(music).Append(Zarne.CueName.GetTitle(1)).Concat(named).ToList();
        Assert.Contains("MainTheme", needed);
        Assert.All(needed, cue => Assert.True(sheet.HasCue(cue), cue));
    }
}
