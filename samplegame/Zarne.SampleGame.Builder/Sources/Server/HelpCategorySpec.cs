/*
 * Carries a help category's number, order and name as immutable values.
 */
namespace Zarne.SampleGame.Builder.Sources.Server;

public sealed record HelpCategorySpec(int Category, int Order, string Name);
