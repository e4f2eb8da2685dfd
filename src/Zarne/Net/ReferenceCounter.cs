namespace Zarne.Net;

/// <summary>An entry that lives while its count is at least 1; once the count drops below 1 it is dead for good.</summary>
public abstract class ReferenceCounter
{
    private int referenceCount;
    private bool unloaded;

    public bool IsUnloaded => unloaded;

    public int ReferenceCount
    {
        get => referenceCount;
        set
        {
            if (unloaded) throw new InvalidOperationException("Already unloaded.");
            referenceCount = value;
            if (value >= 1) return;
            unloaded = true;
            Unload();
        }
    }

    protected abstract void Unload();
}
