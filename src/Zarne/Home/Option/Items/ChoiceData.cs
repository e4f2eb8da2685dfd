using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

/// <summary>One labelled choice of a setting item; applying it stores the value and saves every setting.</summary>
public sealed class ChoiceData(string name, int number, Action? onUpdate, UserSettings settings)
{
    public string Name { get; } = name;

    /// <summary>The choice's position in its enumeration, which equals its value.</summary>
    public int Number { get; } = number;

    public Action? OnUpdate { get; } = onUpdate;

    public void Update()
    {
        OnUpdate?.Invoke();
        settings.SaveToPlayerPrefs();
    }
}
