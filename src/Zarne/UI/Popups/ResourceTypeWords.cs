/*
 * Maps a resource type to a key and returns the word WordManager holds for it, so the texts
 * themselves are not kept here. A value without an arm, including a number cast to the enum,
 * throws with that number in the message; a new type needs its own arm before this method can name
 * it.
 */
using Zarne.Player.Models;

namespace Zarne.UI;

/// <summary>The display word of a resource type; types without a word are refused.</summary>
internal static class ResourceTypeWords
{
    public static string GetString(ResourceType type) => type switch
    {
        ResourceType.Item => WordManager.GetWord("item"),
        ResourceType.Weapon => WordManager.GetWord("weapon"),
        ResourceType.Unit => WordManager.GetWord("unit"),
        ResourceType.Gold => WordManager.GetWord("gold"),
        ResourceType.Stamina => WordManager.GetWord("stamina"),
        ResourceType.Crystal => WordManager.GetWord("crystal"),
        ResourceType.Recipe => WordManager.GetWord("recipe"),
        ResourceType.UserExp => WordManager.GetWord("user_exp"),
        ResourceType.FriendPoint => WordManager.GetWord("friend_point"),
        ResourceType.EventPoint => WordManager.GetWord("event_point"),
        ResourceType.Emblem => WordManager.GetWord("emblem"),
        _ => throw new NotImplementedException(string.Format("文言が定義されていないResourceType : {0}", (int)type)),
    };
}
