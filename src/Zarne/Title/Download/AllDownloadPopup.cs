/*
 * Asks the player to confirm a full download and states its size. BuildTemplate lays out the
 * window and fills the fields, Create opens the popup by its template path, and Init then writes
 * the message. The popup only reports the answer through OnClickPositive and OnClickCancel;
 * starting the download is left to the subscriber.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Title.Download;

/// <summary>The title menu's offer to download every bundle and sound bank not yet stored, with their size.</summary>
public sealed class AllDownloadPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Download/AllDownloadPopup";
    public const string MessageWord = "msg_download_all_and_annotation";

    /// <summary>
    /// BuildTemplate assigns these three; the null! initializers only quiet the compiler, so the
    /// properties below fail on an object that has not been through it.
    /// </summary>
    internal Text txtMessage = null!;
    internal ButtonEx btnPositive = null!;
    internal ButtonEx btnNegative = null!;

    public string Message => txtMessage.Value;
    public ButtonEx BtnPositive => btnPositive;
    public ButtonEx BtnNegative => btnNegative;

    public IObservable<Unit> OnClickPositive => btnPositive.OnClickAsObservable();

    /// <summary>
    /// Merged so that the negative button and the popup's close event count as the same answer.
    /// </summary>
    public IObservable<Unit> OnClickCancel => btnNegative.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    public static AllDownloadPopup Create(IPopups popups) => popups.CreatePopup<AllDownloadPopup>(TemplatePath);

    public void Init(string[] needDownloadAssetBundleNames, string[] needDownloadCueSheetNames, ITitleContent content)
    {
        // Sums both lists before formatting, so the message carries one figure: 1572864 bytes in
        // total reads as 1.5.
        var bytes = DownloadSize.TotalBytes(needDownloadAssetBundleNames, needDownloadCueSheetNames, content);
        txtMessage.Value = WordManager.GetWordFormat(MessageWord, DownloadSize.Megabytes(bytes));
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<AllDownloadPopup>(context, nameof(AllDownloadPopup), new Vector2(760, 460), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtTitle!.Value = Constants.BUTTON_CONFIRM;
        popup.txtMessage = PopupLayout.Message(window);
        popup.btnNegative = PopupLayout.Button(window, "NegativeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var no);
        no.Value = Constants.BUTTON_CANCEL;
        popup.btnPositive = PopupLayout.Button(window, "PositiveButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var yes);
        yes.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
