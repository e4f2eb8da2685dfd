/*
 * Carries one help entry's id, category, order and texts, compared by value.
 */
namespace Zarne.SampleGame.Builder.Sources.Server;

public sealed record HelpItemSpec(int Id, int Category, int Order, string Title, string Contents);
