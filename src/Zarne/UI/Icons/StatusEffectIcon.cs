/*
 * Shows one status effect by giving a single picture both a family and an id. The four public
 * setters differ only in the family they pass to Set. Visibility works on an inner root object,
 * while the button sits on the outer object and is switched separately.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine.Core;

namespace Zarne.UI.Icons;

/// <summary>A status-effect icon of one of the four families.</summary>
public class StatusEffectIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/StatusEffectIcon";

    internal GameObject root = null!;
    internal StatusEffectIconImage imgIcon = null!;
    internal ButtonEx btn = null!;

    public StatusEffectIconImage ImgIcon => imgIcon;

    public static StatusEffectIcon Create(Transform parent) => UICreator.Create<StatusEffectIcon>(TemplatePath, parent, Vector3.One);

    public void SetAilment(int? id) => Set(StatusEffectIconType.StatusAilment, id);
    public void SetBuff(int? id) => Set(StatusEffectIconType.Buff, id);
    public void SetDebuff(int? id) => Set(StatusEffectIconType.Debuff, id);
    public void SetInterval(int? id) => Set(StatusEffectIconType.IntervalEffect, id);

    private void Set(StatusEffectIconType type, int? id)
    {
        // The family goes in before the id, so an observer of the id finds the right family
        // already in place.
        imgIcon.SetIconType(type);
        imgIcon.id.Value = id;
    }

    /// <summary>
    /// Hides the picture through the inner root and leaves this object active; the button is not
    /// under that root, so use SetButtonEnable to stop clicks.
    /// </summary>
    public void SetActive(bool b) => root.SetActive(b);
    public void SetButtonEnable(bool b) => btn.Enabled = b;
    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "StatusEffectIcon", new Vector2(64, 64));
        var icon = go.AddComponent<StatusEffectIcon>();
        var root = new GameObject("Root", go.Transform, rectTransform: true);
        root.RectTransform!.Stretch();
        icon.root = root;
        icon.imgIcon = IconLayout.SpritePicture<StatusEffectIconImage>(root.Transform, "Icon");
        icon.btn = IconLayout.Button(go);
        return go;
    }
}
