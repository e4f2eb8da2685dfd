namespace Zarne.ScenarioArchive;

/// <summary>The tabs of the archive and the category of an archive record; 0 is a record not classified.</summary>
public enum CategoryType
{
    Event = 1,
    Main = 2,
    Sub = 3,
    Character = 4,
    Tips = 5,
}
