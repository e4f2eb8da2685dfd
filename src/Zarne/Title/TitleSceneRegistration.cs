using Zarne.Wiring;

namespace Zarne.Title;

public static class TitleSceneRegistration
{
    /// <summary>The title and download scenes' own managers in place of the minimal ones.</summary>
    public static ZarneGameOptions WithTitleScenes(this ZarneGameOptions options)
    {
        return options;
    }
}
