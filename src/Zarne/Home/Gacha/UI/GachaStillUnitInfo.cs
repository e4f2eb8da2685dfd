using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>The still card's controls of one rarity: the unit's cards, its name lettering, nickname, style, flavour and new mark.</summary>
public sealed class GachaStillUnitInfo
{
    internal GameObject root = null!;
    internal UnitCard[] stills = [];
    internal CharacterNameImage characterName = null!;
    internal Text anotherName = null!;
    internal GachaStyleIconImage styleIcon = null!;
    internal Text txtFlaver = null!;
    internal GameObject goNew = null!;

    public GameObject Root => root;
    public IReadOnlyList<UnitCard> Stills => stills;
    public CharacterNameImage CharacterName => characterName;
    public GachaStyleIconImage StyleIcon => styleIcon;
    public string AnotherName => anotherName.Value;
    public string Flaver => txtFlaver.Value;
    public bool IsNewShown => goNew.ActiveSelf;
}
