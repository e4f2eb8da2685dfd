namespace Zarne.Quest.Pause;

/// <summary>The tabs of the pause menu.</summary>
public enum PauseCategoryType
{
    Members = 1,
    Enemies = 2,
    Retire = 3,
    Settings = 4,
}
