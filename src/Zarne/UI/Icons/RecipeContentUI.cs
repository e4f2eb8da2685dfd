/*
 * Fills a recipe card from a RecipeModel in one SetView call, skipping whichever of the picture,
 * texts and date row is not wired up.
 */
using System.Globalization;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Icons;

/// <summary>A recipe's card inside popups; each part optional.</summary>
public class RecipeContentUI : MonoBehaviour
{
    internal RecipeIcon? recipeIcon;
    internal Text? txtName, txtDescription, txtLimitedDate;
    internal GameObject? goLimitedDate;

    public void SetView(RecipeModel model)
    {
        recipeIcon?.SetData(model.RecipeID);
        if (txtName is not null) txtName.Value = model.Recipe.name;
        if (txtDescription is not null) txtDescription.Value = model.Recipe.description;
        // Without a date row the method ends here, so the date text is not written either.
        if (goLimitedDate is null) return;
        // A missing or unset end date hides the row.
        bool limited = model.EndDate is { } end && end.IsSet();
        goLimitedDate.SetActive(limited);
        if (limited && txtLimitedDate is not null)
            txtLimitedDate.Value = "～" + model.EndDate!.Value.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);
    }
}
