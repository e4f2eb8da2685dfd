/*
 * Draws a notice row's title bar in one of two forms, text or a picture from the web, and passes
 * its taps on. Create builds both forms in the same inset area, and SetText or SetImage then shows
 * one and hides the other. The two share the layout element's height and a single load
 * subscription, so either call resets the height and ends an earlier load. The date and the new
 * badge are set separately and do not depend on the form.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Info;

/// <summary>The always visible title bar of a notice row: text or picture title, new badge and date.</summary>
public sealed class InfoTitle : MonoBehaviour
{
    public const float TEXT_HEIGHT_VALUE = 130.0f;
    public const float Width = 1100;
    /// <summary>
    /// Indexed by DayOfWeek, where Sunday is 0, so the order must stay as it is.
    /// </summary>
    private static readonly string[] WeekdayWords = ["sunday", "monday", "tuesday", "wednesday", "thursday", "friday", "saturday"];

    internal Text text = null!, txtUpdateDate = null!;
    internal GameObject textBg = null!, imgNew = null!;
    internal RawImage image = null!;
    internal ButtonEx btn = null!;
    internal LayoutElement myLayoutElement = null!;
    private IDisposable? loadTextureDisposable;

    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public string Text => text.Value;

    public string UpdateDate => txtUpdateDate.Value;

    public bool IsNewShown => imgNew.ActiveSelf;

    public bool IsPictureShown => image.GameObject.ActiveSelf;

    /// <summary>
    /// It is 130 for a text title and until a picture arrives, then the height worked out from that
    /// picture.
    /// </summary>
    public float Height => myLayoutElement.PreferredHeight;

    /// <summary>The date label: the word "information_update_date" of the date, or empty without one.</summary>
    public static string FormatUpdateDate(DateTime? date) => date is { } d
        ? WordManager.GetWordFormat("information_update_date", d.Year, d.Month, d.Day, WordManager.GetWord(WeekdayWords[(int)d.DayOfWeek]),
            d.Hour.ToString("00", CultureInfo.InvariantCulture), d.Minute.ToString("00", CultureInfo.InvariantCulture))
        : "";

    /// <summary>
    /// A Tuesday at 9:07 fills in the word for "tuesday", "09" and "07"; year, month and day go in
    /// as plain numbers.
    /// </summary>
    public void SetUpdateDate(DateTime? date) => txtUpdateDate.Value = FormatUpdateDate(date);

    public void SetText(string value)
    {
        myLayoutElement.PreferredHeight = TEXT_HEIGHT_VALUE;
        image.GameObject.SetActive(false);
        textBg.SetActive(true);
        // A picture still loading from an earlier SetImage would otherwise arrive later and resize
        // the text bar.
        loadTextureDisposable?.Dispose();
        loadTextureDisposable = null;
        text.Value = value;
    }

    public void SetImage(string reference)
    {
        // The bar keeps its text height until the picture arrives. If the load fails, the error is
        // logged and the bar stays this high with the picture transparent.
        myLayoutElement.PreferredHeight = TEXT_HEIGHT_VALUE;
        image.GameObject.SetActive(true);
        // Transparent until the load delivers, so a texture from an earlier title does not show
        // meanwhile.
        image.Color = new Color(1, 1, 1, 0);
        textBg.SetActive(false);
        loadTextureDisposable?.Dispose();
        loadTextureDisposable = ResourceLoader.LoadWebImage(reference, GameObject, autoRetry: true, askRetry: false)
            .Subscribe(data =>
            {
                // The picture keeps the bar's frame around it, scaled to the width the bar leaves it.
                var bar = GameObject.RectTransform!.Rect;
                var pic = image.RectTransform.Rect;
                // With a bar of 1100 × 130 around a picture area of 1060 × 76, a 530 × 200 picture
                // gives (1100 - 40) / 530 × 200 + 54 = 454: the picture doubled to 400 high plus
                // the frame.
                myLayoutElement.PreferredHeight = BarHeight(Width, bar.Width, bar.Height, pic.Width, pic.Height, data.Width, data.Height);
                image.Texture = UITextures.Of(data, Context);
                image.Color = Color.White;
            }, Log.Exception);
    }

    /// <summary>(P − (Wb − Wi)) / w × h + (Hb − Hi).</summary>
    public static float BarHeight(float preferredWidth, float barWidth, float barHeight, float pictureWidth, float pictureHeight, int w, int h) =>
        (preferredWidth - (barWidth - pictureWidth)) / w * h + (barHeight - pictureHeight);

    public void SetActiveNew(bool show) => imgNew.SetActive(show);

    /// <summary>
    /// Ends a running load, whose callback would otherwise touch a destroyed bar.
    /// </summary>
    protected override void OnDestroy() => loadTextureDisposable?.Dispose();

    public static InfoTitle Create(Transform parent)
    {
        var go = ViewFactory.Box(parent, "InfoTitle", new Vector2(Width, TEXT_HEIGHT_VALUE), Vector2.Zero, new Color(0.18f, 0.22f, 0.32f, 1f));
        var title = go.AddComponent<InfoTitle>();
        title.myLayoutElement = go.AddComponent<LayoutElement>();
        title.myLayoutElement.PreferredWidth = Width;
        title.myLayoutElement.PreferredHeight = TEXT_HEIGHT_VALUE;
        title.btn = go.AddComponent<ButtonEx>();
        title.textBg = new GameObject("TextBg", go.Transform, rectTransform: true);
        title.textBg.RectTransform!.Stretch(20, 10, 20, 44);
        title.text = ViewFactory.Label(title.textBg.Transform, "Text", 28, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        // Style tags in a title are shown as written.
        title.text.SupportRichText = false;
        var picture = new GameObject("Image", go.Transform, rectTransform: true);
        picture.RectTransform!.Stretch(20, 10, 20, 44);
        title.image = picture.AddComponent<RawImage>();
        // Lets taps on the picture reach the button on the bar.
        title.image.RaycastTarget = false;
        picture.SetActive(false);
        title.txtUpdateDate = ViewFactory.Label(go.Transform, "UpdateDate", 20, OptionDim, Zarne.Engine.Text.TextAnchor.UpperLeft);
        title.txtUpdateDate.RectTransform.Stretch(20, 90, 20, 10);
        title.imgNew = ViewFactory.Box(go.Transform, "New", new Vector2(72, 30), new Vector2(-50, -22), new Color(0.86f, 0.16f, 0.2f, 1f), raycast: false);
        // Pinned to the top right corner, so the badge stays there when a picture makes the bar
        // taller.
        title.imgNew.RectTransform!.AnchorMin = title.imgNew.RectTransform.AnchorMax = new Vector2(1, 1);
        ViewFactory.Label(title.imgNew.Transform, "Text", 20, Color.White).Value = WordManager.GetWord("info_new_mark");
        title.imgNew.SetActive(false);
        return title;
    }

    private static readonly Color OptionDim = new(0.75f, 0.78f, 0.85f, 1f);
}
