using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// Moves the cut-out range of the fade target on its object linearly to covered or uncovered, at the
/// end of each frame in game time. A half-covered target takes half the time.
/// </summary>
public sealed class Fade : MonoBehaviour
{
    private IFade? target;
    private float range;
    private double startTime, endTime;
    private float time;
    private int direction; // 1 covering, -1 uncovering, 0 idle
    private Action? onComplete;

    public float Range => range;
    public bool IsRunning => direction != 0;

    public IFade Target
    {
        get => target ??= GetComponent<IFade>() ?? throw new InvalidOperationException($"{GameObject.Path} has no fade target");
        set => target = value;
    }

    public void Cover(float t, Action? completed = null) => Begin(1, t, completed);

    public void Uncover(float t, Action? completed = null) => Begin(-1, t, completed);

    private void Begin(int dir, float t, Action? completed)
    {
        range = Target.Range;
        direction = dir;
        time = t;
        onComplete = completed;
        startTime = Context.Time.ElapsedTime;
        endTime = startTime + t * (dir > 0 ? 1 - range : range);
    }

    protected override void AfterUpdate()
    {
        if (direction == 0) return;
        double now = Context.Time.ElapsedTime;
        if (now >= endTime || time <= 0)
        {
            range = direction > 0 ? 1f : 0f;
            Target.Range = range;
            direction = 0;
            var done = onComplete;
            onComplete = null;
            done?.Invoke();
            return;
        }
        float remaining = (float)((endTime - now) / time);
        range = direction > 0 ? 1f - remaining : remaining;
        Target.Range = range;
    }
}
