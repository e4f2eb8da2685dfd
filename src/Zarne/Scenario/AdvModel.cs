/*
 * Keeps the reader's modes as reactive flags, so code that sets one needs no link to the view: the
 * presenter subscribes to them and applies each change. The two waits and the command lock are
 * plain values that the presenter tests before it advances the script. The presenter subscribes
 * first and then calls Init, while the script and common settings arrive only when playback
 * starts, so lookups that use them accept null. Stage objects enter through RegisterObject and
 * leave through DeleteObject, through their own deletion callback or through Dispose.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Scenario.Views;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

/// <summary>
/// The state of one playback shared by the presenter and the command handlers: the reader's modes, the
/// two timed waits, the advance lock, the script and common settings, and the stage objects by id.
/// </summary>
public sealed class AdvModel : IDisposable
{
    private readonly ReactiveProperty<bool> isInitialized = new(false);
    private readonly ReactiveProperty<bool> isAuto = new(false);
    private readonly ReactiveProperty<bool> isShowMessageLog = new(false);
    private readonly ReactiveProperty<bool> isFullScreen = new(false);
    private readonly ReactiveProperty<bool> isOpenMenu = new(false);
    private readonly ReactiveProperty<bool> isDramaMode = new(false);
    private float waitTime;
    private float autoModeWaitTime;
    private readonly Dictionary<string, AdvObject> objectList = new(StringComparer.Ordinal);
    private readonly List<string?> nextMsgLipSyncTargets = new();
    private AdvSettingsPopup? settingsPopup;
    private bool disposed;
    private readonly IPopups popups;

    /// <param name="popups">the popup layer the reader's settings open on</param>
    public AdvModel(IPopups popups) => this.popups = popups ?? throw new ArgumentNullException(nameof(popups));

    public ReactiveProperty<bool> IsInitialized => isInitialized;
    public ReactiveProperty<bool> IsAuto => isAuto;
    public ReactiveProperty<bool> IsShowMessageLog => isShowMessageLog;
    public ReactiveProperty<bool> IsFullScreen => isFullScreen;
    public ReactiveProperty<bool> IsOpenMenu => isOpenMenu;
    public ReactiveProperty<bool> IsDramaMode => isDramaMode;

    /// <summary>
    /// Both waits are clamped on write, NaN included, so a finished wait reads exactly 0: 0.1 left
    /// minus a 0.2 frame stores 0, not -0.1.
    /// </summary>
    public float WaitTime { get => waitTime; set => waitTime = value > 0f ? value : 0f; }
    public float AutoModeWaitTime { get => autoModeWaitTime; set => autoModeWaitTime = value > 0f ? value : 0f; }
    public bool IsCommandLock { get; set; }
    public AdvCommandExecutor? CommandExecutor { get; set; }
    public AdvCommandFile? CommandFile { get; set; }
    public AdvCommonSettings? CommonSettings { get; set; }
    public IReadOnlyDictionary<string, AdvObject> ObjectList => objectList;
    public List<string?> NextMsgLipSyncTargets => nextMsgLipSyncTargets;

    /// <summary>The reader settings popup, made on first use (again when the earlier one was destroyed).</summary>
    public AdvSettingsPopup SettingsPopup
    {
        get
        {
            if (settingsPopup is null || settingsPopup.IsDestroyed) settingsPopup = AdvSettingsPopup.Create(popups);
            return settingsPopup;
        }
    }

    /// <summary>
    /// The flag drops first and rises last because the presenter refuses to advance while it is
    /// false. Auto, full screen, menu and drama mode keep their values here.
    /// </summary>
    public void Init()
    {
        isInitialized.Value = false;
        isShowMessageLog.Value = false;
        WaitTime = 0f;
        AutoModeWaitTime = 0f;
        IsCommandLock = false;
        CommandExecutor?.Init();
        isInitialized.Value = true;
    }

    public bool ExistsObject(string? id) => id is not null && objectList.ContainsKey(id);

    public AdvObject? GetObject(string? id) => id is not null && objectList.TryGetValue(id, out var obj) ? obj : null;

    /// <summary>Registers the object under a free id; a taken id returns the registered one unchanged.</summary>
    public AdvObject RegisterObject(string id, GameObject gameObject, ObjectType objType)
    {
        // With a taken id the passed game object is neither attached nor destroyed here, so it
        // stays the caller's to deal with.
        if (objectList.TryGetValue(id, out var existing)) return existing;
        var obj = AdvObject.Add(gameObject, id, objType, OnDeleteObject);
        objectList.Add(id, obj);
        return obj;
    }

    public void DeleteObject(string? id)
    {
        if (id is null || !objectList.TryGetValue(id, out var obj)) return;
        // The entry goes before the destruction, so the id is already free and a deletion callback
        // arriving meanwhile finds nothing to remove.
        objectList.Remove(id);
        obj.Context.DestroyImmediate(obj.GameObject);
    }

    public void OnDeleteObject(AdvObject obj)
    {
        // The identity check protects a reused id: if "a" was deleted and registered again, a late
        // callback from the first object finds the second one and leaves it in place.
        if (objectList.TryGetValue(obj.ObjId, out var registered) && ReferenceEquals(registered, obj)) objectList.Remove(obj.ObjId);
    }

    /// <summary>Draws the object in front of its siblings.</summary>
    public void SortUnitDepth(string? id) => GetObject(id)?.Transform.SetAsLastSibling();

    /// <summary>
    /// An x of 10 with a named offset of 100 gives 110; an empty or unknown name, or settings not
    /// yet loaded, leaves x and y as given.
    /// </summary>
    public Vector2 GetPosition(string? positionId, float x, float y)
    {
        if (!string.IsNullOrEmpty(positionId) && CommonSettings is not null
            && CommonSettings.positionSettings.TryGetValue(positionId, out var setting))
        {
            return new Vector2(x + setting.position.X, y + setting.position.Y);
        }
        return new Vector2(x, y);
    }

    /// <summary>Whether the script's voice cue sheet is loaded and holds the cue.</summary>
    public bool HasVoice(string? cueName)
    {
        if (string.IsNullOrEmpty(cueName)) return false;
        var sheet = CommandFile?.GetInfo(Info.VoiceCueSheet) ?? "";
        return sheet.Length > 0 && AdvServices.Sound.HasCue(sheet, cueName);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var flag in new[] { isInitialized, isAuto, isShowMessageLog, isFullScreen, isOpenMenu, isDramaMode }) flag.Dispose();
        if (settingsPopup is { IsDestroyed: false }) settingsPopup.Dispose();
        settingsPopup = null;
        // Copied and cleared before destroying, because a deletion callback that removed entries
        // during the loop would otherwise change the dictionary while it is enumerated.
        var objects = objectList.Values.ToArray();
        objectList.Clear();
        foreach (var obj in objects)
            if (!obj.IsDestroyed) GameObject.Destroy(obj.GameObject);
    }
}
