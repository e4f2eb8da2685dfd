namespace Zarne.Player.Models;

/// <summary>The six slots of a deck; column n holds Main n and Sub n.</summary>
public enum DeckUnitArea
{
    Main1 = 0,
    Main2 = 1,
    Main3 = 2,
    Sub1 = 3,
    Sub2 = 4,
    Sub3 = 5,
}
