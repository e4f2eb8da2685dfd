using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Quest.Model;

namespace Zarne.Quest.Hud;

/// <summary>The branch wave's two way buttons; the success way is locked unless the party's Search reaches it.</summary>
public sealed class BranchButtons : MonoBehaviour, IQuestBranchView
{
    private Button up = null!, down = null!;
    private Image upImage = null!, downImage = null!;

    public Button UpButton => up;
    public Button DownButton => down;

    public static BranchButtons Create(Transform parent)
    {
        var go = new GameObject("Branch", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<BranchButtons>();
        (view.up, _, view.upImage) = HudParts.Button(go.Transform, "UpButton", 420, 120, 200, 70, "▲", 30);
        (view.down, _, view.downImage) = HudParts.Button(go.Transform, "DownButton", 420, -40, 200, 70, "▼", 30);
        go.SetActive(false);
        return view;
    }

    public IObservable<Unit> UpButtonOnClickAsObservable => up.OnClickAsObservable();
    public IObservable<Unit> DownButtonOnClickAsObservable => down.OnClickAsObservable();
    public void SetActive(bool active) => GameObject.SetActive(active);

    public void SetButtonInteractable(StageBranchDestination successDestination, bool branchable)
    {
        var (success, other) = successDestination == StageBranchDestination.Up ? (up, down) : (down, up);
        success.Interactable = branchable;
        other.Interactable = true;
        var (successImage, otherImage) = successDestination == StageBranchDestination.Up ? (upImage, downImage) : (downImage, upImage);
        successImage.Color = branchable ? new Color(0.85f, 0.65f, 0.15f) : new Color(0.3f, 0.3f, 0.3f);
        otherImage.Color = HudParts.ButtonColor;
    }

    public const float JumpDownTilt = 35f;

    /// <summary>A jump down tilts both way buttons; stairs set them straight; a jump up leaves them as they are.</summary>
    public void SetArrowRotation(int branchType)
    {
        float? tilt = branchType switch { 0 => 0f, 1 => JumpDownTilt, _ => null };
        if (tilt is not { } degrees) return;
        foreach (var button in new[] { up, down })
            button.GameObject.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, degrees);
    }
}
