using Zarne.Engine.Core;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>The reward lines waiting for a tier: rented lines are shown, returned ones hidden under the pool parent.</summary>
/// <param name="popups">the popup layer the lines' details open on</param>
public sealed class RewardDetailPool(Transform parent, IPopups popups) : IDisposable
{
    private readonly Stack<RewardDetail> idle = new();

    public int IdleCount => idle.Count;

    public RewardDetail Rent()
    {
        var line = idle.Count > 0 ? idle.Pop() : RewardDetail.Create(parent, popups);
        line.GameObject.SetActive(true);
        return line;
    }

    public void Return(RewardDetail line)
    {
        ArgumentNullException.ThrowIfNull(line);
        line.GameObject.SetActive(false);
        line.Transform.SetParent(parent, false);
        idle.Push(line);
    }

    public void Dispose()
    {
        foreach (var line in idle.Where(l => !l.IsDestroyed)) MonoBehaviour.Destroy(line.GameObject);
        idle.Clear();
    }
}
