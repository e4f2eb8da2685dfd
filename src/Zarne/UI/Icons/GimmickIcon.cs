/*
 * Puts one gimmick picture on a 96 by 96 button and reports the gimmick's id on taps and long
 * presses. BuildTemplate creates the parts, Create makes an icon from TemplatePath, and
 * SetDataPlane sets which gimmick it stands for. Each stream looks the id up at the moment of the
 * event, so subscribers need not subscribe again when the icon is given another gimmick.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.UI.Icons;

/// <summary>A tappable icon of a battle object; taps and long presses report its id.</summary>
public class GimmickIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/GimmickIcon";

    internal GimmickImage gimmickImage = null!;
    internal ButtonEx button = null!;
    internal int gimmickId;

    public int Id => gimmickId;

    public static GimmickIcon Create(Transform parent) => UICreator.Create<GimmickIcon>(TemplatePath, parent, Vector3.One);

    protected override void Awake() => LongPressLog.Attach(button, GameObject);

    public void SetDataPlane(int id)
    {
        // Sets the reactive id that the picture follows and then the plain field that Id and the
        // streams read; changing just one would let picture and reported id differ.
        gimmickImage.gimmickId.Value = id;
        gimmickId = id;
    }

    public void SetButtonEnable(bool b) => button.Enabled = b;

    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => gimmickId);
    public IObservable<int> OnLongPressEnter => button.OnLongPressEnterAsObservable().Select(_ => gimmickId);
    public IObservable<int> OnLongPressExit => button.OnLongPressExitAsObservable().Select(_ => gimmickId);
    public IObservable<int> OnLongPressing => button.OnLongPressingAsObservable().Select(_ => gimmickId);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "GimmickIcon", new Vector2(96, 96));
        var icon = go.AddComponent<GimmickIcon>();
        icon.button = IconLayout.Button(go);
        icon.gimmickImage = IconLayout.RawPicture<GimmickImage>(go.Transform, "Image");
        return go;
    }
}
