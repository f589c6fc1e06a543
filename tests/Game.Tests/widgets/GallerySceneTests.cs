/*
 * Loads the gallery scene and watches its cat for six seconds, noting the order of clips and
 * whether a cross-fade was seen. A log without warnings or errors stands for all the scene's parts
 * being found.
 */
using Game.Content.Gallery;
using Game.Services;
using Hearth.Diagnostics;
using Hearth.Scenes;

namespace Game.Tests.Widgets;

public class GallerySceneTests : GameTest
{
    [Fact]
    public void The_gallery_cat_cross_fades_through_its_clips_and_every_part_is_found()
    {
        SceneManager.Register(GalleryScene.Name, GalleryScene.Build);
        SceneManager.LoadScene(GalleryScene.Name);
        Host.Step();
        var player = Hearth.Core.SceneObject.Find("CatModel")!.GetComponent<AnimationManager>()!.clipPlayer!;

        var seen = new List<string>();
        bool blended = false;
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            Host.Step();
            string current = player.CurrentClip!.Name;
            // Adds a name only when it changes, so the list holds the sequence and not one entry
            // per frame.
            if (seen.Count == 0 || seen[^1] != current) seen.Add(current);
            float w = player.GetWeight(current);
            blended |= w is > 0.2f and < 0.8f;
        }

        Assert.Equal(new[] { "Idle", "Walk", "Jump", "Attack", "Idle" }, seen.Take(5));
        Assert.True(blended, "no frame caught a cross-fade");
        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Warning);
    }
}
