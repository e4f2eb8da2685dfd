namespace Zarne.Engine.Core;

/// <summary>
/// View templates built in code and registered under a path ("Prefabs/UI/Common/Popup/CommonPopup").
/// Every instantiation runs the builder again, so each gives a fresh tree.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly EngineContext _context;
    private readonly Dictionary<string, Func<EngineContext, GameObject>> _builders = new(StringComparer.Ordinal);

    internal TemplateRegistry(EngineContext context) => _context = context;

    public IReadOnlyCollection<string> Paths => _builders.Keys;

    /// <summary>Registers a builder that makes the template's root object (a root of the active scene).</summary>
    public void Register(string path, Func<EngineContext, GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[path] = builder;
    }

    public bool Contains(string path) => _builders.ContainsKey(path);

    /// <summary>
    /// Builds the template under <paramref name="parent"/>. With <paramref name="worldPositionStays"/> false
    /// the builder's local placement is kept relative to the new parent; with true its world placement is.
    /// Awake and OnEnable of the new tree run once it is in place, so builders can wire fields first.
    /// </summary>
    public GameObject Instantiate(string path, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!_builders.TryGetValue(path, out var builder)) throw new TemplateNotFoundException(path);
        using (_context.BeginConstruction())
        {
            var root = builder(_context) ?? throw new InvalidOperationException($"The builder of '{path}' returned no object");
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays);
            return root;
        }
    }

    /// <summary>Builds the template and returns its root component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(string path, Transform? parent = null, bool worldPositionStays = false) where T : class
    {
        var root = Instantiate(path, parent, worldPositionStays);
        return root.GetComponent<T>()
            ?? throw new InvalidOperationException($"The template '{path}' has no {typeof(T).Name} on its root");
    }
}
