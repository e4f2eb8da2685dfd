/*
 * Wraps a category button whose images all show one picture. SetTexture reads that picture from
 * the asset bundles, which must be loaded beforehand, and SetActive and OnClick pass through to
 * the root and the button.
 */
using System.Reactive;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect;

/// <summary>One large category button of the quest select top page.</summary>
public sealed class QuestCategoryButton : MonoBehaviour
{
    internal GameObject root = null!;
    internal ButtonEx button = null!;
    internal RawImage[] images = [];

    public ButtonEx Button => button;
    public IReadOnlyList<RawImage> Images => images;

    public IObservable<Unit> OnClick => button.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>Every image shows the category's picture, taken from its already loaded bundle.</summary>
    public void SetTexture(QuestCategory category)
    {
        var path = AssetPath.ToQuestCategoryImage((int)category);
        // If the bundle is not there, or the load below gives null, the images keep the texture
        // and colour they had.
        if (!AssetBundleManagerEx.IsExist(path)) return;
        var data = ResourceLoader.LoadFromAssetBundle<TextureData>(path, GameObject);
        if (data is null) return;
        // Made once and shared by all images of the button.
        var texture = UITextures.Of(data, Context);
        foreach (var image in images)
        {
            image.Texture = texture;
            image.Color = PictureColors.Shown;
        }
    }
}
