/*
 * Decides whether a sentence's speaker id is matched against units or characters.
 */
namespace Zarne.Home.Top;

public enum TalkType
{
    Unit = 0,
    Character = 1,
}
