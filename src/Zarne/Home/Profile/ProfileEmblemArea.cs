/*
 * Displays one emblem, or the no-emblem mark, and reports the wish to change it. SetEmblem
 * rebuilds the icon under iconParent at each call, and Icon looks it up there instead of keeping a
 * reference.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Profile;

/// <summary>The title emblem of a public card: icon, name and description, or the no-emblem mark; its change request.</summary>
public sealed class ProfileEmblemArea : MonoBehaviour
{
    public static readonly TimeSpan ChangeThrottle = TimeSpan.FromSeconds(0.1);

    internal GameObject root = null!, goNoEmblem = null!;
    internal Transform iconParent = null!;
    internal Text txtName = null!, txtDescription = null!;
    internal ButtonEx btnChange = null!, btnIcon = null!;

    public GameObject NoEmblem => goNoEmblem;
    public Text TxtName => txtName;
    public Text TxtDescription => txtDescription;
    public ButtonEx BtnChange => btnChange;
    public EmblemIcon? Icon => iconParent.Children.Select(c => c.GetComponent<EmblemIcon>()).OfType<EmblemIcon>().FirstOrDefault(i => !i.IsDestroyed);

    /// <summary>
    /// Merging before throttling makes both buttons share one window: after a tap on either, taps
    /// within 0.1 seconds are dropped. Each read builds a new observable with its own window.
    /// </summary>
    public IObservable<Unit> OnChange => btnChange.OnClickAsObservable().Merge(btnIcon.OnClickAsObservable())
        .ThrottleFirst(ChangeThrottle, Context.Schedulers.RealTime);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// Hides btnChange only; btnIcon still feeds OnChange.
    /// </summary>
    public void SetActiveChangeButton(bool active) => btnChange.GameObject.SetActive(active);

    public void SetEmblem(int emblemId)
    {
        // Iterates over a copy, since destroying a child changes the collection.
        foreach (var child in iconParent.Children.ToArray()) Context.DestroyImmediate(child.GameObject);
        // Id 0 and an id without a master row both show the no-emblem mark.
        if (emblemId == 0 || Zarne.Master.Emblem.Get(emblemId) is not { } row)
        {
            txtName.Value = string.Empty;
            txtDescription.Value = string.Empty;
            goNoEmblem.SetActive(true);
            return;
        }
        goNoEmblem.SetActive(false);
        txtName.Value = row.name;
        txtDescription.Value = row.description;
        var icon = EmblemIcon.Create(iconParent);
        icon.SetData(emblemId);
        icon.SetButtonEnable(false);
    }
}
