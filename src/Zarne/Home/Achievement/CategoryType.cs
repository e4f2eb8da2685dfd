namespace Zarne.Home.Achievement;

/// <summary>The category of a mission; <see cref="All"/> names the tab that shows every category.</summary>
public enum CategoryType
{
    Main = 1,
    Sub = 2,
    Daily = 3,
    Weekly = 4,
    Limited = 5,
    All = 99,
}
