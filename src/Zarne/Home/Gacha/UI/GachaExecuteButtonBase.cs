using System.Globalization;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// A draw option's button: its cost with the cost's icon and grey covers. A grey button still reports
/// its taps; the executer explains why the option cannot be drawn.
/// </summary>
public abstract class GachaExecuteButtonBase<T> : MonoBehaviour where T : class, Model.IGachaDetailModel
{
    internal GameObject root = null!;
    internal ButtonEx btn = null!;
    internal RawImage imgIcon = null!;
    internal Text txtNotes = null!;
    internal Text txtAmount = null!;
    internal List<GameObject> grayout = [];
    private IDisposable? _iconLoad;

    public T? Detail { get; protected set; }

    public ButtonEx Button => btn;

    /// <summary>The detail this button stands for, at each tap.</summary>
    public IObservable<T> OnClick => btn.OnClickAsObservable().Select(_ => Detail).Where(d => d != null).Select(d => d!);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetResource(ResourcePair pair)
    {
        ArgumentNullException.ThrowIfNull(pair);
        imgIcon.Color = PictureColors.Clear;
        _iconLoad?.Dispose();
        _iconLoad = ResourceLoader.LoadTexture((int)pair.resource_type, pair.resource_id, GameObject, CurrencyIconType.x64).Subscribe(data =>
        {
            if (data is null) return;
            imgIcon.Texture = UITextures.Of(data, Context);
            imgIcon.Color = PictureColors.Shown;
        });
        var paid = pair.resource_type == ResourceType.Crystal && pair.resource_id == (int)CrystalKind.Paid;
        txtNotes.GameObject.SetActive(paid);
        txtNotes.Value = paid ? WordManager.GetWord("gacha_is_payment") : string.Empty;
        txtAmount.Value = pair.amount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetGrayout(bool gray)
    {
        foreach (var cover in grayout) cover.SetActive(gray);
    }

    protected override void OnDestroy()
    {
        _iconLoad?.Dispose();
        _iconLoad = null;
    }
}
