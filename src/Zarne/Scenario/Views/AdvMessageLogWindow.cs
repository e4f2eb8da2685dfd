using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using System.Reactive;
using Zarne.UI;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario.Views;

/// <summary>The log of every message of the playback, scrolled to the newest line when shown.</summary>
public sealed partial class AdvMessageLogWindow : MonoBehaviour
{
    public const string RowTemplatePath = "Adv/Prefabs/MessageLog";

    internal ScrollRect? scroll;
    internal RectTransform? content;
    internal ButtonEx? closeButton;
    private readonly List<LogInfo> logList = new();
    private readonly List<AdvMessageLog> rows = new();

    public IReadOnlyList<LogInfo> LogList => logList;
    public IReadOnlyList<AdvMessageLog> Rows => rows;
    public ButtonEx CloseButton => closeButton!;

    public static string GetSpeakerCharIconPath(string id) => "TextureSdCharacterFace/" + id + "_0";

    public static string GetBackgroundPath(string id) => "TextureAdv/bg_adv_chara_" + id;

    public IObservable<Unit> OnCloseButtonClickAsObservable() => closeButton!.OnClickAsObservable();

    public void AddCharLog(string? icon_id, string? background, string? speaker, string? message, string? voice)
    {
        var info = new LogInfo { windowType = MsgWindowType.CharMsg, voice = voice ?? "", speaker = speaker ?? "", message = message ?? "" };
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
        GameObject.SetActive(show);
        if (show) UpdateLog();
    }

    /// <summary>Binds the entries to the rows and scrolls to the newest line, while shown.</summary>
    public void UpdateLog()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var parent = content ?? GameObject.RectTransform!;
        while (rows.Count < logList.Count)
            rows.Add(Context.Templates.Instantiate<AdvMessageLog>(RowTemplatePath, parent));
        for (int i = 0; i < logList.Count; i++)
        {
            var info = logList[i];
            if (info.windowType == MsgWindowType.SystemMsg) rows[i].SetSystemLog(info.message);
            else rows[i].SetCharLog(info.speaker, info.icon, info.iconBg, info.message, info.voice);
        }
        if (scroll is not null) scroll.VerticalNormalizedPosition = 0f;
    }

    private void Load(string path, Action<Texture> onLoaded) =>
        AdvServices.Assets.LoadTextureAsync(path, GameObject).Subscribe(onLoaded, e => Zarne.Engine.Log.Error($"{path}: {e.Message}")).AddTo(this);
}
