/*
 * Shows one selectable version and reports clicks on it. Create loads the template and puts it
 * under a parent, SetData then fills in the version and its text, and Switch changes the
 * highlight. The row does not highlight itself when clicked: OnClick only emits the version, and
 * the subscriber decides which rows to switch.
 */
using System.Globalization;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player;

namespace Zarne.Master.VersionSelect;

/// <summary>One row of the master version list: the version's date and number, highlighted or plain.</summary>
public sealed partial class MasterVersionSelectElement : MonoBehaviour
{
    public const string TemplatePath = "Debug/MasterVersionSelectElement";
    public const string DateFormat = "yyyy/MM/dd HH:mm:ss";

    internal Text txt = null!;
    internal ButtonEx btn = null!;
    internal GameObject on = null!;
    internal GameObject off = null!;
    internal string version = string.Empty;

    public string Version => version;

    public string Label => txt.Value;

    public ButtonEx Button => btn;

    /// <summary>The row's version at each click.</summary>
    public IObservable<string> OnClick => btn.OnClickAsObservable().Select(_ => version);

    public static MasterVersionSelectElement Create(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var element = ResourceLoader.Load<MasterVersionSelectElement>(TemplatePath)
            ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no {nameof(MasterVersionSelectElement)}");
        element.Transform.SetParent(parent, worldPositionStays: false);
        return element;
    }

    /// <summary>Shows the version as its Japan-time date and its number.</summary>
    public void SetData(string version)
    {
        ArgumentNullException.ThrowIfNull(version);
        // Parsed before anything is stored, so a text that is not a 32-bit integer throws and
        // leaves the row's previous version and label as they were.
        var date = TimeEx.UnixTimeToDateTime(int.Parse(version, NumberStyles.Integer, CultureInfo.InvariantCulture));
        this.version = version;
        txt.Value = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", date.ToString(DateFormat, CultureInfo.InvariantCulture), version);
    }

    /// <summary>
    /// Sets the two looks to opposite states, so one call is enough whatever the row showed before.
    /// </summary>
    public void Switch(bool isOn)
    {
        on.SetActive(isOn);
        off.SetActive(!isOn);
    }
}
