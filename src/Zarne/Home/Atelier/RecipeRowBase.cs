using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Atelier;

/// <summary>What the item and weapon recipe rows share: the recipe id, the tap, the gold and the countdown to the end.</summary>
public abstract class RecipeRowBase : MonoBehaviour
{
    public static readonly Vector2 Size = new(900, 136);
    /// <summary>Days while a day is left, else hours and minutes.</summary>
    public const int EndDatePattern = 1;

    internal Text txtItemName = null!, txtCoin = null!, txtCoinCaption = null!;
    internal Text? txtEndDate;
    internal GameObject goCoin = null!, goDate = null!;
    internal ButtonEx button = null!;
    private IDisposable? countdown;

    public int RecipeID { get; protected set; }
    public ButtonEx Button => button;
    public Text TextItemName => txtItemName;
    public string Coin => txtCoin.Value;
    public GameObject DateBlock => goDate;
    public GameObject CoinBlock => goCoin;
    public string EndDate => txtEndDate?.Value ?? string.Empty;
    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => RecipeID);

    public void SetCoin(int needCoin)
    {
        goCoin.SetActive(true);
        txtCoin.Value = StringExtensions.FormatGold(needCoin);
    }

    /// <summary>The gold's caption: what the recipe costs, unless a result shows what the weapon sells for.</summary>
    internal void SetCoinCaption(string word) => txtCoinCaption.Value = WordManager.GetWord(word);

    /// <summary>Counts down to <paramref name="end"/> on the game clock; no end hides the block and runs nothing.</summary>
    public void SetEndDate(DateTime? end)
    {
        countdown?.Dispose();
        countdown = null;
        bool shown = end is { } date && date.IsSet() && txtEndDate is not null;
        goDate.SetActive(shown);
        if (shown) countdown = UIUtility.SetTextEndDateRemain(txtEndDate, end!.Value, EndDatePattern);
    }

    protected override void OnDestroy()
    {
        countdown?.Dispose();
        countdown = null;
    }

    /// <summary>The row's box, button, gold block (caption and number) and end-date block.</summary>
    internal static GameObject BuildFrame<T>(EngineContext context, string name, float coinY) where T : RecipeRowBase, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Zarne.Engine.UI.Image>().Color = AtelierLayout.CardColor;
        var row = go.AddComponent<T>();
        row.button = go.AddComponent<ButtonEx>();
        row.goCoin = new GameObject("Coin", go.Transform, rectTransform: true);
        row.goCoin.RectTransform!.SizeDelta = new Vector2(560, 34);
        row.goCoin.RectTransform.AnchoredPosition = new Vector2(-20, coinY);
        row.txtCoinCaption = AtelierLayout.Label(row.goCoin.Transform, "Label", 22, new Vector2(200, 34), new Vector2(-180, 0));
        row.txtCoinCaption.Value = WordManager.GetWord("use_coin");
        row.txtCoin = AtelierLayout.Label(row.goCoin.Transform, "Text", 24, new Vector2(200, 34), new Vector2(20, 0));
        row.goDate = new GameObject("Date", go.Transform, rectTransform: true);
        row.goDate.RectTransform!.SizeDelta = new Vector2(200, 32);
        row.goDate.RectTransform.AnchoredPosition = new Vector2(330, 44);
        row.txtEndDate = AtelierLayout.Label(row.goDate.Transform, "EndDate", 22, new Vector2(200, 32), Vector2.Zero, Zarne.Engine.Text.TextAnchor.MiddleRight);
        row.txtEndDate.Color = Zarne.UI.Templates.IconLayout.MarkColor;
        row.goDate.SetActive(false);
        return go;
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
