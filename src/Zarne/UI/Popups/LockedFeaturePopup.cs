using Zarne.Home;
using Zarne.Navigation;
using Zarne.Player;

namespace Zarne.UI.Popups;

/// <summary>
/// The one notice that a feature opens only after a main-story quest, naming that quest; its button leads
/// to the main story's chapters. The popup is kept and made again after a scene change destroyed it.
/// </summary>
public static class LockedFeaturePopup
{
    private static readonly Zarne.Engine.Core.Ambient<ConfirmLockPopup?> PopupSlot = new();
    private static ConfirmLockPopup? popup { get => PopupSlot.Value; set => PopupSlot.Value = value; }

    public static ConfirmLockPopup? Current => popup is { IsDestroyed: false } p ? p : null;

    /// <param name="navigator">the navigator of the page that asked, which leads to the chapters</param>
    /// <param name="popups">the layer of the page that asked, which the notice opens and closes on</param>
    /// <exception cref="ArgumentNullException">the navigator or the layer is missing</exception>
    public static void Open(int questId, INavigator navigator, IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        ArgumentNullException.ThrowIfNull(popups);
        if (popup is not { IsDestroyed: false }) popup = ConfirmLockPopup.Create(popups);
        var shown = popup;
        var quest = Zarne.Master.Quest.Get(questId);
        var name = quest is null ? string.Empty : UserQuestProgressHelper.GetQuestName(quest);
        popup.SetData(WordManager.GetWord("lock_title_locked"), WordManager.GetWord("lock_msg_locked"),
            WordManager.GetWordFormat("lock_msg_condition", name), WordManager.GetWord("lock_btn_move"),
            () =>
            {
                navigator.OpenPage(PageRequest.Of(PageType.MainQuestChapterSelect));
                popups.CloseIfTop(shown);
            },
            () => popups.CloseIfTop(shown));
        popups.Open(shown);
    }
}
