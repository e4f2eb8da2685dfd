/*
 * Carries a help category's number, order and name; HelpCategory shows the name.
 */
namespace Zarne.Home.Help;

public sealed record HelpCategoryDTO(int Category, int Order, string Name);
