/*
 * Attaches a text and any number of category strings to a declaration; one target may carry
 * several of these attributes.
 */
namespace Zarne;

[AttributeUsage(AttributeTargets.All, AllowMultiple = true)]
public sealed class DescriptionAttribute : Attribute
{
    private readonly string text;
    private readonly string[] category;

    public DescriptionAttribute(string text, params string[] category)
    {
        this.text = text;
        this.category = category;
    }

    public string Text => text;
    public string[] Category => category;
}
