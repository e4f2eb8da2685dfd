using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home;

public sealed partial class BackgroundManager
{
    public const string ATELIER_WEAPON = "402";
    public const string ATELIER_ITEM = "403";
    public const string EXPEDITION = "404";
    public const string FRIENDLY = "405";
    public const string SHOP = "801";
    public const string ARCHIVE = "903";
    public const string MISSION_SELECT = "501";

    /// <summary>The picture name of a page background; empty for none (also for a home background without a master row).</summary>
    public static string GetBGName(BGType type, int homeBgId) => type switch
    {
        BGType.AtelierWeapon => ATELIER_WEAPON,
        BGType.AtelierItem => ATELIER_ITEM,
        BGType.Expedition => EXPEDITION,
        BGType.Friendly => FRIENDLY,
        BGType.Shop => SHOP,
        BGType.Archive => ARCHIVE,
        BGType.MissionSelect => MISSION_SELECT,
        BGType.User => Zarne.Master.Background.Get(homeBgId)?.file_path ?? "",
        _ => "",
    };

    /// <summary>
    /// Builds the manager behind everything else on the default layer's UI area, stretched over it,
    /// with its cover; fades and their alphas start at 0 until the scene sets them.
    /// </summary>
    public static BackgroundManager Create() =>
        // Made outside a scene, there is no player's pick to follow: the user background is none.
        Create(CanvasManager.Instance?.DefaultCanvasUIArea
            ?? throw new InvalidOperationException("The scene has no canvas manager to put the background in"), static () => 0);

    /// <summary>As <see cref="Create()"/>, behind the rest of <paramref name="parent"/>.</summary>
    /// <param name="homeBackground">the home background the player picked, shown for <see cref="BGType.User"/></param>
    public static BackgroundManager Create(Transform parent, Func<int> homeBackground)
    {
        ArgumentNullException.ThrowIfNull(homeBackground);
        using var _ = parent.Context.BeginConstruction();
        var go = new GameObject(ObjectName, parent);
        go.Transform.ResetTRS();
        go.Transform.SetAsFirstSibling();
        go.RectTransform!.Stretch();
        // The whole canvas, not only the UI area: a very wide screen's area leaves room at both sides.
        // The fitter asks for the scene's canvas when it starts, after the scene is built; a bare canvas keeps the stretch.
        go.AddComponent<Zarne.UI.Widgets.Fitters.MatchImageWithCanvasSize>();
        var image = go.AddComponent<RawImage>();
        image.Color = new Color(1, 1, 1, 0);
        image.RaycastTarget = false;
        var coverObject = new GameObject("cover", go.Transform);
        coverObject.Transform.ResetTRS();
        coverObject.RectTransform!.Stretch();
        var coverImage = coverObject.AddComponent<Image>();
        coverImage.Color = new Color(0, 0, 0, 0);
        coverImage.RaycastTarget = false;
        var manager = go.AddComponent<BackgroundManager>();
        manager.img = image;
        manager.cover = coverImage;
        manager.homeBackground = homeBackground;
        // Registered at once: pages may ask for it before the scene's construction has ended.
        if (instance is not { IsDestroyed: false }) instance = manager;
        return manager;
    }
}
