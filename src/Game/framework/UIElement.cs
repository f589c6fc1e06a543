namespace Tavrix.Framework;

/// <summary>A UI element under a name: the entry of the HUD's named lists.</summary>
[Serializable]
public class UIElement<T>
{
    public string name = "";
    public T? element;

    public UIElement() { }

    public UIElement(string name, T element) { this.name = name; this.element = element; }
}
