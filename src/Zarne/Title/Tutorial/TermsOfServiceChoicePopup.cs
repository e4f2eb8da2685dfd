/*
 * Shows the terms question with its read, agree and disagree buttons and passes each tap on as a
 * stream. BuildTemplate assembles the window and fills the button fields, and Create makes an
 * instance under a given parent. The popup neither closes itself nor keeps the answer: the user
 * entry routine of TutorialManager subscribes to the streams, opens the full text on read and
 * closes the popup on either answer.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine.Core;

namespace Zarne.Title.Tutorial;

/// <summary>
/// Asks a new player to read and agree to the terms. It has no close request of its own: the player
/// must answer, so taps beside it and the back key leave it open.
/// </summary>
public sealed class TermsOfServiceChoicePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Tutorial/TermsOfServiceChoicePopup";

    /// <summary>
    /// The null! only quiets the compiler: BuildTemplate assigns all three buttons, and the click
    /// streams below depend on them.
    /// </summary>
    internal ButtonEx btnRead = null!;
    internal ButtonEx btnAgree = null!;
    internal ButtonEx btnDisagree = null!;

    public ButtonEx BtnRead => btnRead;
    public ButtonEx BtnAgree => btnAgree;
    public ButtonEx BtnDisagree => btnDisagree;

    public IObservable<Unit> OnClickRead => btnRead.OnClickAsObservable();
    public IObservable<Unit> OnClickAgree => btnAgree.OnClickAsObservable();
    public IObservable<Unit> OnClickDisagree => btnDisagree.OnClickAsObservable();

    public static TermsOfServiceChoicePopup Create(Transform parent) =>
        UICreator.Create<TermsOfServiceChoicePopup>(TemplatePath, parent);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<TermsOfServiceChoicePopup>(context, nameof(TermsOfServiceChoicePopup), new Vector2(820, 460), out var window);
        popup.txtTitle!.Value = WordManager.GetWord("terms_of_service_title");
        PopupLayout.Message(window, 90, 200).Value = WordManager.GetWord("terms_of_service_choice_msg");
        popup.btnRead = PopupLayout.Button(window, "ReadButton", new Vector2(0, 150), PopupLayout.TitleBarColor, out var read, 480);
        read.Value = WordManager.GetWord("terms_of_service_read");
        // The two answers mirror each other at x -150 and 150 on y 60, apart from the read button
        // at y 150.
        popup.btnDisagree = PopupLayout.Button(window, "DisagreeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var disagree);
        disagree.Value = WordManager.GetWord("terms_of_service_disagree");
        popup.btnAgree = PopupLayout.Button(window, "AgreeButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var agree);
        agree.Value = WordManager.GetWord("terms_of_service_agree");
        return popup.GameObject;
    }
}
