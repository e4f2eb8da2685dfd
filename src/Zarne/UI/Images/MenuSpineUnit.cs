/*
 * Shows an avatar's animated figure inside a tappable 300 by 400 object. Create or SetUnit starts
 * a load through SetUnitAsync, which hides the figure, picks its facing, loads the skeleton by way
 * of PreLoad and GetPath, and shows it idling. SetAnimation plays a clip, while SwitchAnimation
 * also steps animState to choose the next one. The direction field carries over from one load to
 * the next, and SetUnit keeps a single load subscription that ends with the next SetUnit or with
 * the object.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;
using ReactiveUnit = System.Reactive.Unit;

namespace Zarne.UI.Images;

/// <summary>
/// A unit's small full-body figure: loads the avatar's menu skeleton, idles, and on request runs or
/// cheers. Hidden from each load until that load has posed it.
/// </summary>
public class MenuSpineUnit : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/MenuSpineUnit";
    public const string AnimNameIdle = "idle";
    public const string AnimNameRun = "run";
    public const string AnimNameWin = "win";

    public enum AnimType
    {
        Idle = 0,
        Run = 1,
        Win = 2,
    }

    public enum DirectionType
    {
        Default = 0,
        Right = 1,
    }

    internal SkeletonGraphic skeleton = null!;
    internal ButtonEx btn = null!;
    /// <summary>
    /// The step the next tap starts from, not always the clip on screen: it is already Idle while
    /// the cheer plays. SetAnimation does not change it, so callers that play a clip directly leave
    /// it as it was.
    /// </summary>
    internal AnimType animState = AnimType.Idle;
    internal DirectionType direction = DirectionType.Default;
    private IDisposable? disposable;

    public SkeletonGraphic Skeleton => skeleton;
    public ButtonEx Button => btn;
    public AnimType AnimState => animState;
    public DirectionType Direction => direction;

    public IObservable<MenuSpineUnit> OnClick => btn.OnClickAsObservable().Select(_ => this);

    public static MenuSpineUnit Create(Transform parent, string avatarName, bool isRightDirection = false)
    {
        var unit = UICreator.Create<MenuSpineUnit>(TemplatePath, parent);
        unit.Transform.ResetTRS();
        unit.SetUnit(avatarName, isRightDirection);
        return unit;
    }

    public static MenuSpineUnit Create(Transform parent, int unitId, bool isRightDirection = false) =>
        Create(parent, AvatarName(unitId), isRightDirection);

    public void SetUnit(string avatarName, bool isRightDirection = false)
    {
        // Once set up facing right a figure keeps facing right.
        if (isRightDirection) direction = DirectionType.Right;
        // The earlier load is dropped first, so that a slow one cannot finish later and replace
        // the newer avatar.
        disposable?.Dispose();
        disposable = SetUnitAsync(avatarName).Subscribe();
    }

    public void SetUnit(int unitId, bool isRightDirection = false) => SetUnit(AvatarName(unitId), isRightDirection);

    public IObservable<ReactiveUnit> SetUnitAsync(int unitId) => SetUnitAsync(AvatarName(unitId));

    /// <summary>
    /// Hiding and turning happen at the call, but the skeleton is put in place only if the caller
    /// subscribes. That subscription belongs to the caller; SetUnit does not cancel it. An empty
    /// name completes at once and leaves the figure hidden.
    /// </summary>
    public IObservable<ReactiveUnit> SetUnitAsync(string avatarName)
    {
        skeleton.GameObject.SetActive(false);
        if (string.IsNullOrEmpty(avatarName)) return Observable.Return(ReactiveUnit.Default);
        bool right = direction == DirectionType.Right;
        // Without a figure of its own facing right the normal one is mirrored; a reused figure starts unmirrored.
        skeleton.Transform.Rotation = right && !ExistsRightDirectionDirectory(avatarName)
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)
            : Quaternion.Identity;
        return PreLoad(avatarName, GameObject, right).Select(data =>
        {
            // The order matters: the data must be set before a clip can start, and the zero-length
            // update applies the idle pose before the figure becomes visible, so no unposed frame
            // shows.
            skeleton.SkeletonDataAsset = data;
            SetAnimation(AnimType.Idle);
            skeleton.Update(0f);
            skeleton.GameObject.SetActive(true);
            animState = AnimType.Idle;
            return ReactiveUnit.Default;
        });
    }

    /// <summary>
    /// Resolves the same path as SetUnitAsync for the same name and direction. Take(1) ends the
    /// stream after its first result.
    /// </summary>
    public static IObservable<SkeletonDataAsset?> PreLoad(string avatarName, GameObject owner, bool isRightDirection = false) =>
        SkeletonDataLoader.LoadFromAssetBundleAsync(GetPath(avatarName, isRightDirection), owner, autoRetry: false, askRetry: false)
            .Take(1);

    public static IObservable<SkeletonDataAsset?> PreLoad(int unitId, GameObject owner, bool isRightDirection = false) =>
        PreLoad(AvatarName(unitId), owner, isRightDirection);

    /// <summary>
    /// Falls back to the normal folder when there is no right-facing figure. Avatar "12" facing
    /// right gives "MenuSpineUnitRight/12/12_SkeletonData" if that folder exists, otherwise
    /// "MenuSpineUnit/12/12_SkeletonData".
    /// </summary>
    public static string GetPath(string avatarName, bool isRightDirection)
    {
        var folder = isRightDirection && ExistsRightDirectionDirectory(avatarName) ? "MenuSpineUnitRight/" : "MenuSpineUnit/";
        return folder + avatarName + "/" + avatarName + "_SkeletonData";
    }

    /// <summary>Whether the content holds the avatar's figure; screens that only decorate with it leave it out otherwise.</summary>
    public static bool Exists(string avatarName) =>
        !string.IsNullOrEmpty(avatarName) && AssetBundleManagerEx.AllAssetBundles.Contains(GetPath(avatarName, false).ToLowerInvariant());

    /// <summary>A bundle in the right-facing folder under exactly this avatar's name; another avatar whose name begins with it does not count.</summary>
    public static bool ExistsRightDirectionDirectory(string avatarName)
    {
        // Lower-cased because the comparison is ordinal. The closing slash keeps "12" from
        // matching a folder named "123".
        var folder = "menuspineunitright/" + avatarName.ToLowerInvariant() + "/";
        return AssetBundleManagerEx.AllAssetBundles.Any(name => name.StartsWith(folder, StringComparison.Ordinal));
    }

    /// <summary>
    /// Does nothing until a skeleton and its animation state exist, so a call made before the load
    /// finishes is dropped, not queued.
    /// </summary>
    public void SetAnimation(AnimType animType)
    {
        if (skeleton.Skeleton is null || skeleton.AnimationState is not { } state) return;
        switch (animType)
        {
            case AnimType.Win:
                var win = state.SetAnimation(0, AnimNameWin, false);
                // Queues the looping idle on the same track, with the cheer's end time as its
                // delay, so the figure does not stop on the last cheer frame.
                state.AddAnimation(0, AnimNameIdle, true, win.AnimationEnd);
                break;
            case AnimType.Run:
                state.SetAnimation(0, AnimNameRun, true);
                break;
            case AnimType.Idle:
                state.SetAnimation(0, AnimNameIdle, true);
                break;
        }
    }

    /// <summary>Each tap steps idle → run → cheer, which returns to idle by itself.</summary>
    public void SwitchAnimation()
    {
        switch (animState)
        {
            case AnimType.Idle:
                SetAnimation(AnimType.Run);
                animState = AnimType.Run;
                break;
            case AnimType.Run:
                SetAnimation(AnimType.Win);
                // Set to Idle and not Win because the cheer leads into idle by itself; a tap
                // during the cheer therefore starts the run.
                animState = AnimType.Idle;
                break;
        }
    }

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        disposable = null;
    }

    private static string AvatarName(int unitId) => unitId.ToString(CultureInfo.InvariantCulture);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "MenuSpineUnit", new Vector2(300, 400));
        var unit = go.AddComponent<MenuSpineUnit>();
        unit.btn = IconLayout.Button(go);
        var figure = new GameObject("Skeleton", go.Transform, rectTransform: true);
        // Anchor and pivot both sit at the bottom centre, so the figure stands on the middle of
        // the root's lower edge whatever its height.
        figure.RectTransform!.AnchorMin = figure.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        figure.RectTransform.Pivot = new Vector2(0.5f, 0);
        unit.skeleton = figure.AddComponent<SkeletonGraphic>();
        // The button is on the root, so the figure must not catch the taps itself.
        unit.skeleton.RaycastTarget = false;
        // Starts hidden; SetUnitAsync switches it on once a load has posed it.
        figure.SetActive(false);
        return go;
    }
}
