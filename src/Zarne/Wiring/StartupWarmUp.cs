using Zarne.Features;
using Zarne.Title;

namespace Zarne.Wiring;

/// <summary>
/// What the first frames need and what touches neither the window nor the game's state, made on a pool
/// thread while the window opens: the feature catalogue (the home bindings) and the title's painted art.
/// The first frame that needs either waits for it, or makes it itself when no warm-up ran.
/// </summary>
public static class StartupWarmUp
{
    public static Task Begin() => Task.Run(() =>
    {
        _ = GameFeatures.Catalogue;
        _ = TitleArt.Painted;
    });
}
