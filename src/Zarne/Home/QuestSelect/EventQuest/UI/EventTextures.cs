using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>Loads an event picture (logo, title, map piece) into a raw image sized to the texture; a picture the content lacks leaves it clear.</summary>
internal static class EventTextures
{
    public static IObservable<Unit> LoadInto(RawImage image, string path, bool sizeToTexture)
    {
        if (!AssetBundleManagerEx.IsExist(path))
        {
            Zarne.Engine.Log.Warning("イベント画像がありません " + path);
            image.Color = Zarne.Engine.Color.Clear;
            return Observable.Return(Unit.Default);
        }
        return ResourceLoader.LoadFromAssetBundleAsync<TextureData>(path, image.GameObject).Take(1).Select(data =>
        {
            var texture = UITextures.Of(data, image.Context);
            image.Texture = texture;
            image.Color = PictureColors.For(texture is not null);
            if (sizeToTexture && texture is not null) image.GameObject.RectTransform!.SizeDelta = new Vector2(texture.Width, texture.Height);
            return Unit.Default;
        }).DefaultIfEmpty(Unit.Default);
    }
}
