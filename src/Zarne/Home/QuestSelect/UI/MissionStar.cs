/*
 * Keeps a star's state solely in which of its GameObjects is active, so Set and SetFirst have to
 * touch all of them on every change.
 */
using Zarne.Engine.Core;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>One mission star: achieved, not achieved, or achieved just now.</summary>
public sealed class MissionStar
{
    public MissionStar(GameObject? onFirst, GameObject on, GameObject off)
    {
        this.onFirst = onFirst;
        this.on = on;
        this.off = off;
    }

    internal readonly GameObject? onFirst;
    internal readonly GameObject on;
    internal readonly GameObject off;

    public bool IsOn => on.ActiveSelf;

    public void Set(bool isOn)
    {
        onFirst?.SetActive(false);
        on.SetActive(isOn);
        off.SetActive(!isOn);
    }

    /// <summary>
    /// IsOn reads false in this state, because on is hidden along with off.
    /// </summary>
    public void SetFirst()
    {
        onFirst?.SetActive(true);
        on.SetActive(false);
        off.SetActive(false);
    }
}
