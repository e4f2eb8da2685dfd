/*
 * Changes the player's account and profile settings, and reads or recovers stamina. Each setter
 * sends a single value to its own path, so changing several settings takes several calls. Nothing
 * is validated or stored here: text and ids go out as given, and the caller reads the outcome from
 * the typed response.
 */
using Zoq.User;

namespace Zarne.Net;

public static partial class API
{
    /// <summary>
    /// This password and the one in UserSetTransferPassword are set by separate calls; setting one
    /// sends nothing about the other.
    /// </summary>
    public static RequestObject<ResponseSetRelationPassword> UserSetRelationPassword(string password) =>
        Call("user/set_relation_password", new RequestSetRelationPassword { Password = password }, ResponseSetRelationPassword.Parser);

    public static RequestObject<ResponseSetTransferPassword> UserSetTransferPassword(string password) =>
        Call("user/set_transfer_password", new RequestSetTransferPassword { Password = password }, ResponseSetTransferPassword.Parser);

    /// <summary>
    /// A null name throws in the generated property setter, so no call is made.
    /// </summary>
    public static RequestObject<ResponseChangeName> UserChangeName(string inputName) =>
        Call("user/change_name", new RequestChangeName { Name = inputName }, ResponseChangeName.Parser);

    public static RequestObject<ResponseChangeComment> UserChangeComment(string comment) =>
        Call("user/change_comment", new RequestChangeComment { Comment = comment }, ResponseChangeComment.Parser);

    public static RequestObject<ResponseChangeHomeBg> UserChangeHomeBG(int backgroundId) =>
        Call("user/change_home_bg", new RequestChangeHomeBg { BackgroundId = backgroundId }, ResponseChangeHomeBg.Parser);

    /// <summary>
    /// Main and sub home units have separate paths with the same argument, so swapping the two
    /// takes one call to each.
    /// </summary>
    public static RequestObject<ResponseChangeHomeUnitMain> UserChangeHomeUnitMain(int unitId) =>
        Call("user/change_home_unit_main", new RequestChangeHomeUnitMain { UnitId = unitId }, ResponseChangeHomeUnitMain.Parser);

    public static RequestObject<ResponseChangeHomeUnitSub> UserChangeHomeUnitSub(int unitId) =>
        Call("user/change_home_unit_sub", new RequestChangeHomeUnitSub { UnitId = unitId }, ResponseChangeHomeUnitSub.Parser);

    /// <summary>
    /// Sets the friend unit alone; the home units are not part of this request.
    /// </summary>
    public static RequestObject<ResponseChangeFriendUnit> UserChangeFriendUnit(int unitId) =>
        Call("user/change_friend_unit", new RequestChangeFriendUnit { UnitId = unitId }, ResponseChangeFriendUnit.Parser);

    public static RequestObject<ResponseChangeEmblem> UserChangeEmblem(int emblemId) =>
        Call("user/change_emblem", new RequestChangeEmblem { EmblemId = emblemId }, ResponseChangeEmblem.Parser);

    /// <summary>
    /// Takes no arguments and goes to a different path from StaminaRecover, which is the call that
    /// asks for the recovery.
    /// </summary>
    public static RequestObject<ResponseGetStaminaRecover> GetStaminaRecover() =>
        Call("user/get_stamina_recover", new RequestGetStaminaRecover(), ResponseGetStaminaRecover.Parser);

    /// <summary>Recovery by premium currency; the overload with an item is "item/stamina_recover".</summary>
    public static RequestObject<ResponseStaminaRecover> StaminaRecover() =>
        Call("user/stamina_recover", new RequestStaminaRecover(), ResponseStaminaRecover.Parser);
}
