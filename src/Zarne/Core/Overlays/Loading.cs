using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>
/// The process-wide loading overlay: the small indicator or the indicator with a tip, with an optional
/// download bar. It does not count nested requests: one Hide hides it.
/// </summary>
public sealed partial class Loading : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/Loading";

    private static readonly Zarne.Engine.Core.Ambient<Loading?> InstanceSlot = new();
    private static Loading? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    internal Canvas canvas = null!;
    internal LoadingMini mini = null!;
    internal LoadingTips tips = null!;
    internal DownloadProgress downloadProgress = null!;
    internal ButtonEx btn = null!;

    // Only through Of: an overlay taken without a random source could not draw its tip.
    private static Loading Live => instance is { IsDestroyed: false }
        ? instance
        : EngineRoot.Context.Templates.Instantiate<Loading>(TemplatePath);

    /// <summary>The live overlay, its tips drawn from <paramref name="random"/>.</summary>
    public static Loading Of(IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var loading = Live;
        loading.tips.Random = random;
        return loading;
    }

    public static bool IsShown => instance is { IsDestroyed: false } i && i.GameObject.ActiveSelf;

    /// <summary>Hides the overlay if one is shown; none is made for it.</summary>
    public static void HideIfShown()
    {
        if (instance is { IsDestroyed: false } shown && shown.GameObject.ActiveSelf) shown.Hide();
    }

    public LoadingMini Mini => mini;
    public LoadingTips Tips => tips;
    public DownloadProgress DownloadProgress => downloadProgress;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        instance = this;
        Hide();
        GameObject.SetActive(false);
        btn.OnClickAsObservable().Subscribe(_ => PopupManager.CloseByLoading());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Show(LoadingType type)
    {
        if (GameObject.ActiveSelf) return;
        AttachToLayer();
        GameObject.SetActive(true);
        switch (type)
        {
            case LoadingType.Tips:
                tips.Show();
                mini.Show();
                break;
            case LoadingType.Mini:
                mini.Show();
                tips.Hide();
                break;
        }
    }

    public void Hide()
    {
        if (!GameObject.ActiveSelf) return;
        mini.Hide();
        tips.Hide();
        SetActiveDownloadProgress(false);
        GameObject.SetActive(false);
    }

    public void SetActiveDownloadProgress(bool active)
    {
        downloadProgress.SetActive(active);
        if (active) downloadProgress.SetProgress(0f);
    }

    public void SetDownloadProgress(float progress) => downloadProgress.SetProgress(progress);

    // Follows the layer of the scene that has just loaded.
    protected override void Update() => AttachToLayer();

    private void AttachToLayer() => canvas.SortingOrder = CanvasLayers.LoadingSortingOrder;
}
