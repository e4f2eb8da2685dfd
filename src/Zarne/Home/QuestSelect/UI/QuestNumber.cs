using System.Globalization;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>A two-digit mission number drawn with the quest-select digit sprites.</summary>
public sealed class QuestNumber : MonoBehaviour
{
    public const string SpriteNameFormat = "number_mission{0}";
    public const string TooLargeMessage = "99以上には対応していません";

    internal Image imageTen = null!;
    internal Image imageOne = null!;
    // Written as well, so the number reads where the digit atlas is absent.
    internal Text? txtNumber;
    private IDisposable? subscription;

    public ReactiveProperty<int?> Number { get; } = new(null);

    /// <summary>The sprite names the digits show now, tens first; the tens entry is null while hidden.</summary>
    public (string? Ten, string One) DigitNames { get; private set; } = (null, string.Empty);

    protected override void Awake() => subscription = Number.Subscribe(Redraw);

    private void Redraw(int? value)
    {
        if (value is not { } n) return;
        if (n > 99)
        {
            Log.Error(TooLargeMessage);
            return;
        }
        var one = Digit(n % 10);
        string? ten = null;
        imageTen.GameObject.SetActive(n >= 10);
        if (n >= 10)
        {
            ten = Digit(n / 10);
            imageTen.Sprite = SpriteReference.GetQuestSelectAtlasImageByName(ten);
        }
        imageOne.Sprite = SpriteReference.GetQuestSelectAtlasImageByName(one);
        DigitNames = (ten, one);
        if (txtNumber is not null) txtNumber.Value = n.ToString("00", CultureInfo.InvariantCulture);
    }

    private static string Digit(int d) => string.Format(CultureInfo.InvariantCulture, SpriteNameFormat, d);

    protected override void OnDestroy()
    {
        subscription?.Dispose();
        Number.Dispose();
    }
}
