namespace Zarne.Player.Models;

public interface IUserAchievement
{
    int AchievementId { get; }
    bool IsClear { get; }
    bool IsReceive { get; }
    int BaseCount { get; }
    int TransitionValue { get; }
    /// <summary>The server's date-time text as sent.</summary>
    string UpdatedAt { get; }
}
