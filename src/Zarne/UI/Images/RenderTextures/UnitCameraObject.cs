using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.World;

namespace Zarne.UI.Images.RenderTextures;

/// <summary>
/// A camera rig that draws one menu figure into a render texture. Each rig stands further along x and z
/// than the one made before it, so rigs of the same scene never see each other.
/// </summary>
public class UnitCameraObject : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/RenderCamera/UnitCameraObject";
    public const int RigLayer = 8;

    private static readonly Zarne.Engine.Core.Ambient<int> CountSlot = new();
    private static int count { get => CountSlot.Value; set => CountSlot.Value = value; }

    internal Camera myCamera = null!;
    internal Transform parent = null!;
    internal GameObject? goUnit;
    internal MenuSpineUnit? spineUnit;

    public Camera Camera => myCamera;
    public Transform Parent => parent;
    public MenuSpineUnit? SpineUnit => spineUnit;

    /// <summary>Rigs made so far in the process; never goes down.</summary>
    public static int Count => count;

    public static UnitCameraObject Create(EngineContext context, RenderTexture renderTexture)
    {
        var rig = context.Templates.Instantiate<UnitCameraObject>(TemplatePath);
        rig.myCamera.TargetTexture = renderTexture;
        rig.Transform.LocalPosition += new Vector3(count * 100, 0, count);
        count++;
        return rig;
    }

    public void UpdateCharacter(string avatarName)
    {
        if (goUnit is not null) Destroy(goUnit);
        goUnit = null;
        spineUnit = null;
        try
        {
            spineUnit = MenuSpineUnit.Create(parent, avatarName, false);
            goUnit = spineUnit.GameObject;
            SetLayer(goUnit, GameObject.Layer);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The rig then shows no figure; the texture stays usable.
            Log.Exception(e);
        }
    }

    public static void SetLayer(GameObject go, int layer) => GameObjectLayers.SetLayerRecursively(go, layer);

    public void AnimateIdle() => spineUnit?.SetAnimation(MenuSpineUnit.AnimType.Idle);
    public void AnimateRun() => spineUnit?.SetAnimation(MenuSpineUnit.AnimType.Run);
    public void AnimateWin() => spineUnit?.SetAnimation(MenuSpineUnit.AnimType.Win);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("UnitCameraObject", context);
        go.Layer = RigLayer;
        var rig = go.AddComponent<UnitCameraObject>();
        rig.myCamera = go.AddComponent<Camera>();
        rig.myCamera.CullingMask = 1 << RigLayer;
        rig.myCamera.BackgroundColor = new Zarne.Engine.Color(0, 0, 0, 0);
        // One texture pixel per canvas unit: the figure comes out at the size it has on a canvas.
        rig.myCamera.OrthographicSize = SpineUnitRenderContent.TextureSize / 2f;
        var stand = new GameObject("Parent", go.Transform, rectTransform: true);
        stand.Layer = RigLayer;
        stand.RectTransform!.SizeDelta = new Vector2(512, 512);
        stand.Transform.LocalPosition = new Vector3(0, 0, 10);
        rig.parent = stand.Transform;
        return go;
    }
}
