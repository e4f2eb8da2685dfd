namespace Zarne;

/// <summary>The device's proportion class; screens adapt their layouts to it.</summary>
public enum AspectType
{
    Default = 0,
    IPhoneX = 1,
    IPad = 2,
    AndroidWide = 3,
    AndroidNarrow = 4,
}
