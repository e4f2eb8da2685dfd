/*
 * Checks that a template is a builder function stored under a path and run anew for every
 * instantiation. The constructor registers a popup builder that counts its calls; the tests
 * instantiate it, or a template of their own, and look at the resulting tree, its parent and the
 * errors. Nothing is shared between two instances but the path they came from.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.Core;

public sealed class TemplateTests : IDisposable
{
    private const string PopupPath = "Prefabs/UI/Common/Popup/CommonPopup";
    private readonly HeadlessHost _host = new();
    private int _builds;

    public TemplateTests()
    {
        // The builder gets only the context and makes a root without a parent; Instantiate puts
        // the result under the parent afterwards. Register itself does not run it, as the count of
        // two after two instantiations shows.
        _host.Context.Templates.Register(PopupPath, ctx =>
        {
            _builds++;
            var root = new GameObject("CommonPopup", ctx, rectTransform: true);
            root.RectTransform!.AnchoredPosition = new Vector2(10, 20);
            var ok = new GameObject("OkButton", root.Transform);
            ok.AddComponent<Image>().Color = Color.Green;
            return root;
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_instantiation_builds_a_fresh_tree_under_the_parent()
    {
        var canvas = UiFixture.Canvas(_host);
        var a = _host.Context.Templates.Instantiate(PopupPath, canvas.Transform);
        var b = _host.Context.Templates.Instantiate(PopupPath, canvas.Transform);

        Assert.Equal(2, _builds);
        Assert.NotSame(a, b);
        Assert.NotSame(a.Transform.Find("OkButton"), b.Transform.Find("OkButton"));
        // Colours the first instance only; the second must keep the green its own builder run gave
        // it.
        a.Transform.Find("OkButton")!.GameObject.GetComponent<Image>()!.Color = Color.Red;
        Assert.Equal(Color.Green, b.Transform.Find("OkButton")!.GameObject.GetComponent<Image>()!.Color);
        // Both popups have the same path, since siblings may share a name and instances are not
        // renamed.
        Assert.Equal("Canvas/CommonPopup/OkButton", b.Transform.Find("OkButton")!.GameObject.Path);
        // Local placement kept relative to the new parent.
        Assert.Equal(new Vector2(10, 20), a.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void Typed_instantiation_returns_the_root_component()
    {
        _host.Context.Templates.Register("Prefabs/Test/Marked", ctx =>
        {
            var go = new GameObject("Marked", ctx, rectTransform: true);
            go.AddComponent<CanvasGroup>();
            return go;
        });
        var group = _host.Context.Templates.Instantiate<CanvasGroup>("Prefabs/Test/Marked");
        Assert.Equal("Marked", group.GameObject.Name);
        // The template's root has a CanvasGroup but no Canvas, so asking for a Canvas fails
        // instead of giving null.
        Assert.Throws<InvalidOperationException>(() => _host.Context.Templates.Instantiate<Canvas>("Prefabs/Test/Marked"));
    }

    [Fact]
    public void Unknown_path_fails_naming_it()
    {
        var e = Assert.Throws<TemplateNotFoundException>(() => _host.Context.Templates.Instantiate("Prefabs/UI/Nope"));
        Assert.Contains("Prefabs/UI/Nope", e.Message);
        Assert.Equal("Prefabs/UI/Nope", e.TemplatePath);
    }
}
