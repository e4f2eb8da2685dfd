/*
 * Names the two keys the support list is sorted by.
 */
namespace Zarne.Home.Friend;

public enum FriendSelectSortType
{
    Login = 0,
    Lv = 1,
}
