using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Scenes;

namespace Game.Content.House;

/// <summary>
/// Scenes for looking at the house without play: from the cat's eyes with every HUD button shown, and from
/// high corners with the roof off (the whole house, or the ground floor alone).
/// </summary>
public static class HouseScenes
{
    public const string ViewName = "HouseView";
    public const string OverviewName = "HouseOverview";
    public const string GroundOverviewName = "HouseOverviewGround";

    public static void Register()
    {
        SceneManager.Register(ViewName, () => BuildView());
        SceneManager.Register(OverviewName, () => BuildOverview(groundOnly: false));
        SceneManager.Register(GroundOverviewName, () => BuildOverview(groundOnly: true));
    }

    /// <summary>The cat's view, tilted up a little to take in the chandelier, with all the HUD's buttons on.</summary>
    public static HouseRefs BuildView()
    {
        var refs = HouseBuilder.Build();
        refs.CameraPivot.LocalEulerAngles = new Vector3(-12f, 0f, 0f);
        foreach (var button in refs.Buttons.Values) button.SceneObject.SetActive(true);
        return refs;
    }

    public static HouseRefs BuildOverview(bool groundOnly)
    {
        var refs = HouseBuilder.Build();
        refs.Roof.SetActive(false);
        if (groundOnly)
        {
            refs.UpperStorey.SetActive(false);
            refs.Pillow.SetActive(false); // it lies on the bed upstairs
        }
        refs.Hud.SceneObject.SetActive(false);
        refs.Camera.Enabled = false;
        refs.CatBody.SetActive(true);
        refs.CatPaws.SetActive(false);
        var camera = new SceneObject("Overview Camera") { Tag = "MainCamera" }.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f; c.Background = Palette.Sky; c.FarClip = 120f;
        });
        camera.Transform.Position = new Vector3(-3f, groundOnly ? 21f : 24f, -15f);
        camera.Transform.LookAt(new Vector3(0f, groundOnly ? 0f : 2f, 0.5f));
        return refs;
    }
}
