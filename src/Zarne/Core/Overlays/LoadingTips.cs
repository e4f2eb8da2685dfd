using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Master;

namespace Zarne;

/// <summary>
/// The loading overlay's tip: a picture drawn by weight from the tips in their period. The picture loads
/// from its bundle in the background and is set on the overlay when it arrives, if the overlay still shows it.
/// </summary>
public sealed partial class LoadingTips : MonoBehaviour
{
    internal GameObject root = null!;
    internal GameObject frame = null!;
    internal TipsImage tipsImage = null!;
    internal Zarne.Engine.UI.Text? title;

    public GameObject Root => root;
    public GameObject Frame => frame;
    public string ImageName => tipsImage.image.Value ?? "";
    public Texture? Picture => tipsImage.RawImage.Texture;

    public void Show()
    {
        root.SetActive(true);
        SetImage("");
        frame.SetActive(false);
        tipsImage.onSet = picture => frame.SetActive(picture is not null);
        try
        {
            int id = LotteryTips();
            var tip = Tips.Get(id);
            LocalTipsReadFlag.SetFlag(id);
            if (tip is not null)
            {
                if (title is not null) title.Value = tip.title;
                SetImage(tip.image);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void Hide()
    {
        root.SetActive(false);
        tipsImage.onSet = null;
    }

    private void SetImage(string name)
    {
        // A tip whose picture is not in the content shows none rather than an error dialog over the overlay.
        if (!string.IsNullOrEmpty(name) && !AssetBundleManagerEx.IsExist(AssetPath.ToTipsImage(name)))
        {
            Log.Warning("LoadingTips: no picture in the content for " + name);
            name = "";
        }
        tipsImage.image.Value = name;
        if (title is not null && string.IsNullOrEmpty(name)) title.Value = "";
    }
}
