namespace Zarne.Tests.Home;

/// <summary>A player fixture a page bed can hand every possession of its master rows.</summary>
internal interface IPagesFixture : IDisposable
{
    void OwnAll();
}
