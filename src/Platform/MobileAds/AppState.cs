namespace Platform.MobileAds;

/// <summary>Whether the game is in front of the player or behind another app (on the desktop: the window's focus).</summary>
public enum AppState { Foreground, Background }
