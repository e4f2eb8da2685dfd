using System.Numerics;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Player.Models;

namespace Zarne.UI.Images;

/// <summary>The framed icon of a resource; every load that arrives paints in turn.</summary>
public class CurrencyIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/CurrencyIcon";

    internal RawImage imgIcon = null!;

    public ResourceType ResourceType { get; private set; }

    public RawImage ImgIcon => imgIcon;

    public static CurrencyIcon Create(Transform parent) => UICreator.Create<CurrencyIcon>(TemplatePath, parent, Vector3.One);

    public void Render(ResourceType resourceType, int resourceId)
    {
        ResourceType = resourceType;
        ResourceLoader.LoadTexture((int)resourceType, resourceId, GameObject, CurrencyIconType.x128_WithFrame)
            .Subscribe(data =>
            {
                if (data is null || IsDestroyed) return;
                imgIcon.Texture = UITextures.Of(data, Context);
                imgIcon.Color = PictureColors.Shown;
            })
            .AddTo(GameObject);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("CurrencyIcon", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(128, 128);
        var icon = go.AddComponent<CurrencyIcon>();
        icon.imgIcon = IconLayout.Raw(go.Transform, "Icon");
        return go;
    }
}
