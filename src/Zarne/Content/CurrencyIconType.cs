/*
 * Names three currency icon variants with fixed values 0 to 2.
 */
namespace Zarne.Content;

public enum CurrencyIconType
{
    x64 = 0,
    x128 = 1,
    x128_WithFrame = 2,
}
