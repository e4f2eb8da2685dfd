using Zarne.Engine.Rx;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Units;

/// <summary>
/// The base of every page model about one owned unit. Every set of the id, even to the same
/// value, runs the most derived <see cref="UpdateID"/>; construction runs it once already.
/// </summary>
public abstract class UnitPageModelBase : IDisposable
{
    protected readonly ReactiveProperty<int> unitID;
    private readonly IDisposable disposable;

    protected UnitPageModelBase(LocalUser user, int unitID)
    {
        User = user;
        this.unitID = new ReactiveProperty<int>(unitID);
        UserUnit = user.FindUnit(unitID);
        // The property replays its value, so the first UpdateID runs here.
        disposable = this.unitID.Subscribe(UpdateID);
    }

    /// <summary>The player cache the unit is read from.</summary>
    public LocalUser User { get; }

    public UserUnitModel? UserUnit { get; private set; }
    public int UnitID => unitID.Value;
    public int CharacterID => UserUnit?.Character?.character_id ?? 0;

    public virtual void Dispose() => DisposeAll();

    public virtual void Update(int unitID) => this.unitID.SetValueAndForceNotify(unitID);

    public virtual void UpdateID(int id) => UserUnit = User.FindUnit(id);

    public virtual void DisposeAll()
    {
        disposable.Dispose();
        unitID.Dispose();
    }
}
