using Zarne.Engine;

namespace Zarne.Home.Profile;

/// <summary>The experience display of the profile: what the next rank still needs and the gauge's fill.</summary>
public readonly record struct MyProfileUserExp(int ForNext, float CurrentExpRate, bool IsMaxLv)
{
    /// <summary>From the experience gained and needed within the current rank.</summary>
    public static MyProfileUserExp Of(int gainedInLv, int neededInLv, bool isMaxLv)
    {
        if (isMaxLv) return new MyProfileUserExp(0, 1f, true);
        if (neededInLv <= 0)
        {
            Log.Error("次のランクに必要な経験値が0です");
            return new MyProfileUserExp(0, 0f, false);
        }
        return new MyProfileUserExp(neededInLv - gainedInLv, (float)gainedInLv / neededInLv, false);
    }
}
