using Zarne.Engine.Core;

namespace Zarne.Home.Deck.UI;

/// <summary>The deck organisation page's screen: the common deck screen and nothing more.</summary>
public sealed class DeckOrganaizeView : DeckSelectViewBase
{
    public const string TemplatePath = "Prefabs/UI/Deck/DeckOrganaizeView";

    public static DeckOrganaizeView Create() => UICreator.CreatePage<DeckOrganaizeView>(TemplatePath);

    internal static GameObject BuildTemplate(EngineContext context) => BuildBase<DeckOrganaizeView>(context, "DeckOrganaizeView").GameObject;
}
