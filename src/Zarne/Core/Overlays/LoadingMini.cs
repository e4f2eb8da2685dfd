/*
 * Turns one root object on and off for Loading, which shows it for both loading types.
 */
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>The small loading indicator.</summary>
public sealed class LoadingMini : MonoBehaviour
{
    internal GameObject root = null!;

    public GameObject Root => root;

    public void Show() => root.SetActive(true);

    public void Hide() => root.SetActive(false);
}
