using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>A character of the friendship list: bust-up and name; a tap gives the character.</summary>
public sealed class FriendshipCharacterCell : MonoBehaviour
{
    public const float Width = 150, Height = 190;

    internal CharacterBustupImage bustup = null!;
    internal Text txtName = null!;
    internal ButtonEx btn = null!;

    public int CharacterId { get; private set; }
    public ButtonEx Button => btn;
    public IObservable<int> OnClick => btn.OnClickAsObservable().Select(_ => CharacterId);

    public void Set(int characterId, string name)
    {
        CharacterId = characterId;
        bustup.characterID.Value = characterId;
        txtName.Value = name;
    }

    internal static FriendshipCharacterCell Build(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(Width, Height);
        go.AddComponent<Image>().Color = new Color(0.2f, 0.24f, 0.34f, 0.95f);
        var cell = go.AddComponent<FriendshipCharacterCell>();
        cell.btn = go.AddComponent<ButtonEx>();
        var picture = new GameObject("Bustup", go.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(140, 140);
        picture.RectTransform.AnchoredPosition = new Vector2(0, 18);
        picture.AddComponent<RawImage>().RaycastTarget = false;
        cell.bustup = picture.AddComponent<CharacterBustupImage>();
        cell.txtName = ViewFactory.Label(go.Transform, "Name", 22, Color.White);
        cell.txtName.RectTransform.SizeDelta = new Vector2(Width, 30);
        cell.txtName.RectTransform.AnchoredPosition = new Vector2(0, -74);
        return cell;
    }
}
