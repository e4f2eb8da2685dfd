/*
 * Shows one weapon on a 128 by 128 square and reports taps and long presses as streams of the icon
 * itself. BuildTemplate assembles the object tree and fills the internal fields; Create makes an
 * icon from the template path, and SetData or SetDataPlane then picks the picture by writing an id
 * to the WeaponImage. The marks are separate child objects, each switched on and off without
 * regard to the others.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Icons;

/// <summary>The square icon of a weapon with its lock, equipped, check, cover and selection marks.</summary>
public class WeaponIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/WeaponIcon";

    internal Image? frameImage;
    internal WeaponImage image = null!;
    internal ButtonEx button = null!;
    internal Text txtCheckCount = null!;
    internal GameObject goEquip = null!, goLock = null!, check = null!, cover = null!, selected = null!;

    /// <summary>
    /// Within this class only SetData(UserWeaponModel) writes these two ids; the calls that take a
    /// bare weapon id change the picture and leave both as they were.
    /// </summary>
    public int WeaponID { get; set; }
    public int UserWeaponID { get; set; }
    public ButtonEx Button => button;
    public WeaponImage Image => image;

    public static WeaponIcon Create(Transform parent) => UICreator.Create<WeaponIcon>(TemplatePath, parent, Vector3.One);

    protected override void Awake() => LongPressLog.Attach(button, GameObject);

    /// <summary>
    /// Display-only form: hides the marks of an owned weapon and disables the button, which stays
    /// disabled until SetButtonEnable(true).
    /// </summary>
    public void SetDataPlane(int weaponId)
    {
        image.weaponID.Value = weaponId;
        goLock.SetActive(false);
        goEquip.SetActive(false);
        button.Enabled = false;
    }

    /// <summary>
    /// Copies the model's state once, so a later lock or equip change shows only after another call
    /// here or through SetLock and SetEquip.
    /// </summary>
    public void SetData(UserWeaponModel model)
    {
        image.weaponID.Value = model.weapon.weapon_id;
        WeaponID = model.weapon.weapon_id;
        UserWeaponID = model.user_weapon_id;
        goLock.SetActive(model.IsLock);
        goEquip.SetActive(model.IsEquip);
    }

    public void SetData(int weaponId) => image.weaponID.Value = weaponId;

    public void SetLock(bool b) => goLock.SetActive(b);
    public void SetEquip(bool b) => goEquip.SetActive(b);

    public void SetActiveCheck(int count)
    {
        check.SetActive(true);
        txtCheckCount.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The count label is a child of the check mark, so hiding the mark hides the number too.
    /// </summary>
    public void SetInactiveCheck() => check.SetActive(false);
    public void SwitchCover(bool b) => cover.SetActive(b);
    public void SwitchSelect(bool b) => selected.SetActive(b);
    public void SetButtonEnable(bool b) => button.Enabled = b;
    public void Interactable(bool b) => button.Interactable = b;

    /// <summary>
    /// Each stream replaces the event's payload with this icon, so a list can merge many icons and
    /// still know which one fired.
    /// </summary>
    public IObservable<WeaponIcon> OnClick => button.OnClickAsObservable().Select(_ => this);
    public IObservable<WeaponIcon> OnLongPressEnter => button.OnLongPressEnterAsObservable().Select(_ => this);
    public IObservable<WeaponIcon> OnLongPressExit => button.OnLongPressExitAsObservable().Select(_ => this);
    public IObservable<WeaponIcon> OnLongPressing => button.OnLongPressingAsObservable().Select(_ => this);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "WeaponIcon", new Vector2(128, 128));
        var icon = go.AddComponent<WeaponIcon>();
        icon.button = IconLayout.Button(go);
        icon.frameImage = IconLayout.Picture(go.Transform, "Frame");
        icon.frameImage.Sprite = IconLayout.Solid(context, new Color(0.3f, 0.3f, 0.35f, 1f));
        icon.image = IconLayout.RawPicture<WeaponImage>(go.Transform, "Image");
        icon.goEquip = IconLayout.Mark(go.Transform, "Equip", new Vector2(40, 22), new Vector2(-40, 50), IconLayout.MarkColor);
        icon.goLock = IconLayout.Mark(go.Transform, "Lock", new Vector2(28, 28), new Vector2(46, -46), new Color(0.8f, 0.2f, 0.2f, 1f));
        icon.cover = IconLayout.Mark(go.Transform, "Cover", new Vector2(128, 128), Vector2.Zero, IconLayout.CoverColor);
        // As large as the root, so it tints the whole icon; alpha 0.3 lets the weapon show
        // through.
        icon.selected = IconLayout.Mark(go.Transform, "Selected", new Vector2(128, 128), Vector2.Zero, new Color(1, 1, 1, 0.3f));
        icon.check = IconLayout.Mark(go.Transform, "Check", new Vector2(40, 40), new Vector2(40, 40), IconLayout.MarkColor);
        icon.txtCheckCount = IconLayout.Label(icon.check.Transform, "Count", 24, new Vector2(40, 40), Vector2.Zero);
        return go;
    }
}
