namespace Zarne.Tests.UI.Views;

public sealed class HowToPlayPagePathTests
{
    // The sample game's rows name a help picture by its name; a whole asset path is taken as it is.
    [Theory]
    [InlineData("howto_main_1", "TextureHelp/howto_main_1")]
    [InlineData("TextureTips/how_1", "TextureTips/how_1")]
    public void A_row_s_picture_is_found_among_the_help_pictures_unless_it_names_its_folder(string imagePath, string asset) =>
        Assert.Equal(asset, HowToPlayPopup.PagePath(imagePath));
}
