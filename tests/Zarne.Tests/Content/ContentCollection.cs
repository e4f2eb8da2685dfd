using Zarne.Tests.Core;

namespace Zarne.Tests.Content;

// Content delivery keeps process-wide state, as the error handler does: these tests share the
// serial collection of the other process-wide tests.
internal static class ContentCollection
{
    public const string Name = StaticStateCollection.Name;
}
