/*
 * Keeps the messages of the playback and shows them in a scrolling grid of reused rows. AddCharLog
 * and AddSystemLog append entries, UpdateLog hands the whole list to the grid, and the grid calls
 * OnRow to fill a row from its entry. Entries are collected while the window is hidden too, and
 * Show binds them when it opens. Icons load separately and are written into the entry, not the
 * row.
 */
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;
using Zarne.UI;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario.Views;

/// <summary>The log of every message of the playback, scrolled to the newest line when shown.</summary>
public sealed partial class AdvMessageLogWindow : MonoBehaviour
{
    internal ScrollGrid? scrollGrid;
    internal ButtonEx? closeButton;
    private readonly List<LogInfo> logList = new();

    public IReadOnlyList<LogInfo> LogList => logList;
    public ScrollGrid ScrollGrid => scrollGrid!;

    /// <summary>The rows that show entries now, in the entries' order.</summary>
    public IReadOnlyList<AdvMessageLog> Rows => scrollGrid is null ? [] : scrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).OrderBy(i => i.ListIndex)
        .Select(i => i.UITransform!.GetComponent<AdvMessageLog>()!).ToList();
    public ButtonEx CloseButton => closeButton!;

    /// <summary>
    /// The id "12" gives "TextureSdCharacterFace/12_0".
    /// </summary>
    public static string GetSpeakerCharIconPath(string id) => "TextureSdCharacterFace/" + id + "_0";

    public static string GetBackgroundPath(string id) => "TextureAdv/bg_adv_chara_" + id;

    public IObservable<Unit> OnCloseButtonClickAsObservable() => closeButton!.OnClickAsObservable();

    /// <summary>
    /// Null texts are stored as empty strings, and a null or empty icon or background id starts no
    /// load.
    /// </summary>
    public void AddCharLog(string? icon_id, string? background, string? speaker, string? message, string? voice)
    {
        var info = new LogInfo { windowType = MsgWindowType.CharMsg, voice = voice ?? "", speaker = speaker ?? "", message = message ?? "" };
        // The callback fills only the entry, so an icon that arrives after its row was bound
        // appears when that row is bound again.
        if (!string.IsNullOrEmpty(icon_id)) Load(GetSpeakerCharIconPath(icon_id), t => info.icon = t);
        if (!string.IsNullOrEmpty(background)) Load(GetBackgroundPath(background), t => info.iconBg = t);
        logList.Add(info);
        UpdateLog();
    }

    /// <summary>A narration line; listed from the next refresh on.</summary>
    public void AddSystemLog(string? text) =>
        logList.Add(new LogInfo { windowType = MsgWindowType.SystemMsg, message = text ?? "" });

    public void Show(bool show)
    {
        // Activation comes first, because UpdateLog returns early while the window is inactive.
        GameObject.SetActive(show);
        if (show) UpdateLog();
    }

    /// <summary>Binds the entries to the recycled rows and scrolls to the newest line, while shown.</summary>
    public void UpdateLog()
    {
        if (!GameObject.ActiveInHierarchy || scrollGrid is null) return;
        scrollGrid.SetScrollItem(logList, OnRow);
        // Zero is the bottom of the scroll range, where the newest entry stands; it is set after
        // the items because they decide the content's height.
        scrollGrid.Scroll.VerticalNormalizedPosition = 0f;
    }

    /// <summary>
    /// Skips a grid item that has no row component or no log entry.
    /// </summary>
    private static void OnRow(ScrollGrid.ItemInfo info)
    {
        if (info.UITransform?.GetComponent<AdvMessageLog>() is not { } row || info.ItemData is not LogInfo entry) return;
        if (entry.windowType == MsgWindowType.SystemMsg) row.SetSystemLog(entry.message);
        else row.SetCharLog(entry.speaker, entry.icon, entry.iconBg, entry.message, entry.voice);
    }

    /// <summary>
    /// A failed load is logged with its path and leaves the entry's icon null, so the row is shown
    /// without it. The window's object owns the loaded texture.
    /// </summary>
    private void Load(string path, Action<Texture> onLoaded) =>
        AdvServices.Assets.LoadTextureAsync(path, GameObject).Subscribe(onLoaded, e => Zarne.Engine.Log.Error($"{path}: {e.Message}")).AddTo(this);
}
