using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Master;

namespace Zarne.Title.Download;

/// <summary>
/// The download scene's view: the counts, percentage and gauge, and the showcase of agents that cycles
/// while the downloads run (a profile slides in, stays, slides out, and the next agent comes).
/// </summary>
public sealed partial class DownloadView : MonoBehaviour
{
    public const float ShowcaseCycleSeconds = 4f;
    public const float DetailInAt = 0.1f, DetailOutAt = 3.4f;

    internal GameObject root = null!;
    internal Text txtCurrentCount = null!, txtMaxCount = null!, txtPercent = null!;
    internal GaugeEx gauge = null!;
    internal Text txtUnitName = null!, txtCodeName = null!, txtCV = null!, txtDescription = null!;
    internal RawImage imgDiv = null!;
    internal CanvasGroup detail = null!;
    internal RectTransform runner = null!;
    internal RawImage runnerImage = null!;
    internal Zarne.Engine.Rendering.Texture[] strides = [];
    internal Zarne.Engine.Rendering.Texture? emblem;
    private readonly DownloadCounter counter = new();
    private int[] units = [];
    private int unitIndex = -1;
    private float showcaseTime;
    private bool detailShown;
    private bool hasDetail;
    private IRandom random = null!;

    /// <summary>The animator's boolean "StartShowcase".</summary>
    public bool StartShowcase { get; private set; }

    /// <summary>The animator's boolean "TitleIn": the profile is shown.</summary>
    public bool TitleIn { get; private set; }

    public int UnitIndex => unitIndex;
    public int CurrentUnitId => unitIndex >= 0 && unitIndex < units.Length ? units[unitIndex] : 0;
    public DownloadCounter Counter => counter;
    public string CurrentCountText => txtCurrentCount.Value;
    public string MaxCountText => txtMaxCount.Value;
    public string PercentText => txtPercent.Value;
    public float Gauge => gauge.value;
    public string UnitNameText => txtUnitName.Value;

    public void Init(int[] runUnits)
    {
        txtMaxCount.Value = "";
        units = runUnits;
        counter.Reset();
        gauge.value = 0f;
        unitIndex = units.Length == 0 ? -1 : random.Range(0, units.Length);
        if (unitIndex >= 0) SetUnitSkeleton(units[unitIndex]);
        StartShowcase = true;
        showcaseTime = 0f;
    }

    public void SetProgress(float current, int total)
    {
        if (!counter.Accept(current, total)) return;
        txtMaxCount.Value = counter.TotalText;
        txtCurrentCount.Value = counter.CurrentText;
        txtPercent.Value = counter.PercentText;
        gauge.value = counter.Fraction;
    }

    public void SetAcrive(bool active) => root.SetActive(active);

    public void ChangeUnit()
    {
        if (units.Length == 0) return;
        unitIndex = (unitIndex + 1) % units.Length;
        SetUnitSkeleton(units[unitIndex]);
    }

    /// <summary>The running figure of the agent, tinted by the agent's division.</summary>
    public void SetUnitSkeleton(int unitId)
    {
        var character = Unit.Get(unitId) is { } unit ? Character.Get(unit.character_id) : null;
        runnerImage.Color = DivisionColor(character?.division_id ?? 0);
    }

    public void UnitDetailIn()
    {
        if (unitIndex >= 0) SetUnitDetail(units[unitIndex]);
        // An agent without master rows has no profile: the panel stays out for that turn.
        TitleIn = hasDetail;
    }

    public void SetUnitDetail(int unitId)
    {
        var unit = Unit.Get(unitId);
        var character = unit is null ? null : Character.Get(unit.character_id);
        if (character is null)
        {
            Log.Error(unit is null ? $"Unit {unitId} がありません" : $"Character {unit.character_id} がありません");
            txtUnitName.Value = txtCodeName.Value = txtCV.Value = txtDescription.Value = "";
            hasDetail = false;
            return;
        }
        hasDetail = true;
        txtUnitName.Value = character.name;
        txtCodeName.Value = character.code_name;
        txtCV.Value = "CV : " + character.cv;
        txtDescription.Value = character.description;
        imgDiv.Color = DivisionColor(character.division_id);
    }

    public void UnitDetailOut() => TitleIn = false;

    // The view's own animation: its events change the agent and slide the profile in and out.
    protected override void Update()
    {
        if (!StartShowcase) return;
        var dt = Context.Time.DeltaTime;
        showcaseTime += dt;
        if (!detailShown && showcaseTime >= DetailInAt)
        {
            detailShown = true;
            UnitDetailIn();
        }
        if (TitleIn && showcaseTime >= DetailOutAt) UnitDetailOut();
        if (showcaseTime >= ShowcaseCycleSeconds)
        {
            showcaseTime -= ShowcaseCycleSeconds;
            detailShown = false;
            ChangeUnit();
        }
        detail.Alpha = Math.Clamp(detail.Alpha + (TitleIn ? dt : -dt) * 4f, 0f, 1f);
        // Three strides a second; the body lifts between foot falls.
        var phase = showcaseTime * 6f;
        if (strides.Length > 0) runnerImage.Texture = strides[(int)phase % strides.Length];
        var bob = MathF.Abs(MathF.Sin(phase * MathF.PI)) * 8f;
        runner.AnchoredPosition = new Vector2(runner.AnchoredPosition.X, RunnerBaseY + bob);
    }

    // The strides are painted for this scene: they go with it.
    protected override void OnDestroy()
    {
        foreach (var t in strides) t.Dispose();
        strides = [];
        emblem?.Dispose();
        emblem = null;
    }

    private static Color DivisionColor(int divisionId) => divisionId switch
    {
        1 => Color.FromBytes(0x5C, 0xC8, 0xE8),
        2 => Color.FromBytes(0xE8, 0x4A, 0x3C),
        _ => Color.FromBytes(0xC8, 0xC8, 0xD0),
    };
}
