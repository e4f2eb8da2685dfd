/*
 * Holds the texts of one weapon-skill row and switches its parent object on or off; the setters do
 * nothing for a part that is not assigned.
 */
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>One weapon-skill row: its name and description.</summary>
public class SkillPart : MonoBehaviour
{
    internal GameObject? goParent;
    internal Text? txtSkillName, txtSkillDescription;

    /// <summary>
    /// Reads the parent's own flag, so an inactive ancestor does not count; without a parent it is
    /// false.
    /// </summary>
    public bool IsShown => goParent?.ActiveSelf ?? false;
    public string SkillName => txtSkillName?.Value ?? string.Empty;
    public string SkillDescription => txtSkillDescription?.Value ?? string.Empty;

    public void SetActive(bool active) => goParent?.SetActive(active);

    public void SetName(string text)
    {
        if (txtSkillName is not null) txtSkillName.Value = text;
    }

    public void SetDescription(string text)
    {
        if (txtSkillDescription is not null) txtSkillDescription.Value = text;
    }
}
