using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;
using Zarne.Master;

namespace Zarne;

/// <summary>The loading overlay's tip: a picture drawn by weight from the tips in their period.</summary>
public sealed partial class LoadingTips : MonoBehaviour
{
    internal GameObject root = null!;
    internal GameObject frame = null!;
    internal RawImage tipsImage = null!;
    internal Zarne.Engine.UI.Text? title;
    private string image = "";
    private Action<Texture?>? onSet;

    /// <summary>Loads a tip's picture by name; the content delivery sets it (none: no picture).</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<string, Texture?>> PictureLoaderSlot = new(() => _ => null);
    public static Func<string, Texture?> PictureLoader { get => PictureLoaderSlot.Value; set => PictureLoaderSlot.Value = value; }

    public GameObject Root => root;
    public GameObject Frame => frame;
    public string ImageName => image;

    public void Show()
    {
        root.SetActive(true);
        SetImage("");
        frame.SetActive(false);
        onSet = picture => frame.SetActive(picture is not null);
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
            DebugLog.LogException(e);
        }
    }

    public void Hide()
    {
        root.SetActive(false);
        onSet = null;
    }

    private void SetImage(string name)
    {
        image = name;
        var picture = string.IsNullOrEmpty(name) ? null : PictureLoader(name);
        tipsImage.Texture = picture;
        tipsImage.Color = picture is null ? new Color(1, 1, 1, 0) : Color.White;
        if (title is not null && string.IsNullOrEmpty(name)) title.Value = "";
        onSet?.Invoke(picture);
    }
}
