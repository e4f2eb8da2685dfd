using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>
/// The padlock drawn on what is not open yet: the built-in atlas's lock picture, kept in its aspect. The picture is
/// looked up when the mark first runs, so building the template needs no content.
/// </summary>
public sealed class LockMark : MonoBehaviour
{
    public const string SpriteName = "facility_lock";

    public static GameObject Build(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.Color = PictureColors.Clear;
        go.AddComponent<LockMark>();
        return go;
    }

    protected override void Start()
    {
        if (GetComponent<Image>() is not { } image) return;
        image.Sprite = SpriteReference.GetImage(SpriteName);
        image.Color = PictureColors.For(image.Sprite is not null);
    }
}
