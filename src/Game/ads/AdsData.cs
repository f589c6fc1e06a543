namespace Game.Ads;

/// <summary>A remote advertising unit-id list, read from JSON text: one object with the member "ads_ids".</summary>
[Serializable]
public class AdsData
{
    public List<string> ads_ids = new();
}
