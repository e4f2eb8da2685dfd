using System.Numerics;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Stage;

/// <summary>
/// An enemy's battle aura from the content ("Quest/Aura/{id}/{id}"): a glow behind the figure that follows its
/// "body" bone after every update, or the figure of a skill it performs while that lasts.
/// </summary>
public sealed class Aura : MonoBehaviour
{
    private readonly List<Image> renderers = new();

    /// <summary>The figure it belongs to; with it gone the aura stays where it was.</summary>
    public ActorFigure? Target { get; set; }

    /// <summary>A skill's figure of the target's that the aura follows while set.</summary>
    public Func<Vector3>? SkillActor { get; set; }

    public bool IsShown => renderers.Count > 0 && renderers[0].Enabled;

    /// <returns>The aura, or none when its content is not loaded.</returns>
    public static Aura? Create(Transform parent, int id, GameObject unloadObject)
    {
        string path = QuestAssetPath.GetBattleAura(id);
        if (id <= 0 || !AssetBundleManagerEx.IsAssetLoaded(path)) return null;
        if (ResourceLoader.LoadFromAssetBundle<TextureData>(path, unloadObject) is not { } texture) return null;
        var go = new GameObject("Aura_" + id, parent, rectTransform: true);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Texture = Zarne.UI.Images.UITextures.Of(texture, go.Context);
        go.RectTransform!.SizeDelta = new Vector2(texture.Width, texture.Height);
        var aura = go.AddComponent<Aura>();
        aura.renderers.Add(image);
        return aura;
    }

    /// <summary>Shows or hides what it draws; the object itself stays active.</summary>
    public void SetActive(bool value)
    {
        foreach (var renderer in renderers) renderer.Enabled = value;
    }

    protected override void AfterUpdate() => Follow();

    public void Follow()
    {
        if (SkillActor is { } skill)
        {
            Place(skill());
            return;
        }
        if (Target is not { IsDestroyed: false } target) return;
        Place(target.GetBoneWorldPosition(Constants.SPINE_BORN_AURA_POINT));
    }

    private void Place(Vector3 at) => Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
}
