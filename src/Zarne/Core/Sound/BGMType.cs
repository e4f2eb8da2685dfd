namespace Zarne;

/// <summary>The music kinds; a member's name is also the cue name of that music in its sheet.</summary>
public enum BGMType
{
    /// <summary>Keep whatever plays.</summary>
    DontChange = 0,
    MainTheme = 1,
    Home = 2,
    Gacha = 3,
    Base = 4,
    Briefing = 5,
    Quest1 = 6,
    Quest2 = 7,
    Quest3 = 8,
    Boss1 = 9,
    Clear = 10,
    ADV1 = 11,
    ADV2 = 12,
    ADV3 = 13,
    ADV4 = 14,
    ADV5 = 15,
    Quest4 = 16,
    Boss2 = 17,
    ADV6 = 18,
    ADV7 = 19,
    Boss3 = 20,
}
