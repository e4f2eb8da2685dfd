/*
 * Covers two ways of changing the static server roots: the popup in which a tester picks a host,
 * and the debug overrides applied by SceneInitializer. The popup test runs frames on a UI test
 * bed, presses the buttons and reads the roots afterwards. Both tests change static state, so the
 * class saves the roots and debug values in its fields and writes them back in Dispose.
 */
using Zarne.Tests.UI;

namespace Zarne.Tests.Core;

public sealed class HostSelectPopupTests : IDisposable
{
    /// <summary>
    /// Field initializers run anew for each test case, before its body, so these hold the values
    /// from before the change.
    /// </summary>
    private readonly (string Game, string Master, string Image) _roots =
        (Zarne.Environment.GameServerURLRoot, Zarne.Environment.MasterServerURLRoot, Zarne.Environment.ImageServerURLRoot);
    private readonly (string Game, string Master, string Image) _debug = (DebugSettings.GameServer, DebugSettings.MasterServer, DebugSettings.ImageServer);
    private readonly UiTestBed _bed = new();

    public void Dispose()
    {
        // The popups are torn down first, so nothing on the bed is still running when the static
        // values are put back.
        _bed.Dispose();
        (Zarne.Environment.GameServerURLRoot, Zarne.Environment.MasterServerURLRoot, Zarne.Environment.ImageServerURLRoot) = _roots;
        (DebugSettings.GameServer, DebugSettings.MasterServer, DebugSettings.ImageServer) = _debug;
    }

    [Fact]
    public void The_current_roots_are_preselected_and_the_confirmation_takes_game_and_master_from_one_row_and_images_from_another()
    {
        Zarne.Environment.GameServerURLRoot = Zarne.Environment.DEV2_GAME_SERVER;
        // This image root matches no row, and the popup is then expected to select "Dev". The game
        // root does match, which gives "Dev2".
        Zarne.Environment.ImageServerURLRoot = "https://elsewhere.invalid/";
        int confirmed = 0;
        using var _ = HostSelectPopup.Create(_bed.Popups).Subscribe(_ => confirmed++);
        // Gives the popup frames to open before it is read. The same wait below lets it close.
        _bed.Host.RunFrames(30);
        var popup = Assert.IsType<HostSelectPopup>(_bed.Popups.Top());
        Assert.Equal(("Dev2", "Dev"), (popup.SelectingServer.Value, popup.SelectingAssetBundle.Value));
        Assert.Equal(["Dev2"], popup.ServerElements.Where(e => e.IsOn).Select(e => e.Env!.name));
        Assert.Equal(8, popup.AssetBundleElements.Count);

        popup.ServerElements.Single(e => e.Env!.name == "Staging").Button.Press();
        popup.AssetBundleElements.Single(e => e.Env!.name == "Pre").Button.Press();
        // The rows act as a radio group: choosing "Staging" turns "Dev2" off.
        Assert.Equal(["Staging"], popup.ServerElements.Where(e => e.IsOn).Select(e => e.Env!.name));
        popup.BtnOK.Press();
        // The second press must have no effect, so confirmed stays at one.
        popup.BtnOK.Press();
        _bed.Host.RunFrames(30);

        Assert.Equal(1, confirmed);
        // The chosen server row sets both game and master, here Staging, while the asset bundle
        // row sets only the image root, here Pre.
        Assert.Equal((Zarne.Environment.STG_GAME_SERVER, Zarne.Environment.STG_IMG_SERVER, Zarne.Environment.PRE_IMG_SERVER),
            (Zarne.Environment.GameServerURLRoot, Zarne.Environment.MasterServerURLRoot, Zarne.Environment.ImageServerURLRoot));
        Assert.Empty(_bed.Popups.Stack);
    }

    /// <summary>
    /// An empty override leaves its root alone. In the first row the master override is empty, so
    /// "m0" stays while game and image are replaced. In the second row nothing changes.
    /// </summary>
    [Theory]
    [InlineData("https://g.invalid/", "", "https://i.invalid/", "https://g.invalid/", "m0", "https://i.invalid/")]
    [InlineData("", "", "", "g0", "m0", "i0")]
    public void The_debug_overrides_replace_only_the_roots_they_set(string game, string master, string image, string expectGame, string expectMaster,
        string expectImage)
    {
        (Zarne.Environment.GameServerURLRoot, Zarne.Environment.MasterServerURLRoot, Zarne.Environment.ImageServerURLRoot) = ("g0", "m0", "i0");
        (DebugSettings.GameServer, DebugSettings.MasterServer, DebugSettings.ImageServer) = (game, master, image);
        SceneInitializer.InitializeEnvironment();
        Assert.Equal((expectGame, expectMaster, expectImage),
            (Zarne.Environment.GameServerURLRoot, Zarne.Environment.MasterServerURLRoot, Zarne.Environment.ImageServerURLRoot));
    }
}
