using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>Fills a text element from a word key once, when the view first becomes active.</summary>
public sealed class WordComponent : MonoBehaviour
{
    internal Text? txt;
    internal string key = "";

    public string m_key { get => key; set => key = value; }

    /// <summary>Binds the text element on the same object, as adding the component in a template does.</summary>
    public static WordComponent AddTo(GameObject go, string key)
    {
        var component = go.AddComponent<WordComponent>();
        component.txt = go.GetComponent<Text>();
        component.key = key;
        return component;
    }

    public void SetText()
    {
        var word = WordManager.GetWord(key);
        if (txt is not null) txt.Value = word;
    }

    protected override void Awake() => SetText();
}
