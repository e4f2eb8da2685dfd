/*
 * Carries a tab's category and a description worded once at construction from the category's name,
 * so later changes to the words do not reach it.
 */
namespace Zarne.Home.Achievement;

/// <summary>The receive-all row of a tab.</summary>
public sealed class BulkReceiveModel : IAchievementModel
{
    public BulkReceiveModel(CategoryType category)
    {
        Category = category;
        Description = WordManager.GetWordFormat("achieve_bulk_receive_desc_base", category.GetGategoryName());
    }

    public CategoryType Category { get; }
    public string Description { get; }
}
