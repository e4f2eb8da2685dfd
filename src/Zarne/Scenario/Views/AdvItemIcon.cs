/*
 * Puts an icon on the stage from a template and fills it with a texture loaded by path. Create
 * makes the object without a picture; LoadIcon then fetches one and fits the rect to it.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>An item or face icon on the stage; its picture is loaded from the bundles by path.</summary>
public sealed class AdvItemIcon : MonoBehaviour
{
    public const string PrefabPath = "Adv/Prefabs/ItemIcon";

    internal RawImage? iconImage;

    public RawImage IconImage => iconImage!;

    public static AdvItemIcon Create(Transform parent)
    {
        var icon = parent.Context.Templates.Instantiate<AdvItemIcon>(PrefabPath, parent);
        icon.Transform.ResetTRS();
        return icon;
    }

    public void LoadIcon(string path)
    {
        // Hidden until the new texture is set and sized; a failed load is logged and leaves it
        // hidden.
        IconImage.Enabled = false;
        AdvServices.Assets.LoadTextureAsync(path, GameObject).Subscribe(texture =>
        {
            IconImage.Texture = texture;
            RectSizeToTextureSize();
            IconImage.Enabled = true;
        }, e => Zarne.Engine.Log.Error($"{path}: {e.Message}")).AddTo(this);
    }

    public void RectSizeToTextureSize() => IconImage.SetNativeSize();
}
