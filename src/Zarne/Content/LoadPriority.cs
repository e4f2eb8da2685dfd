/*
 * Ranks bundle requests; AssetBundleRequest compares the numbers, so a more urgent level needs a
 * larger value.
 */
namespace Zarne.Content;

public enum LoadPriority
{
    Normal = 1,
    High = 2,
}
