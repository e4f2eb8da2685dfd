using System.Reactive.Disposables;
using Zarne.Quest.Model;

namespace Zarne.Battle.TimeLine;

/// <summary>
/// The action-order timeline: one pin per upcoming action, moved along the track as its gauge or recast fills,
/// stacked per side where pins meet and layered by priority.
/// </summary>
public sealed class TimeLineManager
{
    public const float DefaultShift = 5f;
    /// <summary>Enemy pins sort after the party's of the same class.</summary>
    public const int EnemyPriorityOffset = 100;

    private readonly ITimeLinePinFactory _factory;
    private readonly List<ITimeLinePin> pinList = new();
    private readonly Dictionary<ITimeLinePin, CompositeDisposable> _watches = new();

    /// <param name="width">The track's length in HUD units.</param>
    public TimeLineManager(ITimeLinePinFactory factory, float width, float shift = DefaultShift)
    {
        _factory = factory;
        Width = width;
        Shift = shift;
    }

    public float Width { get; }
    public float Shift { get; }
    public IReadOnlyList<ITimeLinePin> PinList => pinList;

    public ITimeLinePin CreateTimeLineUnit(Actor actor, TimeLineSide side, QueueSequence sequence)
    {
        var pin = _factory.CreateUnit(actor is MyActor my ? my.CharacterId : 0, side);
        pin.Priority = (int)sequence + actor.Index;
        return Add(pin);
    }

    public ITimeLinePin CreateTimeLineEnemy(Actor actor, TimeLineSide side, QueueSequence sequence)
    {
        var pin = _factory.CreateEnemy(actor is EnemyActor enemy ? enemy.EnemyModelId : 0, side);
        pin.Priority = (int)sequence + actor.Index + EnemyPriorityOffset;
        return Add(pin);
    }

    /// <summary>The pin follows the slot's action gauge from now on.</summary>
    public void SetPositionByBattleGauge(Buddy buddy, ITimeLinePin pin) =>
        Watch(pin, buddy.BattleGaugeProperty.Subscribe(v => SetPinPosition(pin, v)));

    /// <summary>The pin follows the skill's recast; binding again adds a further watch.</summary>
    public void SetPositionByRecastTime(QuestSkillModel skillModel, ITimeLinePin pin) =>
        Watch(pin, skillModel.RecastTimer.Subscribe(_ => SetPinPosition(pin, skillModel.NormalizeRecastTimer)));

    public static void SetPinPosition(ITimeLinePin pin, float value) => pin.PositionValue = Math.Min(value, 1f);

    /// <summary>The pin is shown while the slot lives, checked whenever its displayed HP changes.</summary>
    public void SetDisplay(Buddy buddy, ITimeLinePin pin) =>
        Watch(pin, buddy.DisplayHp.Subscribe(_ => pin.SetActive(buddy.IsAlive)));

    /// <summary>Ties a subscription to the pin's life.</summary>
    public void Watch(ITimeLinePin pin, IDisposable subscription)
    {
        if (_watches.TryGetValue(pin, out var bag)) bag.Add(subscription);
        else subscription.Dispose();
    }

    public void DestroyPin(ITimeLinePin pin)
    {
        if (!pinList.Remove(pin)) return;
        EndWatches(pin);
        pin.Destroy();
    }

    /// <summary>The battle is won: every object under the track goes.</summary>
    public void DestroyPinAll()
    {
        foreach (var pin in pinList) EndWatches(pin);
        _factory.DestroyAll();
        pinList.Clear();
    }

    /// <summary>Once per frame after all updates: pins of one side at one place stack by priority.</summary>
    // Laid out every frame: the order and the counts live in buffers kept between frames.
    private readonly List<ITimeLinePin> _sorted = new();
    private readonly Dictionary<float, int> _up = new(), _down = new();

    public void Layout()
    {
        SortByPriority();
        var up = _up;
        var down = _down;
        up.Clear();
        down.Clear();
        foreach (var pin in _sorted)
        {
            var counts = pin.UpOrDown == TimeLineSide.UpSide ? up : down;
            int n = counts.GetValueOrDefault(pin.PositionValue);
            counts[pin.PositionValue] = n + 1;
            float y = pin.UpOrDown == TimeLineSide.UpSide ? n * Shift : -n * Shift;
            pin.SetLocalPosition(-pin.PositionValue * Width, y);
            pin.SetAsFirstSibling();
        }
        _sorted.Clear();
    }

    /// <summary>The pins by priority, equal ones in the order they came (an insertion sort: a handful of pins).</summary>
    private void SortByPriority()
    {
        _sorted.Clear();
        foreach (var pin in pinList)
        {
            int at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].Priority > pin.Priority) at--;
            _sorted.Insert(at, pin);
        }
    }

    private ITimeLinePin Add(ITimeLinePin pin)
    {
        pinList.Add(pin);
        _watches[pin] = new CompositeDisposable();
        return pin;
    }

    private void EndWatches(ITimeLinePin pin)
    {
        if (!_watches.Remove(pin, out var bag)) return;
        bag.Dispose();
    }
}
