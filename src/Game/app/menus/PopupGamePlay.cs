using Tavrix.Framework;

namespace Game.App.Menus;

/// <summary>A plain popup of the same build as the language list; nothing in the game opens it yet.</summary>
public class PopupGamePlay : SinglePopup<PopupGamePlay>
{
}
