/*
 * Replaces the timeline's drawn pins with objects that remember their position, icon, priority and
 * visibility. The factory and its pins share one Siblings list, which pins reorder or leave by
 * themselves.
 */
using Zarne.Battle.TimeLine;

namespace Zarne.Tests.Battle;

internal sealed class FakePin(int iconId, TimeLineSide side, List<FakePin> siblings) : ITimeLinePin
{
    public int IconId { get; private set; } = iconId;
    public int Priority { get; set; }
    public float PositionValue { get; set; }
    public TimeLineSide UpOrDown { get; } = side;
    public (float X, float Y) Position { get; private set; }
    public bool Active { get; private set; } = true;
    public bool Destroyed { get; private set; }

    public void SetLocalPosition(float x, float y) => Position = (x, y);

    /// <summary>
    /// Taking the pin out first keeps it from standing in the list twice.
    /// </summary>
    public void SetAsFirstSibling()
    {
        siblings.Remove(this);
        siblings.Insert(0, this);
    }

    public void SetActive(bool value) => Active = value;
    public void SetIcon(int id) => IconId = id;

    public void Destroy()
    {
        Destroyed = true;
        siblings.Remove(this);
    }
}

/// <summary>Pins kept in their sibling order, first drawn first.</summary>
internal sealed class FakePinFactory : ITimeLinePinFactory
{
    public List<FakePin> Siblings { get; } = new();
    /// <summary>
    /// Keeps destroyed pins too, in order of creation, so tests can still inspect them after they
    /// leave Siblings.
    /// </summary>
    public List<FakePin> Created { get; } = new();

    public ITimeLinePin CreateUnit(int characterId, TimeLineSide side) => Add(new FakePin(characterId, side, Siblings));
    public ITimeLinePin CreateEnemy(int enemyModelId, TimeLineSide side) => Add(new FakePin(enemyModelId, side, Siblings));

    public void DestroyAll()
    {
        // Destroy removes the pin from Siblings, so the loop needs a copy; changing the list while
        // enumerating it would throw.
        foreach (var pin in Siblings.ToList()) pin.Destroy();
    }

    private FakePin Add(FakePin pin)
    {
        Siblings.Add(pin);
        Created.Add(pin);
        return pin;
    }
}
