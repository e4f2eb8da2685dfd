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
    private static readonly Color LockedColor = new(0.3f, 0.3f, 0.3f);

    private Button up = null!, down = null!;
    private Zarne.Engine.UI.Text upArrow = null!, downArrow = null!;

    public Button UpButton => up;
    public Button DownButton => down;
    /// <summary>The way's arrow drawn on each button; a locked way shows its button without it.</summary>
    public GameObject UpArrow => upArrow.GameObject;
    public GameObject DownArrow => downArrow.GameObject;

    public static BranchButtons Create(Transform parent)
    {
        var go = new GameObject("Branch", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<BranchButtons>();
        (view.up, view.upArrow, _) = HudParts.Button(go.Transform, "UpButton", 420, 120, 200, 70, "▲", 30);
        (view.down, view.downArrow, _) = HudParts.Button(go.Transform, "DownButton", 420, -40, 200, 70, "▼", 30);
        go.SetActive(false);
        return view;
    }

    public IObservable<Unit> UpButtonOnClickAsObservable => up.OnClickAsObservable();
    public IObservable<Unit> DownButtonOnClickAsObservable => down.OnClickAsObservable();
    public void SetActive(bool active) => GameObject.SetActive(active);

    /// <summary>The success way takes taps and shows its arrow only when the party may take it; the other way always does.</summary>
    public void SetButtonInteractable(StageBranchDestination successDestination, bool branchable)
    {
        var (success, successArrow, other, otherArrow) = successDestination switch
        {
            StageBranchDestination.Up => (up, upArrow, down, downArrow),
            StageBranchDestination.Down => (down, downArrow, up, upArrow),
            _ => (null, null, null, null),
        };
        if (success is null) return;
        success.Interactable = branchable;
        successArrow!.GameObject.SetActive(branchable);
        Tint(success, branchable ? new Color(0.85f, 0.65f, 0.15f) : LockedColor);
        other!.Interactable = true;
        otherArrow!.GameObject.SetActive(true);
        Tint(other, HudParts.ButtonColor);
    }

    private static void Tint(Button button, Color color) => button.GameObject.GetComponent<Image>()!.Color = color;

    public const float JumpDownTilt = 35f;

    /// <summary>
    /// A jump down tilts both way buttons, arrows with them, so they point along the jump; stairs set them straight;
    /// a jump up leaves them as they are.
    /// </summary>
    public void SetArrowRotation(int branchType)
    {
        float? tilt = branchType switch { 0 => 0f, 1 => JumpDownTilt, _ => null };
        if (tilt is not { } degrees) return;
        foreach (var button in new[] { up, down })
            button.GameObject.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, degrees);
    }
}
