using Zarne.Player.Settings;

namespace Zarne.Scenario.Views;

/// <summary>
/// The auto-advance speed as an option item: eleven slider levels, level n standing for n ÷ 10 of
/// <see cref="UserSettings.AdvAutoWaitTime"/>. Applying a level stores and saves it at once.
/// </summary>
public sealed class AdvSettingItem
{
    public const int Category = 4;
    public const int SettingItemType = 11;
    public const int SelectType = 1;
    public const string LabelWord = "settings_adv_msg_speed";
    public const int LevelCount = 11;

    private readonly UserSettings settings;
    private Choice[] choiceDatas = [];
    private Choice? firstChoice;

    public AdvSettingItem(UserSettings settings) => this.settings = settings;

    /// <summary>One level of the slider.</summary>
    public sealed record Choice(string Name, int Number, Action OnUpdate);

    public IReadOnlyList<Choice> ChoiceDatas => choiceDatas;
    public Choice? FirstChoice => firstChoice;

    public static float GetNormalizedValue(int level) => level / 10f;

    public static string GetName(int level) => "Lv" + level;

    /// <summary>Builds the choices; the selected one is the level of the stored value.</summary>
    public void Update()
    {
        float stored = settings.AdvAutoWaitTime.Value;
        choiceDatas = Enumerable.Range(0, LevelCount).Select(level => new Choice(GetName(level), level, () => Update(level))).ToArray();
        firstChoice = choiceDatas.FirstOrDefault(c => MathF.Abs(GetNormalizedValue(c.Number) - stored) < 0.001f);
    }

    public void Update(int level)
    {
        settings.AdvAutoWaitTime.Value = GetNormalizedValue(Math.Clamp(level, 0, LevelCount - 1));
        settings.SaveToPlayerPrefs();
    }
}
