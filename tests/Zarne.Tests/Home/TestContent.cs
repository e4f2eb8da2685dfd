using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Tests.Content;

namespace Zarne.Tests.Home;

/// <summary>The content layer of a home test bed over a fresh temporary folder; disposing uninstalls it and deletes the folder.</summary>
internal sealed class TestContent : IDisposable
{
    public TestContent(EngineContext context, string folderPrefix)
    {
        Folder = Path.Combine(Path.GetTempPath(), folderPrefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(context, new FakeTransport(context.Loop), device, device, Folder, new BuiltinResources(Folder)));
    }

    /// <summary>The folder of the built-in resources: a test may put shipped assets there.</summary>
    public string Folder { get; }

    public void Dispose()
    {
        ContentContext.Uninstall();
        // a file still held open by the engine leaves the folder to the system's temp clean-up
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
