using System.Numerics;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player.Models;

namespace Zarne.UI.Images;

/// <summary>The framed icon of a resource; a new resource clears the icon and cancels the load of the one before.</summary>
public class CurrencyIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/CurrencyIcon";

    internal RawImage imgIcon = null!;
    private readonly System.Reactive.Disposables.SerialDisposable load = new();

    public ResourceType ResourceType { get; private set; }

    public RawImage ImgIcon => imgIcon;

    public static CurrencyIcon Create(Transform parent) => UICreator.Create<CurrencyIcon>(TemplatePath, parent, Vector3.One);

    public void Render(ResourceType resourceType, int resourceId)
    {
        ResourceType = resourceType;
        // Cleared first: a resource without a picture, or one still loading, must not show the previous one.
        imgIcon.Texture = null;
        imgIcon.Color = PictureColors.Clear;
        load.Disposable = ResourceLoader.LoadTexture((int)resourceType, resourceId, GameObject, CurrencyIconType.x128_WithFrame)
            .Subscribe(data =>
            {
                if (data is null || IsDestroyed) return;
                imgIcon.Texture = UITextures.Of(data, Context);
                imgIcon.Color = PictureColors.Shown;
            });
    }

    protected override void OnDestroy() => load.Dispose();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("CurrencyIcon", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(128, 128);
        var icon = go.AddComponent<CurrencyIcon>();
        icon.imgIcon = IconLayout.Raw(go.Transform, "Icon");
        return go;
    }
}
