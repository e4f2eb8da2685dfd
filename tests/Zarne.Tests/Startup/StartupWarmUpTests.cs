namespace Zarne.Tests.Startup;

/// <summary>The work made on a spare core while the window opens ends without a fault; a fault there would go unseen.</summary>
public sealed class StartupWarmUpTests
{
    [Fact]
    public async Task The_warm_up_ends_with_the_catalogue_and_the_title_art_made()
    {
        var warmUp = Zarne.Wiring.StartupWarmUp.Begin();
        await warmUp;

        Assert.True(warmUp.IsCompletedSuccessfully);
        Assert.Equal((Zarne.Title.TitleArt.Width, Zarne.Title.TitleArt.Height),
            (Zarne.Title.TitleArt.Painted.Width, Zarne.Title.TitleArt.Painted.Height));
    }
}
