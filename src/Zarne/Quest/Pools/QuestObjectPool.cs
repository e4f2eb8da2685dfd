using Zarne.Engine.Core;

namespace Zarne.Quest.Pools;

/// <summary>
/// Rents out copies of a scene object and takes them back: a returned object is switched off and waits for the next
/// rent, so effects and numbers shown many times a second are not made and destroyed each time.
/// </summary>
public sealed class QuestObjectPool<T> where T : Component
{
    private readonly Func<T> createInstance;
    private readonly Stack<T> idle = new();

    public QuestObjectPool(Func<T> template) => createInstance = template ?? throw new ArgumentNullException(nameof(template));

    /// <summary>Objects made so far, rented or idle.</summary>
    public int CreatedCount { get; private set; }

    public int IdleCount => idle.Count;

    /// <summary>A new copy of the template (the pool's way of making an instance).</summary>
    public T CreateInstance()
    {
        CreatedCount++;
        return createInstance();
    }

    /// <summary>An idle object switched on again, else a new one; objects destroyed while idle are passed over.</summary>
    public T Rent()
    {
        while (idle.Count > 0)
        {
            var item = idle.Pop();
            if (item.IsDestroyed || item.GameObject.IsDestroyed) continue;
            item.GameObject.SetActive(true);
            return item;
        }
        return CreateInstance();
    }

    public void Return(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsDestroyed || item.GameObject.IsDestroyed || idle.Contains(item)) return;
        item.GameObject.SetActive(false);
        idle.Push(item);
    }

    /// <summary>Destroys every idle object.</summary>
    public void Clear()
    {
        while (idle.Count > 0)
        {
            var item = idle.Pop();
            if (!item.GameObject.IsDestroyed) GameObject.Destroy(item.GameObject);
        }
    }
}
