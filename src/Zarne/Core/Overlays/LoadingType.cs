/*
 * Selects what Loading.Show turns on: Mini the indicator alone, Tips both.
 */
namespace Zarne;

public enum LoadingType
{
    Mini = 0,
    Tips = 1,
}
