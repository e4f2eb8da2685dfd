using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>The home pages the running router builds: a type without a page is refused by GetPage as content it has no case for.</summary>
internal static class RouterCatalogue
{
    public static HashSet<PageType> Pages()
    {
        var router = HomePresenter.Instance ?? throw new InvalidOperationException("No home router");
        var pages = new HashSet<PageType>();
        foreach (var type in Enum.GetValues<PageType>().Where(t => t != PageType.None))
        {
            try
            {
                router.GetPage(type);
                pages.Add(type);
            }
            catch (UnknownContentValueException)
            {
            }
        }
        return pages;
    }
}
