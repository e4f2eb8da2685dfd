/*
 * Switches a screen overlay on or off through its game object; TemplateFolder is the path prefix
 * for overlay templates.
 */
using Zarne.Engine.Core;

namespace Zarne.Scenario.Views;

/// <summary>A named full-screen overlay ("Flashback", "FlashbackWhite").</summary>
public sealed class AdvScreenEffect : MonoBehaviour
{
    public const string TemplateFolder = "Adv/Prefabs/ScreenEffect/";

    public void SetActive(bool isActive) => GameObject.SetActive(isActive);
}
