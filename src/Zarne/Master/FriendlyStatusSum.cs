namespace Zarne.Master;

/// <summary>
/// The stats a friendship grants up to a level. Sp is always 0; the unit parameter record takes
/// these five values when it exists.
/// </summary>
public readonly record struct FriendlyStatusSum(int hp, int attack, int defense, int speed, int search)
{
    public int sp => 0;
}
