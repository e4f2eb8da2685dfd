/*
 * Groups the setting items; each item reports its group through Category.
 */
namespace Zarne.Home.Option.Items;

public enum SettingCategory
{
    System = 0,
    Sound = 1,
    ZoqMission = 2,
    Notification = 3,
    Adv = 4,
}
