using Zarne.Net;

namespace Zarne.Home.Friend;

/// <summary>
/// What an answer to a friend action means: the player's new relation (none: unchanged), the word of
/// the result message, and whether the action's first result callback runs rather than its second.
/// A refusal the action has no words for carries its status instead, for the shared error popup.
/// </summary>
public readonly record struct FriendActionResult(FriendUserUIModel.Status? State, string MessageKey, bool Succeeded,
    ResStatusCode? RefusedWith = null);
