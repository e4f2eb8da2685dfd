/*
 * Gives the relation page a concrete model to create, as the base is abstract.
 */
namespace Zarne.Title.Account;

public sealed class AccountRelationSettingModel : AccountSettingModel;
