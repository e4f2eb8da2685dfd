using Zarne.Engine.Core;

namespace Zarne.Home.Profile;

/// <summary>What the profile feature adds to the home scene: its five pages and its view templates.</summary>
public static class ProfileRegistration
{
    public static readonly IReadOnlyDictionary<PageType, Type> Pages = new Dictionary<PageType, Type>
    {
        [PageType.MyProfile] = typeof(MyProfilePage),
        [PageType.MyProfileUnitSelect] = typeof(MyProfileUnitSelectPage),
        [PageType.MyProfileBGSelect] = typeof(MyProfileBGSelectPage),
        [PageType.EmblemSelect] = typeof(EmblemSelectPage),
        [PageType.FriendProfile] = typeof(FriendProfilePage),
    };

    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] Templates =
    [
        (MyProfileView.TemplatePath, MyProfileView.BuildTemplate),
        (FriendProfileView.TemplatePath, FriendProfileView.BuildTemplate),
        (EmblemSelectView.TemplatePath, EmblemSelectView.BuildTemplate),
        (EmblemSelectContent.TemplatePath, EmblemSelectContent.BuildTemplate),
        (MyProfileBGSelectView.TemplatePath, MyProfileBGSelectView.BuildTemplate),
        (BGSelectContentView.TemplatePath, BGSelectContentView.BuildTemplate),
        (MyProfileUnitSelectView.TemplatePath, MyProfileUnitSelectView.BuildTemplate),
    ];

    public static IEnumerable<string> Paths => Templates.Select(t => t.Path);

    /// <summary>Registers the templates on first use and gives back <paramref name="path"/>.</summary>
    public static string EnsureTemplates(string path)
    {
        var templates = EngineRoot.Context.Templates;
        if (!templates.Contains(path))
            foreach (var (p, build) in Templates)
                if (!templates.Contains(p)) templates.Register(p, build);
        return path;
    }
}
