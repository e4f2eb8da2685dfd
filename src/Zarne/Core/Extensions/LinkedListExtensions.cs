/// <summary>
/// Finds the zero-based position of the first node equal to the item, walking from the head, or -1
/// when there is none; a null item throws.
/// </summary>
public static class LinkedListExtensions
{
    public static int IndexOf<T>(this LinkedList<T> list, T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        int i = 0;
        for (var node = list.First; node != null; node = node.Next, i++)
            if (item.Equals(node.Value)) return i;
        return -1;
    }
}
