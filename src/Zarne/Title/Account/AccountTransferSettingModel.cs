/*
 * Gives the transfer password page a model type of its own, adding no members.
 */
namespace Zarne.Title.Account;

public sealed class AccountTransferSettingModel : AccountSettingModel;
