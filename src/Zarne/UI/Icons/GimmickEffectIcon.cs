/*
 * Shows a damage or battle mark with a button on the same icon. SetDamage and SetBattle write a
 * name to type, which the base class receives as ID, and GetSprite turns that name into a sprite
 * of the atlas. BuildTemplate puts the picture under a Root child and the button on the outer
 * object, so SetActive hides the mark alone.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Icons;

/// <summary>The effect mark of a gimmick square: "damage" or "vs" from the template's atlas.</summary>
public class GimmickEffectIcon : SpriteFromAtlas<string?>
{
    public const string TemplatePath = "Prefabs/UI/Icon/GimmickEffectIcon";

    internal GameObject root = null!;
    internal ButtonEx btn = null!;
    /// <summary>
    /// Null until given through Atlas or until GetSprite first needs it, which loads the quest book
    /// atlas and keeps it.
    /// </summary>
    internal SpriteAtlasData? atlas;
    public readonly ReactiveProperty<string?> type = new();

    public override IReadOnlyReactiveProperty<string?> ID => type;

    public SpriteAtlasData? Atlas { get => atlas; set => atlas = value; }

    public static GimmickEffectIcon Create(Transform parent) => UICreator.Create<GimmickEffectIcon>(TemplatePath, parent, Vector3.One);

    public void SetDamage() => type.Value = "damage";
    public void SetBattle() => type.Value = "vs";

    /// <summary>
    /// The sprite name is the prefix plus the type, so "vs" looks up "gimmick_vs". Without a type
    /// there is no sprite and no atlas is loaded.
    /// </summary>
    protected override Sprite? GetSprite(string? id) =>
        string.IsNullOrEmpty(id) ? null : ContentContext.Current.Sprites.Get(atlas ??= QuestBookAtlas.Load(), "gimmick_" + id);

    public void SetActive(bool b) => root.SetActive(b);
    public void SetButtonEnable(bool b) => btn.Enabled = b;
    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Disposed after the base class has shut down, because that class was given this property
        // as ID.
        type.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "GimmickEffectIcon", new Vector2(96, 96));
        var root = new GameObject("Root", go.Transform, rectTransform: true);
        root.RectTransform!.Stretch();
        var image = IconLayout.Picture(root.Transform, "Image");
        var icon = go.AddComponent<GimmickEffectIcon>();
        icon.image = image;
        icon.root = root;
        icon.btn = IconLayout.Button(go);
        return go;
    }
}
