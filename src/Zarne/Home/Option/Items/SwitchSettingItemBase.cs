using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

/// <summary>An on/off setting; each item names its category, type and the boolean it reads and writes.</summary>
public abstract class SwitchSettingItemBase(UserSettings settings) : SettingItemBase(settings)
{
    public override SelectType SelectType => SelectType.Switch;

    public abstract bool CurrentValue { get; }

    // Each item stores the choice in its own setting; the base has none.
    public virtual void Update(SwitchChoice choice)
    {
    }

    public override void Update() =>
        Build<SwitchChoice>(SettingsEx.GetName, c => SettingsEx.GetBool(c) == CurrentValue, Update);
}
