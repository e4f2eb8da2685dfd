using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

/// <summary>One device setting as a list of labelled choices with a current one.</summary>
public abstract class SettingItemBase
{
    protected readonly UserSettings settings;

    protected SettingItemBase(UserSettings settings)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
    }

    public ChoiceData[] ChoiceDatas { get; protected set; } = [];

    public ChoiceData? FirstChoice { get; protected set; }

    public abstract SettingCategory Category { get; }

    public abstract SettingItemType SettingItemType { get; }

    public abstract SelectType SelectType { get; }

    /// <summary>Rebuilds the choices from the current settings.</summary>
    public abstract void Update();

    public string Name => SettingsEx.GetName(SettingItemType);

    public string Description => SettingsEx.GetDescription(SettingItemType);

    /// <summary>One choice per value of <typeparamref name="T"/> in value order; the one <paramref name="isCurrent"/> picks is current.</summary>
    protected void Build<T>(Func<T, string> label, Func<T, bool> isCurrent, Action<T> apply) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var choices = new ChoiceData[values.Length];
        FirstChoice = null;
        for (int i = 0; i < values.Length; i++)
        {
            var v = values[i];
            choices[i] = new ChoiceData(label(v), i, () => apply(v), settings);
            if (FirstChoice is null && isCurrent(v)) FirstChoice = choices[i];
        }
        ChoiceDatas = choices;
    }
}
