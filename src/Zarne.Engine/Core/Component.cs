namespace Zarne.Engine.Core;

/// <summary>A piece of behaviour or data attached to one <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public EngineContext Context => GameObject.Context;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Tells the UI pass that something it reads here changed.</summary>
    private protected void UiTreeChanged()
    {
        if (_gameObject is { } go) go.Context.UiTreeVersion++;
    }

    /// <summary>Called right after the component joins its object, before any lifecycle hook.</summary>
    internal virtual void OnAttached() { }

    internal virtual void OnRemoved() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Destroys the object with its subtree at the end of the frame.</summary>
    public static void Destroy(GameObject? target) => GameObject.Destroy(target);

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? target) => GameObject.Destroy(target);

    public static void DontDestroyOnLoad(GameObject target) => GameObject.DontDestroyOnLoad(target);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{GameObject.Path} ({GetType().Name})";
}
