using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>The loading overlay's download progress bar.</summary>
public sealed class DownloadProgress : MonoBehaviour
{
    internal Image fill = null!;

    public float Progress => fill.FillAmount;

    public void SetActive(bool active) => GameObject.SetActive(active);

    public void SetProgress(float progress) => fill.FillAmount = progress;
}
