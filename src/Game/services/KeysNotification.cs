namespace Game.Services;

/// <summary>The toast's messages: each a localisation term and its English text.</summary>
public static class KeysNotification
{
    public static readonly (string term, string text) noti_fail_Ads = ("noti_fail_Ads", "Ads not ready");
    public static readonly (string term, string text) noti_not_enough_fish = ("noti_not_enough_fish", "Not enough fish");
}
