/*
 * Shows one enemy picture on a 96 by 96 button and turns the button's events into streams of the
 * enemy's id. BuildTemplate assembles the object and fills its references, Create makes an icon
 * from TemplatePath, and SetDataPlane gives it an id. The streams read the id when an event fires,
 * so a subscription made before SetDataPlane still reports the later id.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.UI.Icons;

/// <summary>A tappable icon of a battle object; taps and long presses report its id.</summary>
public class EnemyIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/EnemyIcon";

    internal EnemyImage gimmickImage = null!;
    internal ButtonEx button = null!;
    internal int enemyModelId;

    public int Id => enemyModelId;

    public static EnemyIcon Create(Transform parent) => UICreator.Create<EnemyIcon>(TemplatePath, parent, Vector3.One);

    protected override void Awake() => LongPressLog.Attach(button, GameObject);

    public void SetDataPlane(int id)
    {
        // The picture follows its own reactive id while the streams read the plain field, so both
        // change together; otherwise a tap would report another enemy than the one shown.
        gimmickImage.enemyModelId.Value = id;
        enemyModelId = id;
    }

    public void SetButtonEnable(bool b) => button.Enabled = b;

    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => enemyModelId);
    public IObservable<int> OnLongPressEnter => button.OnLongPressEnterAsObservable().Select(_ => enemyModelId);
    public IObservable<int> OnLongPressExit => button.OnLongPressExitAsObservable().Select(_ => enemyModelId);
    public IObservable<int> OnLongPressing => button.OnLongPressingAsObservable().Select(_ => enemyModelId);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "EnemyIcon", new Vector2(96, 96));
        var icon = go.AddComponent<EnemyIcon>();
        icon.button = IconLayout.Button(go);
        icon.gimmickImage = IconLayout.RawPicture<EnemyImage>(go.Transform, "Image");
        return go;
    }
}
