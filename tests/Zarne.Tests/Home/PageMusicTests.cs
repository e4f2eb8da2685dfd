using Zarne.Home;

namespace Zarne.Tests.Home;

public sealed class PageMusicTests
{
    public static TheoryData<BGMType, BGMType?, string, bool> Cases => new()
    {
        // The first page starts its music unless it already plays.
        { BGMType.Home, null, "", true },
        { BGMType.Home, null, "Home", false },
        // The same kind of music on both pages keeps playing.
        { BGMType.Briefing, BGMType.Briefing, "Briefing", false },
        { BGMType.Briefing, BGMType.Briefing, "MainTheme", false },
        // A page that keeps whatever plays never changes it.
        { BGMType.DontChange, BGMType.Gacha, "Gacha", false },
        { BGMType.DontChange, null, "", false },
        // Back to the home music while its cue already plays (after a page that kept the music).
        { BGMType.Home, BGMType.Gacha, "Home", false },
        { BGMType.Home, BGMType.Gacha, "Gacha", true },
        { BGMType.Base, BGMType.DontChange, "Home", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_page_starts_its_music_only_when_its_kind_and_cue_differ_from_what_plays(
        BGMType destination, BGMType? openPage, string currentCue, bool plays) =>
        Assert.Equal(plays, HomePresenter.ShouldPlayBGM(destination, openPage, currentCue));
}
