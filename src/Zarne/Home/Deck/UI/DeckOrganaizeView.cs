using Zarne.Engine.Core;

namespace Zarne.Home.Deck.UI;

/// <summary>The deck organisation page's screen: the common deck screen and nothing more.</summary>
public sealed class DeckOrganaizeView : DeckSelectViewBase
{
    public const string TemplatePath = "Prefabs/UI/Deck/DeckOrganaizeView";

    /// <param name="shell">the overlays the deck's drag and slide work over</param>
    public static DeckOrganaizeView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        return WithShell(UICreator.CreatePage<DeckOrganaizeView>(TemplatePath), shell);
    }

    internal static GameObject BuildTemplate(EngineContext context) => BuildBase<DeckOrganaizeView>(context, "DeckOrganaizeView").GameObject;
}
