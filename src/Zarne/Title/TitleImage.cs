using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.Title;

/// <summary>The title art. Its "Start" switch plays the opening: the art fades and settles in.</summary>
public sealed class TitleImage : MonoBehaviour
{
    public const float OpeningSeconds = 1.2f;

    internal CanvasGroup group = null!;
    internal Transform logo = null!;
    internal Zarne.Engine.Rendering.Texture? art;

    /// <summary>The animator's boolean "Start".</summary>
    public bool IsStarted { get; private set; }

    protected override void OnDestroy()
    {
        // Painted for this scene: a return to the title paints it again.
        art?.Dispose();
        art = null;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    public void StartAnimation()
    {
        IsStarted = true;
        group.Alpha = 0f;
        group.DOFade(1f, OpeningSeconds).SetEase(Ease.OutSine);
        logo.LocalScale = new System.Numerics.Vector3(1.15f);
        logo.DOScale(1f, OpeningSeconds).SetEase(Ease.OutCubic);
    }
}
